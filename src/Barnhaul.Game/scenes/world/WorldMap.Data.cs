/*
 * Holds the map's layout tables, in metres along X and Z with yaw in degrees. The short helper
 * methods run while the static arrays are initialised and turn a few numbers into full WorldPlace
 * and WorldProp entries. WorldBuilder.Build then reads the tables: BuildGround takes the plates,
 * fields and hills, BuildCropRows takes the fields again, and BuildProp gets each entry of Props.
 * Names tie the tables together, since roads and loops refer to places and junctions by string and
 * a prop carries its place's name. The layout must stay the same between builds, because Build
 * reuses merged scenery meshes per land.
 */
namespace Barnhaul.Game;

public static partial class WorldMap
{
    /// <summary>
    /// A place's name is a key used in several tables: bare as an end in Roads and TrafficLoops,
    /// before the dot in its spots' names, and as the last text or place argument of its props.
    /// Renaming one means changing all of these, and the compiler won't notice a miss. The position
    /// is absolute and nothing here hangs from it, so moving "farm" from -400, -380 leaves its
    /// spots, plates, barn and fences behind until each is moved by the same amount. The yaw
    /// matches that of the place's own parking spot throughout, for example 110 for both "hospital"
    /// and "hospital.parking".
    /// </summary>
    static WorldPlace P(string name, float x, float z, float yaw = 0f) => new(name, PlaceKind.Place, x, z, yaw);
    /// <summary>
    /// A junction has no heading, so no yaw is passed. Neighbouring names in a traffic loop must be
    /// joined by an entry in Roads, in either direction: "j_ne" to "landlord_farm_city" relies on
    /// the road written the other way round. Dropping a road or junction therefore means checking
    /// the loops too. Some positions depend on others: "j_h" at 150, -22.5 lies on the straight
    /// line from "j_c" at 60, 0 to the point 220, -40 given in the road on to "j_e". That line
    /// falls 40 m over 160 m, so 90 m along it is at -22.5. Move one and the others need working
    /// out again.
    /// </summary>
    static WorldPlace J(string name, float x, float z) => new(name, PlaceKind.Junction, x, z);
    /// <summary>
    /// Spots use map coordinates, not offsets from their place, and many repeat a prop's position
    /// by hand. "farm.pen" and the farm's Pen both stand at -368, -408, "zoo.gate" matches the
    /// ZooGate, and "zoo.cage_lion" matches its Cage, so the two entries must move together. The
    /// rhino's spot is worked out instead: its enclosure is centred at z 492 and is 16 deep, so z
    /// 484 is the edge 8 m from the centre. Yaw 0 looks along +Z, 90 along +X and 270 along -X. A
    /// spot's yaw is its own and may differ from the prop's, as with "farm.pen" at 270 on a pen
    /// turned 0.
    /// </summary>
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
        (-400, 480, 120, 240, 1, PropKind.Jungle),
        (-330, 520, 80, 70, 2, PropKind.Fern),
        (-470, 420, 70, 50, 19, PropKind.Palm),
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

    /// <summary>
    /// The length goes into the depth, so a fence at yaw 0 runs along Z and one at 90 runs along X;
    /// the thickness stays 0.2 and the height 1.2. The position is the middle of the run, so the
    /// ends lie half a length either side. Corners meet only if the numbers are worked out that
    /// way. At the farm, the 50 m piece at x -420 covers -445 to -395 and the 43 m piece at x
    /// -373.5 covers -395 to -352, where the side fence at x -352 begins. Changing a length without
    /// shifting the middle by half as much moves both ends.
    /// </summary>
    static WorldProp Fence(float x, float z, float len, float yaw, string place) => new(PropKind.Fence, x, z, 0.2f, len, 1.2f, yaw, place);
    /// <summary>
    /// Unlike a fence, a hedge is not turned: its yaw is fixed at 0 and its direction comes from
    /// which of the two sizes is larger. At the friend's house, 30 by 0.9 runs along X from -166 to
    /// -136, and the two 0.9 by 10 hedges at those x values run along Z from -483.5 to -473.5,
    /// ending on the front hedge's centre line. The hospital's hedge at x 209 is 40 wide and so
    /// reaches 229, just where the Wing's footprint starts (236 less half of 14). Swapping the two
    /// sizes turns the hedge across its line.
    /// </summary>
    static WorldProp Hedge(float x, float z, float w, float d, string place) => new(PropKind.Hedge, x, z, w, d, 1.2f, 0, place);

