using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Builds the modes' levels from <see cref="FarmModes"/> into their mode objects: each mode object
/// gets its mission script, its level group with a level child per row (spawn point first, then the
/// "Animals" list, the level's animal or rider, its zone and marker), the places its guide arrow
/// points at, and the animals it carries in the truck. A script's fields are wired to the levels
/// that stage what they serve, found in the table by their staging.
/// </summary>
public static class FarmLevelBuilder
{
    /// <summary>What the levels are wired to.</summary>
    sealed record Rig(TruckRig Truck, GameplayHud Hud, BuiltWorld World, GameObject Back);

    /// <summary>What one built level holds.</summary>
    sealed record Level(GameObject Root, LevelAnimals List, GameObject? Animal, GameObject? Zone);

    /// <summary>Size of the completion zone inside a pen or cage, and of the truck's ramp zone.</summary>
    static readonly Vector3 PenZone = new(6f, 3f, 6f), RampZone = new(3.4f, 2.4f, 3f);
    static readonly Vector3 FinishZone = new(8f, 4f, 12f), ParkingZone = new(6f, 4f, 10f);

    /// <summary>Builds every mode's levels; <paramref name="modes"/> are the mode objects by <c>SelectMODE</c>.</summary>
    public static void Build(GameObject[] modes, TruckRig truck, GameplayHud hud, BuiltWorld world)
    {
        var rig = new Rig(truck, hud, world, PrepareTruck(truck, hud, world.Materials));
        // the deer walk into their cage; nothing else opens its door
        world.Cages["cage_deer"].SetBool(VehicleMissionScript.DoorParameter, true);
        foreach (var mode in FarmModes.All) BuildMode(mode, modes[mode.SelectMode], rig);
        Respawn(truck, hud);
    }

    /// <summary>The scene's one respawn point: the stars set it, the HUD's revive button takes the truck back to it.</summary>
    static void Respawn(TruckRig truck, GameplayHud hud)
    {
        var respawn = new GameObject("RespawnPositions", truck.Root.Transform.Parent).AddComponent<RespawnPositions>();
        respawn.player = truck.Root;
        respawn.btn = hud.Revive.GameObject;
        hud.Revive.OnClick.AddListener(respawn.revive);
    }

    /// <summary>
    /// The farm levels complete at a zone, never through the loading slot (no level controller sets its count here),
    /// so the slot's trigger is off. The lowered ramp the truck logic shows after a parking gets the zone the
    /// released animal walks into; <c>back</c>, the ramp the scripts show, is a look alone.
    /// </summary>
    static GameObject PrepareTruck(TruckRig truck, GameplayHud hud, WorldMaterials m)
    {
        truck.LoadingZone.GetComponent<BoxCollider>()!.Enabled = false;
        truck.LoadingZone.GetComponent<MeshRenderer>()!.Enabled = false;
        var ramp = truck.Logic._back!;
        var zone = LevelZones.Zone(ramp.Transform, "RampZone", TriggerZone.UntaggedTag, Vector3.Zero, Quaternion.Identity, RampZone, m.Marking);
        zone.Transform.Position = truck.LoadingZone.Transform.Position + new Vector3(0f, 0.2f, 0f);
        zone.Transform.Rotation = truck.Root.Transform.Rotation;
        zone.AddComponent<levecomletee>()._levelcomplete = hud.Complete.Root;
        return TruckRig.LoweredTailgate(truck.Truck, "RampDown", m);
    }

    static void BuildMode(FarmMode mode, GameObject modeObject, Rig rig)
    {
        var levelsRoot = new GameObject("Levels", modeObject.Transform);
        var levels = new Level[mode.Levels.Length];
        for (int k = 0; k < levels.Length; k++) levels[k] = BuildLevel(mode, k, levelsRoot.Transform, rig);

        var targetsRoot = new GameObject("Targets", modeObject.Transform);
        var targets = new Transform?[mode.Targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var at = WorldMap.Place(mode.Targets[i]);
            var target = new GameObject("target " + mode.Targets[i], targetsRoot.Transform);
            target.Transform.Position = at.Position;
            targets[i] = target.Transform;
        }

        // first is walked out first, so it stands by the tailgate; both face it
        var riders = new GameObject("InTheTruck " + mode.Name, rig.Truck.Root.Transform);
        var first = Aboard(mode, riders.Transform, 1);
        var second = Aboard(mode, riders.Transform, 0);

        var set = rig.Hud[mode.Controls];
        var l = new Levels(mode, levels);
        MissionScript script = mode.Script switch
        {
            MissionKind.Horse => Horse(modeObject, l, first, second, set, rig),
            MissionKind.Sheep => Sheep(modeObject, l, first, second, set, rig),
            MissionKind.Cow => Cow(modeObject, l, first, second, set, rig),
            MissionKind.Lion => Lion(modeObject, l, first, second, set, rig),
            MissionKind.Dog => Dog(modeObject, l, first, set, rig),
            _ => Deer(modeObject, l, first, second, set, rig),
        };
        for (int k = 0; k < levels.Length; k++)
        {
            var row = mode.Levels[k];
            // the lion's cage zone completes through its own arrival check
            if (row.Goal == LevelGoal.WalkOut && mode.Script != MissionKind.Lion) Completes(levels[k].Zone!, rig);
            if (row.Rider != Rider.None) Riding(levels[k], row.Rider == Rider.First ? first : second, mode.Animal, row.Camera, rig);
        }
        script.Mode = mode;
        script._levels = levelsRoot;
        script._player = rig.Truck.Root;
        script._type = rig.Hud.Dialog;
        script._time = rig.Hud.Countdown;
        script._target = rig.Truck.Arrow;
        script._assighntargets = targets;
        script.back = rig.Back;
        script.backk = rig.Truck.Truck.Parts.Tailgate;
    }

