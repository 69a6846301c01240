namespace Barnhaul.Game;

public static partial class WorldMap
{
    static WorldPlace P(string name, float x, float z, float yaw = 0f) => new(name, PlaceKind.Place, x, z, yaw);
    static WorldPlace J(string name, float x, float z) => new(name, PlaceKind.Junction, x, z);
    static WorldPlace S(string name, float x, float z, float yaw = 0f) => new(name, PlaceKind.Spot, x, z, yaw);

    /// <summary>Places, their spots (named "place.spot"), junctions and helicopter pads.</summary>
    public static readonly WorldPlace[] Places =
    [
        P("farm", -400, -380),
        S("farm.spawn", -400, -368),
        S("farm.parking", -400, -390),
        S("farm.pen", -368, -408, 270),
        S("farm.barn", -432, -402),

        P("friend_house", -120, -480, 180),
        S("friend_house.parking", -120, -470, 180),
        S("friend_house.pen", -94, -496, 270),
        S("friend_house.spawn", -121.5f, -462, 0),

        P("landlord_farm", 360, -400, 180),
        S("landlord_farm.parking", 360, -392, 180),
        S("landlord_farm.spawn", 364, -364, 188),
        S("landlord_farm.pen", 328, -422),
        // out on the road west, in its right lane: a new driver sets off straight, with no junction to take first
        S("landlord_farm.exit", 315.4f, -393.8f, 275),

        P("landlord_farm_city", 500, 80),
        S("landlord_farm_city.parking", 500, 80),
        S("landlord_farm_city.spawn", 498.5f, 86.3f, 325),
        S("landlord_farm_city.pen", 532, 58),

        P("hospital", 200, -60, 110),
        S("hospital.parking", 200, -60, 110),
        S("hospital.pen", 180, -88, 90),
        S("hospital.spawn", 192, -54, 307),

        P("animal_market", -420, 120),
        S("animal_market.parking", -400, 126),
        S("animal_market.spawn", -416.3f, 129.6f, 7),
        // the animal waiting in the pen faces its gate, the road and the parking bay beyond
        S("animal_market.pen", -456, 120, 90),

        P("jungle", -400, 430),
        S("jungle.parking", -400, 432),
        S("jungle.animal", -398, 458, 183),
        S("jungle.spawn", -402, 420, 205),

        P("zoo", 60, 420),
        S("zoo.parking", 60, 420),
        S("zoo.spawn", 57.5f, 405, 180),
        S("zoo.cage_lion", 28, 478, 180),
        S("zoo.cage_rhino", 60, 484, 180),
        S("zoo.cage_deer", 92, 478, 180),
        S("zoo.gate", 60, 444),

        P("city", 380, 320),
        S("city.parking", 380, 318),
        S("city.spawn", 377.5f, 300, 180),
        S("city.farm", 380, 352),
        S("city.unload", 380, 306, 180),

        J("j_sw", -400, -200),
        J("j_s", -120, -300),
        J("j_c", 60, 0),
        J("j_n", 60, 250),
        J("j_nw", -400, 280),
        J("j_ne", 380, 200),
        J("j_e", 360, -100),
        J("j_h", 150, -22.5f),

        new("heli_pickup_1", PlaceKind.HeliPickup, -250, -430), new("heli_pod_1", PlaceKind.HeliPod, -300, -100),
        new("heli_pickup_2", PlaceKind.HeliPickup, -160, 60), new("heli_pod_2", PlaceKind.HeliPod, 150, 170),
        new("heli_pickup_3", PlaceKind.HeliPickup, 250, -290), new("heli_pod_3", PlaceKind.HeliPod, -40, -400),
        new("heli_pickup_4", PlaceKind.HeliPickup, -300, 360), new("heli_pod_4", PlaceKind.HeliPod, 160, 350),
        new("heli_pickup_5", PlaceKind.HeliPickup, 530, -200), new("heli_pod_5", PlaceKind.HeliPod, 250, 70),
        new("heli_pickup_6", PlaceKind.HeliPickup, -530, -100), new("heli_pod_6", PlaceKind.HeliPod, -250, 230),
        new("heli_pickup_7", PlaceKind.HeliPickup, -100, 200), new("heli_pod_7", PlaceKind.HeliPod, 530, 400),
        new("heli_pickup_8", PlaceKind.HeliPickup, 200, -500), new("heli_pod_8", PlaceKind.HeliPod, -530, 380),
        new("heli_pickup_9", PlaceKind.HeliPickup, -200, -40), new("heli_pod_9", PlaceKind.HeliPod, 480, -500),
        new("heli_pickup_10", PlaceKind.HeliPickup, -20, 540), new("heli_pod_10", PlaceKind.HeliPod, -540, -500),
    ];

