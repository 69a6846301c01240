using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Switches on the control layout of the vehicle or of the helicopter (never the other off).</summary>
public sealed class controlselection : Behaviour
{
    public GameObject? _Rcc_mode;
    public GameObject? _helicopMode;

    public void helimodeselect() => _helicopMode?.SetActive(true);

    public void Rccmodeselect() => _Rcc_mode?.SetActive(true);
}
