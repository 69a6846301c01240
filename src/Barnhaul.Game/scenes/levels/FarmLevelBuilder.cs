using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Builds the twelve modes' levels from <see cref="FarmModes"/> into their mode objects: each mode
/// object gets its mission script, its level group with five level children (spawn point first,
/// then the "Animals" list, the level's animal, its zone and marker), the places its guide arrow
/// points at, and the animals it carries in the truck.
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

    public const float CamDistance = 7f, CamHeight = 3.5f;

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
        var first = Rider(mode, riders.Transform, 1);
        var second = Rider(mode, riders.Transform, 0);

        var set = rig.Hud[mode.Controls];
        MissionScript script = mode.Script switch
        {
            MissionKind.Horse => Horse(modeObject, levels, first, second, set, rig),
            MissionKind.Sheep => Sheep(modeObject, levels, first, second, set, rig),
            MissionKind.Cow => Cow(modeObject, mode, levels, first, second, set, rig),
            MissionKind.Lion => Lion(modeObject, levels, first, second, set, rig),
            MissionKind.Dog => Dog(modeObject, levels, first, set, rig),
            _ => Deer(modeObject, levels, first, second, set, rig),
        };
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
        list.camdistance = CamDistance;
        list.camheight = CamHeight;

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

    /// <summary>The level's animal list holds the rider when the level has no animal of its own.</summary>
    static void Riding(Level level, GameObject rider, AnimalKind kind, float distance = CamDistance, float height = CamHeight)
    {
        if (level.Animal != null) return;
        SetAnimal(level.List, rider, kind);
        level.List.camdistance = distance;
        level.List.camheight = height;
    }

    /// <summary>An animal riding on the bed: hidden, frozen, its collider off so it cannot push the truck.</summary>
    static GameObject Rider(FarmMode mode, Transform riders, int stall)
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

    static HorseManager Horse(GameObject o, Level[] l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = o.AddComponent<HorseManager>();
        s._2ndhorse = LevelZones.CamPoint(l[1].Animal!, AnimalKind.Rhino);
        s.truck = rig.Truck.Root;
        s.animalcontrolls = set.Root;
        s.truckcontrolls = rig.Hud.TruckControls.GameObject;
        s.rcccam = rig.Truck.TruckCamera;
        s._targethorse = rig.Truck.AnimalCamera;
        s._1sthorsetruck = first;
        s._2ndhorsetruck = second;
        s.destination = rig.Truck.Logic._back;
        s._1sthorse = l[0].Animal;
        s._2ndlevelhorse = l[1].Animal;
        // the script leaves this rhino to the scene
        VehicleMissionScript.MakeWalkable(l[1].Animal!);
        s.upbtn = set.Up.GameObject;
        s.kickbtn = set.Kick.GameObject;
        s.horsearrowlevel4 = l[3].Zone;
        s.horsearrowlevel5 = l[4].Zone;
        Completes(l[3].Zone!, rig);
        Completes(l[4].Zone!, rig);
        Riding(l[2], first, AnimalKind.Rhino);
        Riding(l[3], first, AnimalKind.Rhino);
        Riding(l[4], second, AnimalKind.Rhino);
        Wire(set, s, s._upmovehorse, s._idle, s._kickhorse);
        return s;
    }

    // what the sheep, cow and deer share: the controls, the cameras, the ramp, the first walk-out and the two riders
    static T Herd<T>(GameObject o, Level[] l, GameObject first, AnimalControlSet set, Rig rig, AnimalKind kind) where T : HerdMissionScript, new()
    {
        var s = o.AddComponent<T>();
        s.animalcontrolls = set.Root;
        s._playercontrolls = rig.Hud.TruckControls.GameObject;
        s.rcccam = rig.Truck.TruckCamera;
        s.seconpositiontruck = rig.Truck.Logic._back;
        Completes(l[3].Zone!, rig);
        Riding(l[2], first, kind);
        Riding(l[3], first, kind);
        Wire(set, s, s._upmoveSheep, s._idle, s._kickSheep);
        return s;
    }

    static SheepManager Sheep(GameObject o, Level[] l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = Herd<SheepManager>(o, l, first, set, rig, AnimalKind.Sheep);
        s._targetSheep = rig.Truck.AnimalCamera;
        s._1stlevelsheep = l[0].Animal;
        s._2ndlevelsheep = l[1].Animal;
        s._trucksheep1 = first;
        s._trucksheep2 = second;
        s.sheeparrowlevel4 = l[3].Zone;
        s.sheeparrowlevel5 = l[4].Zone;
        Completes(l[4].Zone!, rig);
        Riding(l[4], second, AnimalKind.Sheep);
        return s;
    }

    static CowManager Cow(GameObject o, FarmMode mode, Level[] l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = Herd<CowManager>(o, l, first, set, rig, AnimalKind.Cow);
        s._targetSheep = rig.Truck.AnimalCamera;
        s._1stlevelcow = l[0].Animal;
        s._2ndlevelcow = l[1].Animal;
        s._truckcow1 = first;
        s._truckcow2 = second;
        s.arrowlevel4 = l[3].Zone;
        s.secondanimalpos = LevelZones.CamPoint(l[1].Animal!, AnimalKind.Cow).Transform;
        var next = new GameObject("next farm", o.Transform);
        next.Transform.Position = WorldMap.Place(mode.Levels[4].Place).Position;
        GuideMarkers.Build(next.Transform, MarkerKind.DropOff);
        next.SetActive(false);
        s.arrowlevel5 = next;
        // the last level shows the animal camera while the truck drives on: it follows the truck, from far enough back to drive by
        Riding(l[4], second, AnimalKind.Cow, 12f, 5f);
        l[4].List.AnimalArry = [rig.Truck.Root];
        return s;
    }

    static LionManager Lion(GameObject o, Level[] l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = o.AddComponent<LionManager>();
        s._targetLionCam = rig.Truck.AnimalCamera;
        s.rccCamera = rig.Truck.TruckCamera;
        var cage = rig.World.Cages["cage_lion"];
        s.cage1 = cage.GameObject;
        // the pen door the truck opens when it parks with the lion counter at 5
        rig.Truck.Logic._door = cage;
        s.firstlion = l[0].Animal;
        s.secondlion = l[3].Animal;
        s.trucklion = first;
        s.trucklion2 = second;
        s.truckcontrolls = rig.Hud.TruckControls.GameObject;
        s.lioncontrols = set.Root;
        s.arrowlevel3 = l[2].Zone;
        var zoo = new GameObject("zoo marker", o.Transform);
        zoo.Transform.Position = WorldMap.Place("zoo.cage_lion").Position;
        GuideMarkers.Build(zoo.Transform, MarkerKind.Pen);
        s.arrowlevel4 = zoo;
        s.cubedestinaion = l[4].Zone;
        l[4].Zone!.SetActive(false);

        // the cage zone: the lion walked in is replaced by one that stays, and the level completes
        var pen = l[2].Zone!.AddComponent<detectanimal>();
        pen._levelComplete = rig.Hud.Complete.Root;
        pen.lioncontrols = set.Root;
        pen._door = cage;
        var stays = AnimalBuilder.BuildModel(AnimalKind.Lion, parent: l[2].Root.Transform);
        stays.Transform.Position = WorldMap.Place("zoo.cage_lion").Position;
        stays.SetActive(false);
        pen._horse = [stays];
        // the lion's level 2 clears the parking sign at the zoo gate
        var park = ModelParts.Box(l[2].Root.Transform, VehicleMissionScript.ParkName, Vector3.Zero, new Vector3(0.3f, 2.5f, 0.3f), rig.World.Materials.Canopy);
        park.Transform.Position = WorldMap.Place("zoo.gate").Position + new Vector3(-6f, 1.25f, -3f);

        Riding(l[1], first, AnimalKind.Lion);
        Riding(l[2], first, AnimalKind.Lion);
        Riding(l[4], second, AnimalKind.Lion);
        Wire(set, s, s._upmoveLion, s._idle, s._kickLion);
        return s;
    }

    static DogManager Dog(GameObject o, Level[] l, GameObject first, AnimalControlSet set, Rig rig)
    {
        var s = o.AddComponent<DogManager>();
        s._targetLionCam = rig.Truck.AnimalCamera;
        s.rccCamera = rig.Truck.TruckCamera;
        s.firstdog = l[1].Animal;
        s.truckdog = first;
        s.truckcontrolls = rig.Hud.TruckControls.GameObject;
        s.Dogcontrols = set.Root;
        s.truckdesti = rig.Truck.Logic._back;
        s.leve4dog = l[3].Animal;
        s.arrowlevel5 = l[4].Zone;
        Completes(l[4].Zone!, rig);

        // where the dog of level 3 boards: behind the truck, on the truck
        var board = LevelZones.Zone(rig.Truck.Root.Transform, "DogPoint", TriggerZone.UntaggedTag, Vector3.Zero, Quaternion.Identity, RampZone, rig.World.Materials.Marking);
        board.Transform.Position = rig.Truck.LoadingZone.Transform.Position + new Vector3(0f, 0.2f, 0f);
        board.Transform.Rotation = rig.Truck.Root.Transform.Rotation;
        var point = board.AddComponent<dogpoint>();
        point.animalcontrols = set.Root;
        point.truckcontrols = rig.Hud.TruckControls.GameObject;
        point.nexttargert = l[3].Zone;
        point.truckdog = first;
        point.back1 = rig.Truck.Truck.Parts.Tailgate;
        point.back2 = rig.Back;
        point._target = rig.Truck.Arrow;
        point.rcccam = rig.Truck.TruckCamera;
        point.maincam = rig.Truck.AnimalCamera.GameObject;
        point._player = rig.Truck.Root;
        board.SetActive(false);
        s.truckdesti2 = board;

        Riding(l[2], first, AnimalKind.Dog);
        Riding(l[4], first, AnimalKind.Dog);
        Wire(set, s, s._upmoveLion, s._idle, s._kickLion);
        return s;
    }

    static DeerManager Deer(GameObject o, Level[] l, GameObject first, GameObject second, AnimalControlSet set, Rig rig)
    {
        var s = Herd<DeerManager>(o, l, first, set, rig, AnimalKind.Deer);
        s._targetDeer = rig.Truck.AnimalCamera;
        s._1stlevelDeer = l[0].Animal;
        s._2ndlevelDeer = l[1].Animal;
        s._truckDeer1 = first;
        s._truckDeer2 = second;
        s.arrowlevel4 = l[3].Zone;
        s.arrowlevel5 = l[4].Zone;
        Completes(l[4].Zone!, rig);
        Riding(l[4], second, AnimalKind.Deer);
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
