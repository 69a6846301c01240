using static Barnhaul.Game.ParkingEffect;
using static Barnhaul.Game.ParkingRule;
using static Barnhaul.Game.Staging;

namespace Barnhaul.Game;

/// <summary>The farm modes by <c>SelectMODE</c> value, each with its levels: the one table the scene, the scripts, the truck logic and the menus read.</summary>
public static class FarmModes
{
    static FarmLevel Drive(string spawn, string place, string? animal = null) => new(LevelGoal.Drive, spawn, place, animal);
    static FarmLevel Park(string spawn, string place, string animal) => new(LevelGoal.ParkAndLoad, spawn, place, animal);
    static FarmLevel WalkIn(string spawn, string animal) => new(LevelGoal.WalkIn, spawn, spawn.Split('.')[0], animal);
    static FarmLevel WalkOut(string spawn, string pen) => new(LevelGoal.WalkOut, spawn, pen);
    static FarmLevel Board(string spawn, string place, string animal) => new(LevelGoal.BoardAndDrive, spawn, place, animal);

    static ModeCounter Counter(string key, string? unlock, params ParkingRule[] parking) => new(key, unlock, parking);

    // The cow counter: the first cow's parking hides the point at 1 and lets the cow out from 5 on; the other six let it out at 5 and show the point at 1.
    static readonly ModeCounter FirstCow = Counter(PrefKeys.CLevel, PrefKeys.CUnlockLevels, At(1, HideMarker), AtLeast(5, Release));
    static readonly ModeCounter OtherCow = Counter(PrefKeys.CLevel, PrefKeys.CUnlockLevels, At(5, Release), At(1, ShowMarker));

    // The seven cow chapters share the story: the market, the landlord's city farm, then a farm further on.
    // Each sets off from a place of its own, and the arrow leads to the bays the truck drives to, not the places' middles.
    static FarmMode Cow(int mode, string name, string flag, string modeObject, ModeField? field, CowLook look, ModeCounter counter, string start, string nextFarm) =>
        new(mode, name, flag, PrefKeys.CurrLevelIndex, modeObject, field, MissionKind.Cow, AnimalKind.Cow, look, ControlSetKind.Cow,
        counter,
        [
            Park(start, "animal_market", "animal_market.pen")
                .Stages(Fetch, "Welcome To The Farm Another LandLord purchase Animal Market. Go to Animal Market to bring them.", new(2, 30), "animal_market.parking"),
            WalkIn("animal_market.spawn", "animal_market.pen").Stages(Staging.WalkIn, "Take animal in to the truck", new(1, 30)),
            Drive("animal_market.spawn", "landlord_farm_city")
                .Stages(Carry, "Take them to city farm of landlord", new(2, 30), "landlord_farm_city.parking", Rider.First),
            WalkOut("landlord_farm_city.spawn", "landlord_farm_city.pen").Stages(WalkOutFirst, "Take animal into Farm", new(2, 30), rider: Rider.First),
            // the animal camera follows the truck while it drives on, from far enough back to drive by
            Drive("landlord_farm_city.spawn", nextFarm)
                .Stages(CarrySecond, "Drive Truck to next farm ahead to you and take animal in farm", new(2, 30), nextFarm + ".parking", Rider.Second)
                with { Camera = new(12f, 5f, OnTruck: true) },
        ]);

