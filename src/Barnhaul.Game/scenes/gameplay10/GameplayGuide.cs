using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The arrow over the cab in the truck phase of the ten-level layout: it points at the running
/// level's parking bay until the bay has done its work, then at the level's finish. While an animal
/// is walked it is put away.
/// </summary>
public sealed class GameplayGuide : Behaviour
{
    public GameManager? Manager;
    public ArrowTarget? Arrow;
    public GameObject? TruckCamera;

    /// <summary>Per level: its parking bay (destroyed once parked) and its finish zone.</summary>
    public GameObject[] Bays = [];
    public GameObject[] Finishes = [];

    public override void Update()
    {
        if (Arrow == null || Manager == null) return;
        int k = Manager.RunningLevel - 1;
        bool show = k >= 0 && k < Finishes.Length && k < Bays.Length && TruckCamera is { ActiveInHierarchy: true };
        if (Arrow.GameObject.ActiveSelf != show) Arrow.GameObject.SetActive(show);
        if (!show) return;
        var bay = Bays[k];
        Arrow._target = !bay.IsDestroyed && bay.ActiveInHierarchy ? bay.Transform : Finishes[k].Transform;
    }
}