    /// <summary>The road network: every road joins two road ends (places or junctions).</summary>
    public static readonly WorldRoad[] Roads =
    [
        new("farm", "j_sw"),
        new("j_sw", "animal_market", -440, -40),
        new("animal_market", "j_nw"),
        new("j_nw", "jungle", -430, 360),
        new("j_sw", "j_s", -260, -262),
        new("j_s", "friend_house"),
        new("j_s", "j_c", -60, -150),
        new("j_c", "j_h"),
        new("j_h", "hospital"),
        new("j_c", "j_n", 40, 130),
        new("j_n", "zoo"),
        new("j_nw", "j_n", -200, 300),
        new("j_n", "j_ne", 220, 220),
        new("j_ne", "city"),
        new("j_c", "j_ne", 240, 60),
        new("j_h", "j_e", 220, -40),
        new("j_e", "landlord_farm", 385, -250),
        new("j_e", "landlord_farm_city", 480, -20),
        new("landlord_farm_city", "j_ne", 450, 150),
        new("j_s", "landlord_farm", 120, -380),
    ];

    /// <summary>Closed loops of road ends that traffic drives round, first and last the same.</summary>
    public static readonly string[][] TrafficLoops =
    [
        ["j_c", "j_n", "j_ne", "landlord_farm_city", "j_e", "j_h", "j_c"],
        ["j_sw", "animal_market", "j_nw", "j_n", "j_c", "j_s", "j_sw"],
    ];

    /// <summary>Traffic vehicles per loop.</summary>
    public const int TrafficPerLoop = 3;

    /// <summary>Gentle hills: centre x, z, radius and height in metres; flattened near roads and places.</summary>
    public static readonly (float X, float Z, float Radius, float Height)[] Hills =
    [
        (-200, -420, 140, 18), (210, -250, 150, 22), (-220, 140, 150, 16), (230, 400, 110, 12),
        (530, -300, 120, 20), (-540, 0, 110, 14), (-250, 540, 100, 12), (520, 480, 90, 10),
    ];

    /// <summary>The farms' crop fields: name, centre, size across (x) and along their rows (z). The ground lies flat under them and their margins.</summary>
    public static readonly (string Name, float X, float Z, float W, float D)[] Fields =
    [
        ("farm", -470, -330, 60, 80), ("landlord", 440, -470, 70, 50), ("city farm", 560, 20, 50, 60),
    ];

    /// <summary>Width of the bare strip round a field, metres.</summary>
    public const float FieldMargin = 4f;

    /// <summary>Areas of scattered trees: centre, radius, count, seed and kind. Trees keep clear of roads and places.</summary>
    public static readonly (float X, float Z, float Radius, int Count, int Seed, PropKind Kind)[] Groves =
    [
        (-400, 480, 120, 240, 1, PropKind.Tree),
        (-330, 520, 80, 70, 2, PropKind.Bush),
        (-470, 420, 70, 50, 19, PropKind.Pine),
        (-250, -150, 90, 26, 3, PropKind.Pine),
        (180, -200, 110, 30, 4, PropKind.Pine),
        (-200, 400, 90, 28, 5, PropKind.Tree),
        (520, -420, 80, 20, 6, PropKind.Pine),
        (-540, 200, 70, 18, 7, PropKind.Pine),
        (250, 100, 90, 24, 8, PropKind.Tree),
        (-50, -520, 70, 16, 9, PropKind.Bush),
        (0, -300, 100, 30, 10, PropKind.Tree),
        (300, -150, 70, 18, 11, PropKind.Bush),
        (-100, 350, 90, 30, 12, PropKind.Pine),
        (470, 300, 60, 14, 13, PropKind.Tree),
        (110, 180, 60, 18, 14, PropKind.Bush),
        (-500, -260, 60, 16, 15, PropKind.Tree),
        (330, 530, 70, 20, 16, PropKind.Pine),
        (-560, 470, 60, 16, 17, PropKind.Pine),
        (-10, 470, 60, 14, 18, PropKind.Tree),
    ];

    static WorldProp Fence(float x, float z, float len, float yaw, string place) => new(PropKind.Fence, x, z, 0.2f, len, 1.2f, yaw, place);