    /// <summary>A ground plate: 0 yard, 1 farmyard, 2 paving, 3 jungle floor, 4 tarmac, 5 lawn, 6 track.</summary>
    static WorldProp Plate(float x, float z, float w, float d, int ground, string place, float yaw = 0f) => new(PropKind.Plate, x, z, w, d, 0f, yaw, place) { Variant = ground };
    /// <summary>
    /// A parked car always takes up 2 by 4.6 m and is 1.6 high, with its length along Z at yaw 0 or
    /// 180 and along X at 90 or 270. The paint goes into Variant, the same property that holds the
    /// ground type of a plate and the colour of a sign, so its meaning depends on the kind; the
    /// entries here use 0 to 5. The hospital's cars sit on steps of 2.8 m, at x 191.6, 197.2, 200
    /// and 205.6, which would leave 0.8 m between cars on neighbouring steps. These are scenery
    /// props and are listed separately from the vehicles counted by TrafficPerLoop.
    /// </summary>
    static WorldProp Car(float x, float z, float yaw, int paint, string place) => new(PropKind.Car, x, z, 2f, 4.6f, 1.6f, yaw, place) { Variant = paint };
    /// <summary>
    /// One size serves as width, depth and height, so a crate is a cube. There is no argument for
    /// height off the ground, so groups are spread side by side, not stacked, and turning a crate
    /// widens the space it needs. In the farm's group, the 1.2 crate reaches 0.6 from its centre,
    /// and the 1 m crate turned by 20 degrees reaches about 0.64 along X. Their centres are 1.5
    /// apart in x, which leaves roughly 0.26 between them. The yaw comes after the place, unlike in
    /// the other helpers for props that can be turned, so that it can be left out.
    /// </summary>
    static WorldProp Crate(float x, float z, float size, string place, float yaw = 0f) => new(PropKind.Crate, x, z, size, size, size, yaw, place);
    /// <summary>
    /// The long side of 3.4 m lies along Z at yaw 0 and along X at 90, and the caller has to choose
    /// because yaw has no default. Check both extents against the neighbours when moving one. The
    /// farm's trough at x -356.5 spans -357.1 to -355.9, between the pen's edge at -360 (its centre
    /// -368 plus half of 16) and the fence at -352. Given 90 instead, it would span -358.2 to
    /// -354.8 and still fit, but with less room on each side.
    /// </summary>
    static WorldProp Trough(float x, float z, float yaw, string place) => new(PropKind.Trough, x, z, 1.2f, 3.4f, 0.8f, yaw, place);

    /// <summary>A sign board on two posts; colour 0 red, 1 green, 2 blue, 3 the hospital's red with a cross.</summary>
    static WorldProp Sign(float x, float z, float w, float h, float yaw, int colour, string place) => new(PropKind.Sign, x, z, w, 0.4f, h, yaw, place) { Variant = colour };
    /// <summary>
    /// The footprint is a 0.4 m square, so a lamp has no direction to choose and yaw is fixed at 0;
    /// the height is 5 m for all of them. The position is the centre of the post, so it must be
    /// kept at least 0.2 m plus any wanted gap from a wall or bay. The hospital's lamp at x 208
    /// ends at 208.2, which is 2.8 m short of the building's side at 211 (226 less half of 30). The
    /// market's four lamps share two x and two z values, -405 and -366 with 108 and 141, so
    /// shifting one alone breaks the rectangle.
    /// </summary>
    static WorldProp Lamp(float x, float z, string place) => new(PropKind.Lamp, x, z, 0.4f, 0.4f, 5f, 0, place);

