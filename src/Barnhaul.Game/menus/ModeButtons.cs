using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The twelve animal mode buttons shared by <see cref="ModeSelection"/> and <see cref="ModeSelectionZK"/>:
/// each stores 1 in its own mode flag and 0 in the other eleven.
/// </summary>
public abstract class ModeButtons : Behaviour
{
    public void _horsemood() => Only(PrefKeys.MHorse);
    public void _lionemood() => Only(PrefKeys.MLion);
    public void _sheepemood() => Only(PrefKeys.MSheep);
    public void _cowmood() => Only(PrefKeys.MCow);
    public void _cowmood1() => Only(PrefKeys.MCow1);
    public void _cowmood2() => Only(PrefKeys.MCow2);
    public void _cowmood3() => Only(PrefKeys.MCow3);
    public void _cowmood4() => Only(PrefKeys.MCow4);
    public void _cowmood5() => Only(PrefKeys.MCow5);
    public void _cowmood6() => Only(PrefKeys.MCow6);
    public void _Deermood() => Only(PrefKeys.MDeer);
    public void _Dogmood() => Only(PrefKeys.MDog);

    public abstract void _back();

    /// <summary>What each mode button does: 1 for <paramref name="flag"/>, 0 for the other eleven.</summary>
    public static void Only(string flag)
    {
        foreach (var mode in FarmModes.All) Prefs.SetInt(mode.Flag, mode.Flag == flag ? 1 : 0);
    }
}