    /// <summary>Buildings, pens, fences, walls, rocks, ponds and pads, each with the place it belongs to.</summary>
    public static readonly WorldProp[] Props =
    [
        // the farm: barn, shed, pen and a fence along the yard
        new(PropKind.Barn, -432, -402, 18, 14, 9, 90, "farm"),
        new(PropKind.Shed, -430, -360, 8, 6, 4, 0, "farm"),
        new(PropKind.Pen, -368, -408, 16, 12, 1.2f, 0, "farm"),
        new(PropKind.ParkingBay, -400, -390, 6, 12, 0.1f, 0, "farm"),
        Fence(-420, -430, 50, 90, "farm"),
        new(PropKind.Pond, -340, -340, 16, 12, 0.5f, 0, "farm"),

        new(PropKind.House, -146, -490, 12, 10, 7, 0, "friend_house"),
        new(PropKind.Pen, -94, -496, 12, 10, 1.2f, 0, "friend_house"),

        new(PropKind.Barn, 392, -424, 16, 12, 8, 0, "landlord_farm"),
        new(PropKind.Pen, 328, -422, 16, 12, 1.2f, 180, "landlord_farm"),
        new(PropKind.House, 400, -380, 10, 9, 6, 90, "landlord_farm"),

        new(PropKind.Barn, 536, 104, 16, 12, 8, 90, "landlord_farm_city"),
        new(PropKind.Pen, 532, 58, 16, 12, 1.2f, 0, "landlord_farm_city"),

        new(PropKind.Hospital, 226, -88, 30, 16, 9, 0, "hospital"),
        new(PropKind.Pen, 180, -88, 14, 10, 1.2f, 180, "hospital"),

        new(PropKind.Stall, -452, 146, 8, 6, 3.5f, 90, "animal_market"),
        new(PropKind.Stall, -452, 94, 8, 6, 3.5f, 90, "animal_market"),
        new(PropKind.Stall, -386, 150, 8, 6, 3.5f, 270, "animal_market"),
        new(PropKind.Pen, -456, 120, 14, 12, 1.2f, 180, "animal_market"),
        new(PropKind.ParkingBay, -400, 126, 6, 12, 0.1f, 0, "animal_market"),

        new(PropKind.ParkingBay, -400, 432, 6, 12, 0.1f, 0, "jungle"),

        new(PropKind.ZooGate, 60, 444, 18, 2, 6, 0, "zoo"),
        new(PropKind.Cage, 28, 478, 12, 10, 5, 180, "zoo", "cage_lion"),
        new(PropKind.Cage, 92, 478, 12, 10, 5, 180, "zoo", "cage_deer") { Front = ZooFront.Glass },
        new(PropKind.Enclosure, 60, 492, 22, 16, 1.2f, 180, "zoo", "enclosure_rhino") { Front = ZooFront.Moat, Resident = AnimalKind.Rhino },
        new(PropKind.Enclosure, 8, 494, 22, 18, 1.2f, 180, "zoo", "enclosure_elephant") { Front = ZooFront.Moat, Resident = AnimalKind.Elephant },
        new(PropKind.Enclosure, 114, 494, 16, 14, 4, 180, "zoo", "enclosure_gorilla") { Front = ZooFront.Glass, Resident = AnimalKind.Gorilla },
        // the zoo's walls: the front either side of the gate, the sides and the back
        new(PropKind.Wall, 20.1f, 444, 1, 60.2f, 3, 90, "zoo"),
        new(PropKind.Wall, 99.9f, 444, 1, 60.2f, 3, 90, "zoo"),
        new(PropKind.Wall, -10, 478, 1, 68, 3, 0, "zoo"),
        new(PropKind.Wall, 130, 478, 1, 68, 3, 0, "zoo"),
        new(PropKind.Wall, 60, 512, 1, 141, 3, 90, "zoo"),

        new(PropKind.Building, 346, 290, 28, 30, 22, 0, "city"),
        new(PropKind.Building, 414, 290, 28, 30, 30, 0, "city"),
        new(PropKind.Building, 346, 232, 26, 24, 16, 0, "city"),
        new(PropKind.Building, 414, 240, 24, 20, 26, 0, "city"),
        new(PropKind.Building, 342, 372, 24, 24, 18, 0, "city"),
        new(PropKind.Building, 418, 372, 24, 24, 24, 0, "city"),
        new(PropKind.Pen, 380, 352, 16, 12, 1.2f, 270, "city"),
        // lower shops and flats on the streets behind the high blocks
        new(PropKind.Building, 300, 250, 20, 18, 10, 0, "city"),
        new(PropKind.Building, 302, 320, 18, 24, 14, 0, "city"),
        new(PropKind.Building, 462, 252, 18, 20, 8, 0, "city"),
        new(PropKind.Building, 460, 326, 20, 22, 12, 0, "city"),

        // rocks and water along the roads: the crash obstacles
        new(PropKind.Rock, -378, -290, 5, 4, 3, 20, "j_sw"),
        new(PropKind.Rock, -400, -116, 4, 4, 2.5f, 0, "j_sw"),
        new(PropKind.Rock, -190, -304, 6, 5, 3.5f, 40, "j_s"),
        new(PropKind.Rock, -66, -220, 4, 4, 2.5f, 0, "j_s"),
        new(PropKind.Rock, 78, 120, 5, 4, 3, 10, "j_c"),
        new(PropKind.Rock, 140, 256, 5, 5, 3, 60, "j_n"),
        new(PropKind.Rock, 300, 190, 4, 4, 2.5f, 0, "j_ne"),
        new(PropKind.Rock, 140, 2, 5, 4, 3, 30, "j_c"),
        new(PropKind.Rock, 395, -180, 4, 4, 2.5f, 0, "j_e"),
        new(PropKind.Rock, -304, 310, 5, 4, 3, 0, "j_nw"),
        new(PropKind.Pond, -260, -160, 36, 28, 0.5f, 0, "j_s"),
        new(PropKind.Pond, 210, 130, 44, 32, 0.5f, 20, "j_c"),
        new(PropKind.Pond, -200, 440, 30, 24, 0.5f, 0, "jungle"),
        new(PropKind.Wall, 100, -62, 1, 40, 2, 0, "j_c"),
    ];
}