    /// <summary>A plant standing on its own, <paramref name="size"/> times its usual size; its footprint is its trunk's.</summary>
    static WorldProp Plant(PropKind kind, float x, float z, float size, string place) => new(kind, x, z, 1.5f * size, 1.5f * size, size, x * 7f + z, place);

    /// <summary>The city's streets (x0, z0 to x1, z1): drawn as roads, driven by nobody's route.</summary>
    public static readonly (float X0, float Z0, float X1, float Z1)[] Streets =
    [
        (321, 212, 321, 392), (439, 222, 439, 392), (316, 262, 444, 262), (316, 336, 444, 336),
    ];

    /// <summary>Buildings, pens, fences, walls, rocks, ponds and pads, each with the place it belongs to.</summary>
    public static readonly WorldProp[] Props =
    [
        // the farm: barn and silo, farmhouse, shed, pen, troughs, a tractor, and a fence round the yard
        Plate(-404, -388, 84, 70, 0, "farm"),
        Plate(-418, -396, 46, 36, 1, "farm"),
        Plate(-386, -400, 24, 5, 6, "farm"),
        new(PropKind.Barn, -432, -402, 18, 14, 9, 90, "farm"),
        new(PropKind.Shed, -430, -360, 8, 6, 4, 0, "farm"),
        new(PropKind.House, -370, -364, 11, 9, 6.5f, 270, "farm"),
        new(PropKind.Pen, -368, -408, 16, 12, 1.2f, 0, "farm"),
        new(PropKind.ParkingBay, -400, -390, 6, 12, 0.1f, 0, "farm"),
        Fence(-420, -430, 50, 90, "farm"),
        Fence(-373.5f, -430, 43, 90, "farm"),
        Fence(-352, -408, 44, 0, "farm"),
        Fence(-445, -421, 18, 0, "farm"),
        Trough(-356.5f, -406, 0, "farm"),
        Trough(-382, -418, 90, "farm"),
        new(PropKind.Tractor, -415, -372, 2.6f, 4.2f, 2.9f, 200, "farm") { Variant = 3 },
        Crate(-421, -411, 1.2f, "farm"), Crate(-419.5f, -411.4f, 1f, "farm", 20), Crate(-420.6f, -409.6f, 0.9f, "farm", 40),
        Sign(-410, -352, 3.2f, 2.4f, 90, 0, "farm"),
        Lamp(-393, -374, "farm"), Lamp(-409, -384, "farm"),
        Plant(PropKind.Tree, -383, -350, 1.1f, "farm"), Plant(PropKind.Tree, -356, -372, 0.9f, "farm"), Plant(PropKind.Bush, -362, -352, 0.9f, "farm"),
        new(PropKind.Pond, -340, -340, 16, 12, 0.5f, 0, "farm"),

        // the friend's house: garden, hedges, a car in the drive, a shed and a letterbox sign
        Plate(-124, -486, 64, 44, 0, "friend_house"),
        Plate(-150, -477, 30, 6, 5, "friend_house"),
        new(PropKind.House, -146, -490, 12, 10, 7, 0, "friend_house"),
        new(PropKind.Pen, -94, -496, 12, 10, 1.2f, 0, "friend_house"),
        Hedge(-151, -473.5f, 30, 0.9f, "friend_house"),
        Hedge(-166, -478.5f, 0.9f, 10, "friend_house"),
        Hedge(-136, -478.5f, 0.9f, 10, "friend_house"),
        Car(-131, -492, 0, 2, "friend_house"),
        new(PropKind.Shed, -160, -501, 5, 3.5f, 3, 0, "friend_house"),
        Sign(-128.5f, -462, 1.4f, 1.6f, 90, 1, "friend_house"),
        Lamp(-127, -476, "friend_house"),
        Plant(PropKind.Tree, -108, -504, 1f, "friend_house"), Plant(PropKind.Tree, -176, -468, 1.1f, "friend_house"),
        Plant(PropKind.Bush, -106, -468, 0.8f, "friend_house"), Plant(PropKind.Bush, -138, -503, 0.8f, "friend_house"),

        // the landlord's farm: a manor, barns in his own colours, a white-fenced yard
        Plate(372, -398, 96, 70, 0, "landlord_farm"),
        Plate(384, -412, 46, 32, 1, "landlord_farm"),
        Plate(381, -372, 28, 5, 6, "landlord_farm"),
        new(PropKind.Barn, 392, -424, 16, 12, 8, 0, "landlord_farm") { Variant = 2 },
        new(PropKind.Barn, 412, -402, 14, 10, 7, 0, "landlord_farm") { Variant = 3 },
        new(PropKind.Pen, 328, -422, 16, 12, 1.2f, 180, "landlord_farm"),
        new(PropKind.Manor, 404, -372, 20, 12, 10, 270, "landlord_farm") { Variant = 1 },
        Fence(371, -436, 106, 90, "landlord_farm"),
        Fence(424, -396, 80, 0, "landlord_farm"),
        Trough(342, -431, 90, "landlord_farm"),
        new(PropKind.Tractor, 340, -372, 2.6f, 4.2f, 2.9f, 150, "landlord_farm") { Variant = 2 },
        Car(392, -354, 0, 5, "landlord_farm"),
        Crate(372, -428, 1.2f, "landlord_farm"), Crate(373.4f, -428.3f, 1f, "landlord_farm", 25),
        Sign(350, -352, 3.6f, 2.6f, 90, 1, "landlord_farm"),
        Lamp(392, -366, "landlord_farm"), Lamp(392, -378, "landlord_farm"),
        Plant(PropKind.Tree, 388, -346, 1.2f, "landlord_farm"), Plant(PropKind.Tree, 416, -350, 1.1f, "landlord_farm"),

        // the landlord's city farm, where the town begins: barn, farmhouse, yard and the first houses
        Plate(508, 82, 76, 64, 0, "landlord_farm_city"),
        Plate(526, 82, 40, 60, 1, "landlord_farm_city"),
        new(PropKind.Barn, 536, 104, 16, 12, 8, 90, "landlord_farm_city") { Variant = 5 },
        new(PropKind.Pen, 532, 58, 16, 12, 1.2f, 0, "landlord_farm_city"),
        new(PropKind.House, 470, 60, 10, 9, 6, 90, "landlord_farm_city"),
        Fence(548, 92, 56, 0, "landlord_farm_city"),
        Fence(544, 64, 8, 90, "landlord_farm_city"),
        new(PropKind.Building, 560, 136, 18, 14, 10, 0, "landlord_farm_city") { Variant = 4 },
        new(PropKind.Building, 538, 156, 16, 14, 14, 0, "landlord_farm_city") { Variant = 1 },
        new(PropKind.Building, 514, 166, 14, 12, 9, 0, "landlord_farm_city") { Variant = 6 },
        Trough(520, 48, 90, "landlord_farm_city"),
        new(PropKind.Tractor, 516, 106, 2.6f, 4.2f, 2.9f, 30, "landlord_farm_city") { Variant = 4 },
        Crate(522, 112, 1.2f, "landlord_farm_city"), Crate(523.3f, 112.5f, 0.9f, "landlord_farm_city", 30),
        Sign(507, 112, 3f, 2.4f, 300, 2, "landlord_farm_city"),
        Lamp(490, 70, "landlord_farm_city"),

        // the hospital: two wings, a drive to the door, a car park, its sign on the way in
        Plate(216, -80, 90, 70, 0, "hospital"),
        Plate(210, -69, 7, 26, 2, "hospital", 135),
        new(PropKind.Hospital, 226, -88, 30, 16, 9, 0, "hospital"),
        new(PropKind.Wing, 236, -108, 14, 20, 12, 0, "hospital"),
        new(PropKind.Pen, 180, -88, 14, 10, 1.2f, 180, "hospital"),
        new(PropKind.CarPark, 200, -104, 22, 14, 0, 0, "hospital"),
        Car(191.6f, -108.4f, 0, 0, "hospital"), Car(197.2f, -108.4f, 0, 4, "hospital"), Car(200, -99.6f, 180, 1, "hospital"), Car(205.6f, -99.6f, 180, 5, "hospital"),
        Hedge(209, -112, 40, 1, "hospital"),
        Sign(168, -52, 3.6f, 2.6f, 127, 3, "hospital"),
        Lamp(208, -80, "hospital"), Lamp(214, -58, "hospital"),
        Plant(PropKind.Tree, 186, -116, 1f, "hospital"), Plant(PropKind.Tree, 256, -100, 1.1f, "hospital"), Plant(PropKind.Bush, 206, -86, 0.8f, "hospital"),

        // the market: a square of stalls by the bay, an arch over the road each way, holding pens by the pen
        Plate(-420, 122, 96, 92, 0, "animal_market"),
        Plate(-387, 124, 44, 60, 2, "animal_market"),
        Plate(-434, 120, 26, 5, 6, "animal_market"),
        new(PropKind.Stall, -400, 146, 8, 6, 3.5f, 180, "animal_market"),
        new(PropKind.Stall, -391, 146, 8, 6, 3.5f, 180, "animal_market"),
        new(PropKind.Stall, -382, 146, 8, 6, 3.5f, 180, "animal_market"),
        new(PropKind.Stall, -400, 102, 8, 6, 3.5f, 0, "animal_market"),
        new(PropKind.Stall, -391, 102, 8, 6, 3.5f, 0, "animal_market"),
        new(PropKind.Stall, -382, 102, 8, 6, 3.5f, 0, "animal_market"),
        new(PropKind.Stall, -372, 113, 8, 6, 3.5f, 270, "animal_market"),
        new(PropKind.Stall, -372, 124, 8, 6, 3.5f, 270, "animal_market"),
        new(PropKind.Stall, -372, 135, 8, 6, 3.5f, 270, "animal_market"),
        new(PropKind.Pen, -456, 120, 14, 12, 1.2f, 180, "animal_market"),
        new(PropKind.HoldingPen, -456, 139, 12, 10, 1.2f, 180, "animal_market"),
        new(PropKind.HoldingPen, -456, 101, 12, 10, 1.2f, 180, "animal_market"),
        new(PropKind.ParkingBay, -400, 126, 6, 12, 0.1f, 0, "animal_market"),
        new(PropKind.Arch, -425, 80, 20, 1, 7, 7.1f, "animal_market"),
        new(PropKind.Arch, -414.4f, 166, 20, 1, 7, 7.1f, "animal_market"),
        Crate(-392, 141, 1.1f, "animal_market"), Crate(-390.7f, 141.3f, 0.9f, "animal_market", 15), Crate(-379, 107, 1.1f, "animal_market", 30),
        Crate(-377.6f, 107.5f, 0.9f, "animal_market"), Crate(-396, 107, 1f, "animal_market", 10), Crate(-377, 141, 1.2f, "animal_market", 5),
        Trough(-446, 132, 90, "animal_market"),
        Lamp(-405, 108, "animal_market"), Lamp(-405, 141, "animal_market"), Lamp(-366, 108, "animal_market"), Lamp(-366, 141, "animal_market"),
        Car(-378, 160, 90, 2, "animal_market"), Car(-388, 160, 90, 5, "animal_market"),

        // the jungle: a clearing behind a fence, a ranger's hut on stilts, a giant tree, palms, ferns and rocks
        Plate(-400, 444, 64, 60, 3, "jungle"),
        new(PropKind.ParkingBay, -400, 432, 6, 12, 0.1f, 0, "jungle"),
        new(PropKind.Hut, -420, 456, 5, 4, 6.5f, 120, "jungle"),
        Plant(PropKind.Jungle, -378, 462, 1.6f, "jungle"),
        Plant(PropKind.Palm, -386, 446, 1f, "jungle"), Plant(PropKind.Palm, -414, 468, 1.1f, "jungle"), Plant(PropKind.Palm, -380, 428, 0.9f, "jungle"),
        Plant(PropKind.Fern, -392, 466, 1f, "jungle"), Plant(PropKind.Fern, -410, 440, 1.2f, "jungle"), Plant(PropKind.Fern, -384, 438, 1f, "jungle"),
        Plant(PropKind.Fern, -424, 440, 1.1f, "jungle"), Plant(PropKind.Fern, -376, 452, 0.9f, "jungle"), Plant(PropKind.Fern, -404, 468, 1f, "jungle"),
        new(PropKind.Rock, -424, 426, 4, 3, 2.5f, 30, "jungle"), new(PropKind.Rock, -376, 470, 3, 3, 2f, 0, "jungle"),
        Fence(-399, 474, 58, 90, "jungle"), Fence(-370, 447, 54, 0, "jungle"), Fence(-428, 455, 38, 0, "jungle"),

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

        // the city: paved blocks between streets, a tower, parked cars and street trees, the city farm's pen at its heart
        Plate(380, 305, 196, 186, 2, "city"),
        Plate(380, 352, 24, 20, 5, "city"),
        new(PropKind.Building, 346, 290, 28, 30, 22, 0, "city"),
        new(PropKind.Building, 414, 290, 28, 30, 40, 0, "city") { Variant = 2 },
        new(PropKind.Building, 346, 232, 26, 24, 16, 0, "city") { Variant = 1 },
        new(PropKind.Building, 414, 240, 24, 20, 26, 0, "city") { Variant = 3 },
        new(PropKind.Building, 342, 372, 24, 24, 18, 0, "city") { Variant = 6 },
        new(PropKind.Building, 418, 372, 24, 24, 24, 0, "city") { Variant = 4 },
        new(PropKind.Pen, 380, 352, 16, 12, 1.2f, 270, "city"),
        // lower shops and flats on the streets behind the high blocks
        new(PropKind.Building, 300, 250, 20, 18, 10, 0, "city") { Variant = 5 },
        new(PropKind.Building, 302, 320, 18, 24, 14, 0, "city") { Variant = 1 },
        new(PropKind.Building, 462, 252, 18, 20, 8, 0, "city") { Variant = 3 },
        new(PropKind.Building, 460, 326, 20, 22, 12, 0, "city") { Variant = 6 },
        Car(324, 282, 0, 0, "city"), Car(324, 292, 0, 2, "city"), Car(318, 352, 180, 4, "city"), Car(318, 364, 180, 1, "city"),
        Car(442, 276, 0, 3, "city"), Car(436, 352, 180, 5, "city"), Car(436, 366, 180, 2, "city"),
        Car(344, 265, 90, 1, "city"), Car(354, 265, 90, 3, "city"), Car(404, 259, 270, 0, "city"), Car(420, 259, 270, 4, "city"),
        Car(346, 339, 90, 5, "city"), Car(412, 333, 270, 2, "city"),
        Plant(PropKind.Tree, 328.5f, 280, 0.6f, "city"), Plant(PropKind.Tree, 328.5f, 302, 0.6f, "city"), Plant(PropKind.Tree, 313.5f, 290, 0.6f, "city"),
        Plant(PropKind.Tree, 431.5f, 282, 0.6f, "city"), Plant(PropKind.Tree, 431.5f, 302, 0.6f, "city"), Plant(PropKind.Tree, 446.5f, 292, 0.6f, "city"),
        Plant(PropKind.Tree, 360, 254.5f, 0.6f, "city"), Plant(PropKind.Tree, 400, 269.5f, 0.6f, "city"), Plant(PropKind.Tree, 352, 328.5f, 0.6f, "city"),
        Plant(PropKind.Tree, 408, 343.5f, 0.6f, "city"), Plant(PropKind.Tree, 371, 232, 0.6f, "city"), Plant(PropKind.Tree, 389, 232, 0.6f, "city"),
        Sign(366, 214, 3.6f, 3f, 0, 2, "city"),

        // the zoo's forecourt
        Plate(60, 420, 64, 40, 0, "zoo"),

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
        new(PropKind.Wall, 93.5f, -82, 1, 14, 2, 90, "j_c"),
    ];
}