    static Level BuildLevel(FarmMode mode, int k, Transform parent, Rig rig)
    {
        var m = rig.World.Materials;
        var level = mode.Levels[k];
        var root = new GameObject("Level " + k, parent);
        LevelZones.SpawnPoint(root.Transform, WorldMap.Place(level.Spawn));
        var holder = new GameObject(VehicleMissionScript.AnimalsName, root.Transform);
        var list = holder.AddComponent<LevelAnimals>();
        list.camdistance = LevelCamera.Default.Distance;
        list.camheight = LevelCamera.Default.Height;

        GameObject? animal = null;
        if (level.Animal != null)
        {
            animal = AnimalBuilder.Build(mode.Animal, mode.Look, parent: holder.Transform);
            var at = WorldMap.Place(level.Animal);
            animal.Transform.Position = at.Position + new Vector3(0f, 0.05f, 0f);
            animal.Transform.Rotation = at.Rotation;
            SetAnimal(list, animal, mode.Animal);
        }

        GameObject? zone = null;
        switch (level.Goal)
        {
            case LevelGoal.Drive:
            case LevelGoal.BoardAndDrive:
                zone = LevelZones.Zone(root.Transform, "Finish", VehicleMissionScript.FinishTag, WorldMap.Place(level.DriveTo!), FinishZone, m.Pod);
                GuideMarkers.Build(zone.Transform, MarkerKind.DropOff);
                break;
            case LevelGoal.ParkAndLoad:
                zone = LevelZones.Zone(root.Transform, "Parking", VehicleMissionScript.ParkingTag, WorldMap.Place(level.DriveTo!), ParkingZone, m.Marking);
                GuideMarkers.Build(zone.Transform, MarkerKind.PickUp);
                break;
            case LevelGoal.WalkOut:
                zone = LevelZones.Zone(root.Transform, "Pen", TriggerZone.UntaggedTag, WorldMap.Place(level.Place), PenZone, m.Pod);
                GuideMarkers.Build(zone.Transform, MarkerKind.Pen);
                // the script shows it as the level's marker
                zone.SetActive(false);
                break;
        }
        // the stars hang over the lane the truck drives, so a level walked only has none
        var lane = level.DriveTo == null ? null : WorldMap.LanePath(level.StartPlace, level.Place);
        if (lane != null) StarPickups.Build(root.Transform, lane, rig.Hud.Stars);
        root.SetActive(false);
        return new Level(root, list, animal, zone);
    }

    static void SetAnimal(LevelAnimals list, GameObject animal, AnimalKind kind)
    {
        list._Animals = [animal];
        list.AnimalArry = [LevelZones.CamPoint(animal, kind)];
    }

    /// <summary>The level's animal list holds the rider when the level has no animal of its own; its camera as the row says.</summary>
    static void Riding(Level level, GameObject rider, AnimalKind kind, LevelCamera camera, Rig rig)
    {
        if (level.Animal != null) return;
        SetAnimal(level.List, rider, kind);
        level.List.camdistance = camera.Distance;
        level.List.camheight = camera.Height;
        if (camera.OnTruck) level.List.AnimalArry = [rig.Truck.Root];
    }

    /// <summary>An animal riding on the bed: hidden, frozen, its collider off so it cannot push the truck.</summary>
    static GameObject Aboard(FarmMode mode, Transform riders, int stall)
    {
        var animal = AnimalBuilder.Build(mode.Animal, mode.Look, parent: riders);
        animal.Transform.LocalPosition = TruckLayout.BedStalls[stall] + new Vector3(0f, 0.05f, 0f);
        animal.Transform.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        animal.GetComponent<Rigidbody>()!.IsKinematic = true;
        animal.Transform.GetChild(AnimalLayout.Collider(mode.Animal)).GameObject.GetComponent<Collider>()!.Enabled = false;
        animal.SetActive(false);
        return animal;
    }

