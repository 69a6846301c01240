using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Says under the countdown what to do now in the running farm level (drive where and how far
/// along the route, wait while the truck parks, walk the animal where) and marks on the minimap
/// where a walked animal has to go.
/// </summary>
public sealed class FarmObjective : Behaviour
{
    public GameplayRig? Rig;

    enum Step { None, Drive, Park, Walk, Over }

    static readonly Dictionary<string, string> PlaceWords = new(StringComparer.Ordinal)
    {
        ["farm"] = "the farm",
        ["animal_market"] = "the animal market",
        ["jungle"] = "the jungle",
        ["landlord_farm"] = "the landlord's farm",
        ["landlord_farm_city"] = "the landlord's city farm",
        ["zoo"] = "the zoo",
        ["city"] = "the city",
        ["hospital"] = "the hospital",
        ["friend_house"] = "your friend's house",
    };

    FarmLevel? level;
    MissionScript? script;
    GameObject? animalControls;
    Transform? walkTo;
    string drive = "", walk = "";
    Step shown = Step.None;
    // the drive line with each distance in steps of DistanceStep, made once so the readout allocates nothing
    string[] driveFar = [];

    const int DistanceStep = 10, MostDistance = 2500;

    public override void Start()
    {
        if (Rig == null || FarmModes.Of(Prefs.GetInt(PrefKeys.SelectMODE)) is not { } mode) return;
        int k = Prefs.GetInt(mode.LevelKey);
        if (k < 0 || k >= mode.Levels.Length) return;
        level = mode.Levels[k];
        script = Rig.ModeObjects[mode.SelectMode].GetComponent<MissionScript>();
        animalControls = Rig.Farm[mode.Controls].Root;
        string animal = mode.Animal.ToString().ToLowerInvariant();
        string place = level.DriveTo != null ? PlaceWords[level.Place] : "";
        drive = level.Goal == LevelGoal.ParkAndLoad ? $"Drive to {place} and park" : $"Drive to {place}";
        driveFar = new string[MostDistance / DistanceStep + 1];
        for (int i = 1; i < driveFar.Length; i++) driveFar[i] = $"{drive} - {i * DistanceStep} m";
        driveFar[0] = drive;
        (walk, walkTo) = level.Goal switch
        {
            LevelGoal.WalkOut => ($"Walk the {animal} into its {(level.Place.StartsWith("zoo.", StringComparison.Ordinal) ? "cage" : "pen")}",
                script!._levels!.Transform.GetChild(k).Find("Pen")),
            LevelGoal.BoardAndDrive => ($"Walk the {animal} to the truck", Rig.Truck.Root.Transform.Find("DogPoint")),
            _ => ($"Walk the {animal} up the truck's ramp", Rig.Truck.Logic._back!.Transform.Find("RampZone")),
        };
    }

    public override void LateUpdate()
    {
        if (Rig == null || level == null) return;
        var farm = Rig.Farm;
        var step = farm.Complete.Root.ActiveSelf || farm.Failed.Root.ActiveSelf || farm.TimeUp.Root.ActiveSelf ? Step.Over
            : farm.ParkingFrame.ActiveSelf ? Step.Park
            : animalControls is { ActiveSelf: true } ? Step.Walk
            : farm.TruckControls.GameObject.ActiveSelf && level.DriveTo != null ? Step.Drive
            : Step.None;
        if (step == Step.Drive) ShowDistance(farm);
        if (step == shown) return;
        shown = step;
        farm.Objective.Text = step switch
        {
            Step.Drive => DriveLine(farm),
            Step.Park => "Hold still: the truck is parking",
            Step.Walk => walk,
            _ => "",
        };
        farm.Minimap.WalkTarget = step == Step.Walk ? walkTo : null;
        farm.Minimap.Walker = step == Step.Walk && script != null ? WalkedAnimal(Rig, level, script)?.Transform : null;
    }

    void ShowDistance(GameplayHud farm)
    {
        if (shown != Step.Drive) return;
        var line = DriveLine(farm);
        if (!ReferenceEquals(line, farm.Objective.Text)) farm.Objective.Text = line;
    }

    // the route's length left, rounded up to the step; none shown once the truck is all but there
    string DriveLine(GameplayHud farm)
    {
        var route = farm.Minimap.Route;
        if (route is not { HasRoute: true }) return drive;
        int steps = Math.Clamp((int)MathF.Ceiling(route.Remaining / DistanceStep), 0, driveFar.Length - 1);
        if (route.Remaining < 2f * DistanceStep) steps = 0;
        return driveFar[steps];
    }

    /// <summary>The animal a level walks: the parked truck's pick-up after a parking, else the script's <c>anim</c>.</summary>
    public static GameObject? WalkedAnimal(GameplayRig rig, FarmLevel level, MissionScript script) =>
        level.Goal == LevelGoal.ParkAndLoad ? rig.Truck.Logic._sheep : script.anim;
}
