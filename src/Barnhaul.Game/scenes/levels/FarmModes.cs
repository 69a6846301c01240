namespace Barnhaul.Game;

/// <summary>The twelve farm modes by <c>SelectMODE</c> value, each with its five levels.</summary>
public static class FarmModes
{
    static FarmLevel Drive(string spawn, string place, string? animal = null) => new(LevelGoal.Drive, spawn, place, animal);
    static FarmLevel Park(string spawn, string place, string animal) => new(LevelGoal.ParkAndLoad, spawn, place, animal);
    static FarmLevel WalkIn(string spawn, string animal) => new(LevelGoal.WalkIn, spawn, spawn.Split('.')[0], animal);
    static FarmLevel WalkOut(string spawn, string pen) => new(LevelGoal.WalkOut, spawn, pen);
    static FarmLevel Board(string spawn, string place, string animal) => new(LevelGoal.BoardAndDrive, spawn, place, animal);

    // The seven cow chapters share the story: the market, the landlord's city farm, then a farm further on.
    // Each sets off from a place of its own, and the arrow leads to the bays the truck drives to, not the places' middles.
    static FarmMode Cow(int mode, string name, string flag, CowLook look, string start, string nextFarm) =>
        new(mode, name, flag, MissionKind.Cow, AnimalKind.Cow, look, ["animal_market.parking", "landlord_farm_city.parking", nextFarm + ".parking"],
        [
            Park(start, "animal_market", "animal_market.pen"),
            WalkIn("animal_market.spawn", "animal_market.pen"),
            Drive("animal_market.spawn", "landlord_farm_city"),
            WalkOut("landlord_farm_city.spawn", "landlord_farm_city.pen"),
            Drive("landlord_farm_city.spawn", nextFarm),
        ]);

    public static readonly FarmMode[] All =
    [
        new(0, "rhino", PrefKeys.MHorse, MissionKind.Horse, AnimalKind.Rhino, CowLook.BlackAndWhite, ["farm", "city"],
        [
            Drive("landlord_farm.exit", "farm", "farm.pen"),
            WalkIn("farm.spawn", "farm.pen"),
            Drive("farm.spawn", "city"),
            // the truck stops in line with the pen's gate, so the rhinos walk straight in
            WalkOut("city.unload", "city.farm"),
            WalkOut("city.unload", "city.farm"),
        ]),
        new(1, "lion", PrefKeys.MLion, MissionKind.Lion, AnimalKind.Lion, CowLook.BlackAndWhite, ["jungle", "zoo", "zoo", "hospital"],
        [
            Drive("farm.spawn", "jungle", "jungle.animal"),
            Drive("jungle.spawn", "zoo"),
            WalkOut("zoo.spawn", "zoo.cage_lion"),
            Drive("city.spawn", "zoo", "zoo.cage_lion"),
            Drive("zoo.spawn", "hospital"),
        ]),
        new(2, "dog", PrefKeys.MDog, MissionKind.Dog, AnimalKind.Dog, CowLook.BlackAndWhite, ["friend_house", "hospital"],
        [
            Drive("farm.spawn", "friend_house", "friend_house.pen"),
            WalkIn("friend_house.spawn", "friend_house.pen"),
            Drive("friend_house.spawn", "hospital"),
            Board("hospital.spawn", "farm", "hospital.pen"),
            WalkOut("farm.spawn", "farm.pen"),
        ]),
        new(3, "deer", PrefKeys.MDeer, MissionKind.Deer, AnimalKind.Deer, CowLook.BlackAndWhite, ["jungle", "zoo"],
        [
            Park("farm.spawn", "jungle", "jungle.animal"),
            WalkIn("jungle.spawn", "jungle.animal"),
            Drive("jungle.spawn", "zoo"),
            WalkOut("zoo.spawn", "zoo.cage_deer"),
            WalkOut("zoo.spawn", "zoo.cage_deer"),
        ]),
        Cow(4, "cow", PrefKeys.MCow, CowLook.BlackAndWhite, "farm.spawn", "farm"),
        Cow(5, "highland cow", PrefKeys.MCow1, CowLook.Highland, "landlord_farm.spawn", "friend_house"),
        Cow(6, "dairy cow", PrefKeys.MCow2, CowLook.Belted, "zoo.spawn", "landlord_farm"),
        Cow(7, "jersey cow", PrefKeys.MCow3, CowLook.Cream, "city.spawn", "farm"),
        Cow(8, "angus cow", PrefKeys.MCow4, CowLook.Black, "friend_house.spawn", "friend_house"),
        Cow(9, "show cow", PrefKeys.MCow5, CowLook.Red, "hospital.spawn", "landlord_farm"),
        Cow(10, "festival cow", PrefKeys.MCow6, CowLook.Brown, "jungle.spawn", "farm"),
        new(11, "sheep", PrefKeys.MSheep, MissionKind.Sheep, AnimalKind.Sheep, CowLook.BlackAndWhite, ["animal_market.parking", "landlord_farm"],
        [
            Park("farm.spawn", "animal_market", "animal_market.pen"),
            WalkIn("animal_market.spawn", "animal_market.pen"),
            Drive("animal_market.spawn", "landlord_farm"),
            WalkOut("landlord_farm.spawn", "landlord_farm.pen"),
            WalkOut("landlord_farm.spawn", "landlord_farm.pen"),
        ]),
    ];

    /// <summary>The mode of a <c>SelectMODE</c> value, or null outside 0 to 11.</summary>
    public static FarmMode? Of(int selectMode) => selectMode >= 0 && selectMode < All.Length ? All[selectMode] : null;

    /// <summary>The animal control set (index into the HUD's sets) that the truck logic shows for a mode: <c>SelectMODE</c> 0 takes the lion's.</summary>
    public static int ControlSet(int selectMode) => selectMode switch
    {
        0 => 1,
        1 => 0,
        2 => 5,
        3 => 4,
        >= 4 and <= 10 => 3,
        _ => 2,
    };
}
