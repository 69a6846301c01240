/*
 * Applies the rating held by GPULevelChecker to three object lists each time this component is
 * enabled. Each rating touches only its own lists and leaves the others as the scene set them, so
 * an earlier switch is not undone.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Switches heavy scenery off, or light stand-ins on, by the device's rating.</summary>
public sealed class ram_checker : Behaviour
{
    public List<GameObject> Obbjects_on = new();
    public List<GameObject> Obbjects_off = new();
    public List<GameObject> Obbjects_offstardardlevel = new();

    public static ram_checker? instanceeed { get => RunState.Current.ram_checker; set => RunState.Current.ram_checker = value; }

    public override void Awake() => instanceeed = this;

    public override void OnEnable()
    {
        switch (GPULevelChecker.graphicLevelGPUBased)
        {
            case GraphicLevelGPUBased.Low:
                Switch(Obbjects_off, false);
                // Runs after the switch-off, so an object in both lists ends up on.
                Switch(Obbjects_on, true);
                break;
            case GraphicLevelGPUBased.Standered:
                Switch(Obbjects_offstardardlevel, false);
                break;
            default:
                Switch(Obbjects_on, false);
                break;
        }
    }

    static void Switch(List<GameObject> objects, bool on)
    {
        foreach (var o in objects) o.SetActive(on);
    }
}
