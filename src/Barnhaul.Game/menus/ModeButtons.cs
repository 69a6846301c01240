using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The twelve animal mode buttons shared by <see cref="ModeSelection"/> and <see cref="ModeSelectionZK"/>:
/// each stores 1 in its own mode flag and 0 in the other eleven.
/// </summary>
public abstract class ModeButtons : Behaviour
{
    /// <summary>The mode flags in button order: horse, lion, sheep, cow, cow 1 to 6, deer, dog.</summary>
    public static readonly string[] Flags =
    [
        PrefKeys.MHorse, PrefKeys.MLion, PrefKeys.MSheep, PrefKeys.MCow,
        PrefKeys.MCow1, PrefKeys.MCow2, PrefKeys.MCow3, PrefKeys.MCow4, PrefKeys.MCow5, PrefKeys.MCow6,
        PrefKeys.MDeer, PrefKeys.MDog,
    ];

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
        foreach (var f in Flags) Prefs.SetInt(f, f == flag ? 1 : 0);
    }
}
