using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The animals of a level (on the level's object named "Animals"): hand-over order for the vehicles
/// and the level controller, and what the gameplay camera follows from the start, at which distance and height.
/// </summary>
public class LevelAnimals : Behaviour
{
    public static LevelAnimals? ins { get => RunState.Current.LevelAnimals; set => RunState.Current.LevelAnimals = value; }

    public GameObject[] _Animals = [];
    public GameObject[] AnimalArry = [];
    public float camdistance;
    public float camheight;

    public override void Start() => ins = this;

    // A destroyed level must not stay reachable through the class-wide reference.
    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }
}