    static levecomletee Completes(GameObject zone, Rig rig)
    {
        var c = zone.AddComponent<levecomletee>();
        c._levelcomplete = rig.Hud.Complete.Root;
        return c;
    }

    // ---- the six scripts' fields ------------------------------------------------------------

    /// <summary>The built levels of a mode, found by what their rows stage.</summary>
    sealed record Levels(FarmMode Mode, Level[] All)
    {
        public Level this[Staging stage] => All[Index(stage)];
        public FarmLevel Row(Staging stage) => Mode.Levels[Index(stage)];

        int Index(Staging stage)
        {
            int k = Mode.LevelOf(stage);
            return k >= 0 ? k : throw new InvalidOperationException($"the {Mode.Name} has no level that stages {stage}, which its script's fields are wired to");
        }
    }

    static HorseManager Horse(GameObject o, Levels l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = o.AddComponent<HorseManager>();
        var walkIn = l[Staging.WalkIn].Animal!;
        s._2ndhorse = LevelZones.CamPoint(walkIn, AnimalKind.Rhino);
        s.truck = rig.Truck.Root;
        s.animalcontrolls = set.Root;
        s.truckcontrolls = rig.Hud.TruckControls.GameObject;
        s.rcccam = rig.Truck.TruckCamera;
        s._targethorse = rig.Truck.AnimalCamera;
        s._1sthorsetruck = first;
        s._2ndhorsetruck = second;
        s.destination = rig.Truck.Logic._back;
        s._1sthorse = l[Staging.Fetch].Animal;
        s._2ndlevelhorse = walkIn;
        // the script leaves this rhino to the scene
        VehicleMissionScript.MakeWalkable(walkIn);
        s.upbtn = set.Up.GameObject;
        s.kickbtn = set.Kick.GameObject;
        s.horsearrowlevel4 = l[Staging.WalkOutFirst].Zone;
        s.horsearrowlevel5 = l[Staging.WalkOutSecond].Zone;
        Wire(set, s, s._upmovehorse, s._idle, s._kickhorse);
        return s;
    }

    // what the sheep, cow and deer share: the controls, the cameras and the ramp
    static T Herd<T>(GameObject o, AnimalControlSet set, Rig rig) where T : HerdMissionScript, new()
    {
        var s = o.AddComponent<T>();
        s.animalcontrolls = set.Root;
        s._playercontrolls = rig.Hud.TruckControls.GameObject;
        s.rcccam = rig.Truck.TruckCamera;
        s.seconpositiontruck = rig.Truck.Logic._back;
        Wire(set, s, s._upmoveSheep, s._idle, s._kickSheep);
        return s;
    }

    static SheepManager Sheep(GameObject o, Levels l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = Herd<SheepManager>(o, set, rig);
        s._targetSheep = rig.Truck.AnimalCamera;
        s._1stlevelsheep = l[Staging.Fetch].Animal;
        s._2ndlevelsheep = l[Staging.WalkIn].Animal;
        s._trucksheep1 = first;
        s._trucksheep2 = second;
        s.sheeparrowlevel4 = l[Staging.WalkOutFirst].Zone;
        s.sheeparrowlevel5 = l[Staging.WalkOutSecond].Zone;
        return s;
    }

    static CowManager Cow(GameObject o, Levels l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = Herd<CowManager>(o, set, rig);
        s._targetSheep = rig.Truck.AnimalCamera;
        s._1stlevelcow = l[Staging.Fetch].Animal;
        s._2ndlevelcow = l[Staging.WalkIn].Animal;
        s._truckcow1 = first;
        s._truckcow2 = second;
        s.arrowlevel4 = l[Staging.WalkOutFirst].Zone;
        s.secondanimalpos = LevelZones.CamPoint(l[Staging.WalkIn].Animal!, AnimalKind.Cow).Transform;
        var next = new GameObject("next farm", o.Transform);
        next.Transform.Position = WorldMap.Place(l.Row(Staging.CarrySecond).Place).Position;
        GuideMarkers.Build(next.Transform, MarkerKind.DropOff);
        next.SetActive(false);
        s.arrowlevel5 = next;
        return s;
    }

