namespace Barnhaul.Game;

/// <summary>The farm modes by <c>SelectMODE</c> value, each with its levels: the one table the scene, the scripts, the truck logic and the menus read.</summary>
public static class FarmModes
{
    static FarmLevel Drive(string spawn, string place, string? animal = null) => new(LevelGoal.Drive, spawn, place, animal);
    static FarmLevel Park(string spawn, string place, string animal) => new(LevelGoal.ParkAndLoad, spawn, place, animal);
    static FarmLevel WalkIn(string spawn, string animal) => new(LevelGoal.WalkIn, spawn, spawn.Split('.')[0], animal);
    static FarmLevel WalkOut(string spawn, string pen) => new(LevelGoal.WalkOut, spawn, pen);
    static FarmLevel Board(string spawn, string place, string animal) => new(LevelGoal.BoardAndDrive, spawn, place, animal);

    // The seven cow chapters share the story: the market, the landlord's city farm, then a farm further on.
    // Each sets off from a place of its own, and the arrow leads to the bays the truck drives to, not the places' middles.
    static FarmMode Cow(int mode, string name, string flag, string modeObject, ModeField field, CowLook look, string start, string nextFarm) =>
        new(mode, name, flag, PrefKeys.CurrLevelIndex, modeObject, field, MissionKind.Cow, AnimalKind.Cow, look, ControlSetKind.Cow, ["animal_market.parking", "landlord_farm_city.parking", nextFarm + ".parking"],
        [
            Park(start, "animal_market", "animal_market.pen"),
            WalkIn("animal_market.spawn", "animal_market.pen"),
            Drive("animal_market.spawn", "landlord_farm_city"),
            WalkOut("landlord_farm_city.spawn", "landlord_farm_city.pen"),
            Drive("landlord_farm_city.spawn", nextFarm),
        ]);

    public static readonly FarmMode[] All =
    [
        // the truck logic shows the rhino the lion's control set, and the lion the horse's
        new(0, "rhino", PrefKeys.MHorse, PrefKeys.CurrLevelIndex, "_HorseMode", static p => ref p._HorseMode, MissionKind.Horse, AnimalKind.Rhino, CowLook.BlackAndWhite, ControlSetKind.Lion, ["farm", "city"],
        [
            Drive("landlord_farm.exit", "farm", "farm.pen"),
            WalkIn("farm.spawn", "farm.pen"),
            Drive("farm.spawn", "city"),
            // the truck stops in line with the pen's gate, so the rhinos walk straight in
            WalkOut("city.unload", "city.farm"),
            WalkOut("city.unload", "city.farm"),
        ]),
        new(1, "lion", PrefKeys.MLion, PrefKeys.CurrLevelIndex, "_LionMode", static p => ref p._LionMode, MissionKind.Lion, AnimalKind.Lion, CowLook.BlackAndWhite, ControlSetKind.Horse, ["jungle", "zoo", "zoo", "hospital"],
        [
            Drive("farm.spawn", "jungle", "jungle.animal"),
            Drive("jungle.spawn", "zoo"),
            WalkOut("zoo.spawn", "zoo.cage_lion"),
            Drive("city.spawn", "zoo", "zoo.cage_lion"),
            Drive("zoo.spawn", "hospital"),
        ]),
        new(2, "dog", PrefKeys.MDog, PrefKeys.DogLevel, "_dogMode", static p => ref p._dogMode, MissionKind.Dog, AnimalKind.Dog, CowLook.BlackAndWhite, ControlSetKind.Dog, ["friend_house", "hospital"],
        [
            Drive("farm.spawn", "friend_house", "friend_house.pen"),
            WalkIn("friend_house.spawn", "friend_house.pen"),
            Drive("friend_house.spawn", "hospital"),
            Board("hospital.spawn", "farm", "hospital.pen"),
            WalkOut("farm.spawn", "farm.pen"),
        ]),
        new(3, "deer", PrefKeys.MDeer, PrefKeys.CurrLevelIndex, "_DeerMode", static p => ref p._DeerMode, MissionKind.Deer, AnimalKind.Deer, CowLook.BlackAndWhite, ControlSetKind.Deer, ["jungle", "zoo"],
        [
            Park("farm.spawn", "jungle", "jungle.animal"),
            WalkIn("jungle.spawn", "jungle.animal"),
            Drive("jungle.spawn", "zoo"),
            WalkOut("zoo.spawn", "zoo.cage_deer"),
            WalkOut("zoo.spawn", "zoo.cage_deer"),
        ]),
        Cow(4, "cow", PrefKeys.MCow, "_CowMode", static p => ref p._CowMode, CowLook.BlackAndWhite, "farm.spawn", "farm"),
        Cow(5, "highland cow", PrefKeys.MCow1, "_CowMode1", static p => ref p._CowMode1, CowLook.Highland, "landlord_farm.spawn", "friend_house"),
        Cow(6, "dairy cow", PrefKeys.MCow2, "_CowMode2", static p => ref p._CowMode2, CowLook.Belted, "zoo.spawn", "landlord_farm"),
        Cow(7, "jersey cow", PrefKeys.MCow3, "_CowMode3", static p => ref p._CowMode3, CowLook.Cream, "city.spawn", "farm"),
        Cow(8, "angus cow", PrefKeys.MCow4, "_CowMode4", static p => ref p._CowMode4, CowLook.Black, "friend_house.spawn", "friend_house"),
        Cow(9, "show cow", PrefKeys.MCow5, "_CowMode5", static p => ref p._CowMode5, CowLook.Red, "hospital.spawn", "landlord_farm"),
        Cow(10, "festival cow", PrefKeys.MCow6, "_CowMode6", static p => ref p._CowMode6, CowLook.Brown, "jungle.spawn", "farm"),
        new(11, "sheep", PrefKeys.MSheep, PrefKeys.SLevel, "_SheepMode", static p => ref p._SheepMode, MissionKind.Sheep, AnimalKind.Sheep, CowLook.BlackAndWhite, ControlSetKind.Sheep, ["animal_market.parking", "landlord_farm"],
        [
            Park("farm.spawn", "animal_market", "animal_market.pen"),
            WalkIn("animal_market.spawn", "animal_market.pen"),
            Drive("animal_market.spawn", "landlord_farm"),
            WalkOut("landlord_farm.spawn", "landlord_farm.pen"),
            WalkOut("landlord_farm.spawn", "landlord_farm.pen"),
        ]),
    ];

    /// <summary>The mode of a <c>SelectMODE</c> value, or null for a value the table has no mode for.</summary>
    public static FarmMode? Of(int selectMode) => selectMode >= 0 && selectMode < All.Length ? All[selectMode] : null;
}