    public static readonly FarmMode[] All =
    [
        // the truck logic shows the rhino the lion's control set, and the lion the horse's
        new(0, "rhino", PrefKeys.MHorse, PrefKeys.CurrLevelIndex, "_HorseMode", static p => ref p._HorseMode, MissionKind.Horse, AnimalKind.Rhino, CowLook.BlackAndWhite, ControlSetKind.Lion,
        Counter(PrefKeys.HLevel, PrefKeys.HLevel, At(1, ShowMarker)),
        [
            Drive("landlord_farm.exit", "farm", "farm.pen")
                .Stages(Fetch, "Welcome To The Farm Land Lord want his Rhino to transport to city from farm. Go to farm and bring the Rhino.", new(2, 20), "farm"),
            WalkIn("farm.spawn", "farm.pen").Stages(Staging.WalkIn, "Take Rhino to truck.", new(1, 20)),
            Drive("farm.spawn", "city").Stages(Carry, "Drive Truck and take Rhino to the city.", new(2, 20), "city", Rider.First),
            // the truck stops in line with the pen's gate, so the rhinos walk straight in
            WalkOut("city.unload", "city.farm").Stages(WalkOutFirst, "Take first Rhino into farm", new(2, 20), rider: Rider.First),
            WalkOut("city.unload", "city.farm").Stages(WalkOutSecond, "Take second Rhino into farm", new(2, 20), rider: Rider.Second),
        ]),
        // the lion counter's rules hold in every mode: a parking shows the point up to 4 and opens the pen door at 5
        new(1, "lion", PrefKeys.MLion, PrefKeys.CurrLevelIndex, "_LionMode", static p => ref p._LionMode, MissionKind.Lion, AnimalKind.Lion, CowLook.BlackAndWhite, ControlSetKind.Horse,
        Counter(PrefKeys.LLevel, PrefKeys.LUnlockLevels, AtMost(4, ShowMarker) with { WhateverTheFlags = true }, At(5, OpenDoor) with { WhateverTheFlags = true }),
        [
            Drive("farm.spawn", "jungle", "jungle.animal")
                .Stages(Fetch, "Welcome To The Farm . Zoo Owner want new lion for Zoo. Go to Jungle to bring a lion!", new(3, 50), "jungle"),
            Drive("jungle.spawn", "zoo").Stages(Carry, "Take Lion to Zoo for people entertainment.", new(2, 30), "zoo", Rider.First),
            WalkOut("zoo.spawn", "zoo.cage_lion").Stages(WalkOutFirst, "Take Lion to his Zoo cage", new(2), rider: Rider.First),
            Drive("city.spawn", "zoo", "zoo.cage_lion")
                .Stages(FetchSecond, "Lion is not in good condition. GO to Zoo and take them to hospital.", new(2, 30), "zoo"),
            Drive("zoo.spawn", "hospital").Stages(CarrySecond, "Take Lion to veterinary Hospital for check up.", new(2, 30), "hospital", Rider.Second),
        ]),
        new(2, "dog", PrefKeys.MDog, PrefKeys.DogLevel, "_dogMode", static p => ref p._dogMode, MissionKind.Dog, AnimalKind.Dog, CowLook.BlackAndWhite, ControlSetKind.Dog,
        Counter(PrefKeys.DogLevel, PrefKeys.DogUnlockLevels, At(3, Release)) with { RaiseWhileAtMost = 4 },
        [
            Drive("farm.spawn", "friend_house", "friend_house.pen")
                .Stages(Fetch, "Welcome To The Farm Land Lord bought a dog from his friend. Go to friend house to pick the dog.", new(1, 20), "friend_house"),
            WalkIn("friend_house.spawn", "friend_house.pen").Stages(Staging.WalkIn, "Take Dog to Truck.", new(2)),
            Drive("friend_house.spawn", "hospital").Stages(Carry, "Take Dog to hospital for checkup.", new(2), "hospital", Rider.First),
            Board("hospital.spawn", "farm", "hospital.pen").Stages(Staging.Board, "Take Dog to truck and move to the farm.", new(2)),
            WalkOut("farm.spawn", "farm.pen").Stages(WalkOutFirst, "Take Dog to the farm for protection of farm.", new(1), rider: Rider.First),
        ]),
        // a finish leaves the deer counter as it is
        new(3, "deer", PrefKeys.MDeer, PrefKeys.CurrLevelIndex, "_DeerMode", static p => ref p._DeerMode, MissionKind.Deer, AnimalKind.Deer, CowLook.BlackAndWhite, ControlSetKind.Deer,
        Counter(PrefKeys.DLevel, null, At(1, ShowMarker)),
        [
            Park("farm.spawn", "jungle", "jungle.animal")
                .Stages(Fetch, "Welcome To The Farm Zoo Owner want add more animals in zoo collection..Go to jungle and take Deer ", new(2, 30), "jungle"),
            WalkIn("jungle.spawn", "jungle.animal").Stages(Staging.WalkIn, "Take Deer to truck", new(1, 30)),
            Drive("jungle.spawn", "zoo").Stages(Carry, "Take them to Zoo Safely..", new(2, 30), "zoo", Rider.First),
            WalkOut("zoo.spawn", "zoo.cage_deer").Stages(WalkOutFirst, "Take first Deer in the cage", new(2, 30), rider: Rider.First),
            WalkOut("zoo.spawn", "zoo.cage_deer").Stages(WalkOutSecond, "Take Second Deer in the cage", new(2, 30), rider: Rider.Second),
        ]),
        Cow(4, "cow", PrefKeys.MCow, "_CowMode", static p => ref p._CowMode, CowLook.BlackAndWhite, FirstCow, "farm.spawn", "farm"),
        Cow(5, "highland cow", PrefKeys.MCow1, "_CowMode1", static p => ref p._CowMode1, CowLook.Highland, OtherCow, "landlord_farm.spawn", "friend_house"),
        Cow(6, "dairy cow", PrefKeys.MCow2, "_CowMode2", static p => ref p._CowMode2, CowLook.Belted, OtherCow, "zoo.spawn", "landlord_farm"),
        Cow(7, "jersey cow", PrefKeys.MCow3, "_CowMode3", static p => ref p._CowMode3, CowLook.Cream, OtherCow, "city.spawn", "farm"),
        Cow(8, "angus cow", PrefKeys.MCow4, "_CowMode4", static p => ref p._CowMode4, CowLook.Black, OtherCow, "friend_house.spawn", "friend_house"),
        Cow(9, "show cow", PrefKeys.MCow5, "_CowMode5", static p => ref p._CowMode5, CowLook.Red, OtherCow, "hospital.spawn", "landlord_farm"),
        Cow(10, "festival cow", PrefKeys.MCow6, "_CowMode6", static p => ref p._CowMode6, CowLook.Brown, OtherCow, "jungle.spawn", "farm"),
        new(11, "sheep", PrefKeys.MSheep, PrefKeys.SLevel, "_SheepMode", static p => ref p._SheepMode, MissionKind.Sheep, AnimalKind.Sheep, CowLook.BlackAndWhite, ControlSetKind.Sheep,
        Counter(PrefKeys.SLevel, PrefKeys.SUnlockLevels, At(1, ShowMarker)),
        [
            Park("farm.spawn", "animal_market", "animal_market.pen")
                .Stages(Fetch, "Welcome To The Farm A landLord purcahse some sheeps from Animal Market. Go to Animal Market to bring them.", new(2, 30), "animal_market.parking"),
            WalkIn("animal_market.spawn", "animal_market.pen").Stages(Staging.WalkIn, "Take Sheep to truck.", new(1, 30)),
            Drive("animal_market.spawn", "landlord_farm").Stages(Carry, "Take these Sheeps to LandLord Farm.", new(2, 30), "landlord_farm", Rider.First),
            WalkOut("landlord_farm.spawn", "landlord_farm.pen").Stages(WalkOutFirst, "Take first Sheep into farm.", new(2, 30), rider: Rider.First),
            WalkOut("landlord_farm.spawn", "landlord_farm.pen").Stages(WalkOutSecond, "Take Second Sheep into farm.", new(1, 30), rider: Rider.Second),
        ]),
    ];

    /// <summary>The mode of a <c>SelectMODE</c> value, or null for a value the table has no mode for.</summary>
    public static FarmMode? Of(int selectMode) => selectMode >= 0 && selectMode < All.Length ? All[selectMode] : null;
}