    static LionManager Lion(GameObject o, Levels l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = o.AddComponent<LionManager>();
        s._targetLionCam = rig.Truck.AnimalCamera;
        s.rccCamera = rig.Truck.TruckCamera;
        var cage = rig.World.Cages["cage_lion"];
        s.cage1 = cage.GameObject;
        // the pen door the truck opens when it parks with the lion counter at 5
        rig.Truck.Logic._door = cage;
        s.firstlion = l[Staging.Fetch].Animal;
        s.secondlion = l[Staging.FetchSecond].Animal;
        s.trucklion = first;
        s.trucklion2 = second;
        s.truckcontrolls = rig.Hud.TruckControls.GameObject;
        s.lioncontrols = set.Root;
        var walkOut = l[Staging.WalkOutFirst];
        var cageSpot = WorldMap.Place(l.Row(Staging.WalkOutFirst).Place).Position;
        s.arrowlevel3 = walkOut.Zone;
        var zoo = new GameObject("zoo marker", o.Transform);
        zoo.Transform.Position = cageSpot;
        GuideMarkers.Build(zoo.Transform, MarkerKind.Pen);
        s.arrowlevel4 = zoo;
        s.cubedestinaion = l[Staging.CarrySecond].Zone;
        s.cubedestinaion!.SetActive(false);

        // the cage zone: the lion walked in is replaced by one that stays, and the level completes
        var pen = walkOut.Zone!.AddComponent<detectanimal>();
        pen._levelComplete = rig.Hud.Complete.Root;
        pen.lioncontrols = set.Root;
        pen._door = cage;
        var stays = AnimalBuilder.BuildModel(AnimalKind.Lion, parent: walkOut.Root.Transform);
        stays.Transform.Position = cageSpot;
        stays.SetActive(false);
        pen._horse = [stays];
        // the walk into the cage clears the parking sign at the zoo gate
        var park = ModelParts.Box(walkOut.Root.Transform, VehicleMissionScript.ParkName, Vector3.Zero, new Vector3(0.3f, 2.5f, 0.3f), rig.World.Materials.Canopy);
        park.Transform.Position = WorldMap.Place("zoo.gate").Position + new Vector3(-6f, 1.25f, -3f);
        Wire(set, s, s._upmoveLion, s._idle, s._kickLion);
        return s;
    }

    static DogManager Dog(GameObject o, Levels l, GameObject first, AnimalControlSet set, Rig rig)
    {
        var s = o.AddComponent<DogManager>();
        s._targetLionCam = rig.Truck.AnimalCamera;
        s.rccCamera = rig.Truck.TruckCamera;
        s.firstdog = l[Staging.WalkIn].Animal;
        s.truckdog = first;
        s.truckcontrolls = rig.Hud.TruckControls.GameObject;
        s.Dogcontrols = set.Root;
        s.truckdesti = rig.Truck.Logic._back;
        s.leve4dog = l[Staging.Board].Animal;
        s.arrowlevel5 = l[Staging.WalkOutFirst].Zone;

        // where the dog boards: behind the truck, on the truck
        var board = LevelZones.Zone(rig.Truck.Root.Transform, "DogPoint", TriggerZone.UntaggedTag, Vector3.Zero, Quaternion.Identity, RampZone, rig.World.Materials.Marking);
        board.Transform.Position = rig.Truck.LoadingZone.Transform.Position + new Vector3(0f, 0.2f, 0f);
        board.Transform.Rotation = rig.Truck.Root.Transform.Rotation;
        var point = board.AddComponent<dogpoint>();
        point.animalcontrols = set.Root;
        point.truckcontrols = rig.Hud.TruckControls.GameObject;
        point.nexttargert = l[Staging.Board].Zone;
        point.truckdog = first;
        point.back1 = rig.Truck.Truck.Parts.Tailgate;
        point.back2 = rig.Back;
        point._target = rig.Truck.Arrow;
        point.rcccam = rig.Truck.TruckCamera;
        point.maincam = rig.Truck.AnimalCamera.GameObject;
        point._player = rig.Truck.Root;
        board.SetActive(false);
        s.truckdesti2 = board;
        Wire(set, s, s._upmoveLion, s._idle, s._kickLion);
        return s;
    }

    static DeerManager Deer(GameObject o, Levels l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = Herd<DeerManager>(o, set, rig);
        s._targetDeer = rig.Truck.AnimalCamera;
        s._1stlevelDeer = l[Staging.Fetch].Animal;
        s._2ndlevelDeer = l[Staging.WalkIn].Animal;
        s._truckDeer1 = first;
        s._truckDeer2 = second;
        s.arrowlevel4 = l[Staging.WalkOutFirst].Zone;
        s.arrowlevel5 = l[Staging.WalkOutSecond].Zone;
        return s;
    }

    /// <summary>The control set's buttons act through the mode's script while its mode runs (the cow modes share one set).</summary>
    static void Wire(AnimalControlSet set, MissionScript script, Action up, Action idle, Action kick)
    {
        set.Up.OnClick.AddListener(() => { if (script.IsActiveAndEnabled) up(); });
        set.Idle.OnClick.AddListener(() => { if (script.IsActiveAndEnabled) idle(); });
        set.Kick.OnClick.AddListener(() => { if (script.IsActiveAndEnabled) kick(); });
    }
}
