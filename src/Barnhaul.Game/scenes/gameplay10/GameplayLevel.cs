namespace Barnhaul.Game;

/// <summary>
/// One level of the ten-level layout: the truck starts on <see cref="Spawn"/>, parks at
/// <see cref="Pickup"/> where two animals wait at <see cref="Pen"/>, loads both, and delivers
/// them to <see cref="Destination"/>. All are names of the world map.
/// </summary>
public sealed record GameplayLevel(int Number, string Spawn, string Pickup, string Pen, string Destination, AnimalKind First, AnimalKind Second)
{
    /// <summary>The spot of the "parking" bay at the pick-up place.</summary>
    public string PickupBay => Pickup + ".parking";

    /// <summary>The spot of the "Finish" zone at the destination.</summary>
    public string FinishBay => Destination + ".parking";

    /// <summary>The place (a road end) whose spot the truck starts on.</summary>
    public string StartPlace => Spawn.Split('.')[0];

    public IEnumerable<string> PlaceNames => [Spawn, StartPlace, Pickup, Pen, Destination, PickupBay, FinishBay];
}

/// <summary>The ten levels run by `GameManager` in the scene "Gameplay".</summary>
public static class GameplayLevels
{
    /// <summary>Level <paramref name="number"/> (1 to 10), or null when there is none of that number.</summary>
    public static GameplayLevel? Number(int number) => number >= 1 && number <= All.Length ? All[number - 1] : null;

    public static readonly GameplayLevel[] All =
    [
        new(1, "farm.spawn", "animal_market", "animal_market.pen", "farm", AnimalKind.Cow, AnimalKind.Cow),
        new(2, "landlord_farm.spawn", "landlord_farm", "landlord_farm.pen", "city", AnimalKind.Sheep, AnimalKind.Sheep),
        new(3, "animal_market.spawn", "jungle", "jungle.animal", "zoo", AnimalKind.Deer, AnimalKind.Deer),
        new(4, "farm.spawn", "friend_house", "friend_house.pen", "hospital", AnimalKind.Dog, AnimalKind.Dog),
        new(5, "farm.spawn", "farm", "farm.pen", "landlord_farm_city", AnimalKind.Cow, AnimalKind.Sheep),
        new(6, "farm.spawn", "animal_market", "animal_market.pen", "landlord_farm", AnimalKind.Sheep, AnimalKind.Cow),
        new(7, "farm.spawn", "jungle", "jungle.animal", "zoo", AnimalKind.Lion, AnimalKind.Rhino),
        new(8, "zoo.spawn", "hospital", "hospital.pen", "friend_house", AnimalKind.Dog, AnimalKind.Sheep),
        new(9, "city.spawn", "landlord_farm_city", "landlord_farm_city.pen", "hospital", AnimalKind.Cow, AnimalKind.Rhino),
        new(10, "landlord_farm_city.spawn", "city", "city.farm", "animal_market", AnimalKind.Rhino, AnimalKind.Deer),
    ];
}
