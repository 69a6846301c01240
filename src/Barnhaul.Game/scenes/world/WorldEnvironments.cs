using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The texture sets and skies of the three environments, in the order the environment switch
/// indexes them. Scenery material roles by entry: 0 ground beyond the border, 1 the map's ground, 2 fields'
/// margins, 3 road, 4 yards under places, 5 drifts and dunes, 6 farmyard, 7 pen floors, 8 verges
/// and tracks, 9 crop fields, 10 rock, 11 foliage, 12 water, 13 walls, 14 bushes.
/// </summary>
public static class WorldEnvironments
{
    public const int MaterialCount = 15;

    /// <summary>The scenery entry of the yards under the places.</summary>
    public const int YardEntry = 4;

    /// <summary>Snow: fresh snow, packed snow, snowy road, frozen rock, snowy pine, ice, snowy wall.</summary>
    public static Texture2D[] Snow => snow.Value;
    static readonly Lazy<Texture2D[]> snow = new(() =>
    [
        // a cool mid blue-grey, so white animals and white fences stand out on it
        WorldTextures.Mottled("snow.fresh", Color.Rgb(196, 206, 222), Color.Rgb(172, 186, 208), 16, 1),
        WorldTextures.Mottled("snow.packed", Color.Rgb(150, 162, 184), Color.Rgb(122, 136, 162), 8, 2),
        WorldTextures.Road("snow.road", Color.Rgb(64, 68, 78), Color.Rgb(236, 240, 246), Color.Rgb(206, 150, 96)),
        WorldTextures.Mottled("snow.rock", Color.Rgb(120, 128, 140), Color.Rgb(228, 234, 242), 8, 3),
        WorldTextures.Leaves("snow.pine", Color.Rgb(26, 60, 46), Color.Rgb(120, 150, 150)),
        WorldTextures.Water("snow.ice", Color.Rgb(150, 190, 220), Color.Rgb(232, 244, 252)),
        WorldTextures.Bricks("snow.wall", Color.Rgb(170, 160, 150), Color.Rgb(236, 238, 242)),
    ]);

    /// <summary>Forest: grass, dirt, field, asphalt, meadow, rock, leaves, water, brick.</summary>
    public static Texture2D[] Forest => forest.Value;
    static readonly Lazy<Texture2D[]> forest = new(() =>
    [
        WorldTextures.Mottled("forest.grass", Color.Rgb(86, 140, 58), Color.Rgb(60, 112, 46), 16, 4),
        WorldTextures.Mottled("forest.dirt", Color.Rgb(132, 98, 64), Color.Rgb(104, 76, 50), 8, 5),
        WorldTextures.Rows("forest.field", Color.Rgb(112, 84, 56), Color.Rgb(118, 150, 58)),
        WorldTextures.Road("forest.road", Color.Rgb(70, 72, 76), Color.Rgb(236, 232, 214)),
        WorldTextures.Mottled("forest.meadow", Color.Rgb(104, 146, 66), Color.Rgb(128, 156, 78), 8, 6),
        WorldTextures.Mottled("forest.rock", Color.Rgb(128, 124, 116), Color.Rgb(92, 90, 86), 8, 7),
        WorldTextures.Leaves("forest.leaves", Color.Rgb(34, 92, 38), Color.Rgb(96, 158, 60)),
        WorldTextures.Water("forest.water", Color.Rgb(40, 96, 130), Color.Rgb(110, 170, 196)),
        WorldTextures.Bricks("forest.wall", Color.Rgb(168, 84, 60), Color.Rgb(210, 200, 186)),
    ]);

    /// <summary>Desert: sand, packed dust (its roads, verges and yards are dirt), dunes, cracked earth, sandstone, dry leaves, oasis water, adobe.</summary>
    public static Texture2D[] Desert => desert.Value;
    static readonly Lazy<Texture2D[]> desert = new(() =>
    [
        // pale, so the tan and orange animals stand out on it
        WorldTextures.Mottled("desert.sand", Color.Rgb(230, 212, 178), Color.Rgb(212, 190, 152), 16, 8),
        WorldTextures.Mottled("desert.packed", Color.Rgb(132, 102, 74), Color.Rgb(112, 86, 62), 4, 12),
        WorldTextures.Rows("desert.dunes", Color.Rgb(176, 130, 86), Color.Rgb(198, 154, 106)),
        WorldTextures.Cracked("desert.cracked", Color.Rgb(196, 140, 92), Color.Rgb(120, 80, 52)),
        WorldTextures.Mottled("desert.sandstone", Color.Rgb(196, 118, 72), Color.Rgb(160, 92, 58), 8, 9),
        WorldTextures.Leaves("desert.scrub", Color.Rgb(98, 112, 66), Color.Rgb(156, 158, 96)),
        WorldTextures.Water("desert.oasis", Color.Rgb(40, 120, 130), Color.Rgb(120, 196, 190)),
        WorldTextures.Bricks("desert.adobe", Color.Rgb(206, 150, 100), Color.Rgb(226, 196, 150)),
    ]);

    /// <summary>The desert's roads: dark gravel between pale edge stones, no painted centre line.</summary>
    public static Texture2D DesertRoad => desertRoad.Value;
    static readonly Lazy<Texture2D> desertRoad = new(() => WorldTextures.Road("desert.road", Color.Rgb(112, 90, 70), Color.Rgb(236, 222, 192), Color.Rgb(236, 222, 192), centre: false));

    /// <summary>Fog and ambient light to go with each environment's sky (index by `ModeEnv`).</summary>
    public static readonly (Color Fog, Color Ambient, Color Sun)[] Looks =
    [
        (Color.Rgb(214, 224, 236), Color.Rgb(150, 160, 176), Color.Rgb(240, 244, 255)),
        (Color.Rgb(186, 208, 214), Color.Rgb(120, 124, 104), Color.Rgb(255, 244, 222)),
        (Color.Rgb(232, 212, 178), Color.Rgb(150, 126, 100), Color.Rgb(255, 236, 200)),
    ];

    /// <summary>
    /// The yards under the places, by environment: a tint, a glow added on top and the texture's
    /// repeats. The desert's yards share the packed dust, so there they turn a paler, finer gravel
    /// that stands apart from the road and the sand.
    /// </summary>
    public static readonly (Color Tint, Color Glow, float Tiling)[] YardLooks =
    [
        (Color.White, Color.Black, 1f),
        (Color.White, Color.Black, 1f),
        (Color.White, Color.Rgb(64, 54, 36), 3f),
    ];

    /// <summary>
    /// Plants by environment: the jungle's dark leaves, palm fronds, ferns, gardens' lawns and
    /// hedges, and the land's own bush. Snow lawns lie under snow, desert gardens are gravel.
    /// </summary>
    public static readonly (Color Jungle, Color Palm, Color Fern, Color Lawn, Color Hedge, Color Shrub)[] Plants =
    [
        (Color.Rgb(28, 64, 52), Color.Rgb(44, 90, 70), Color.Rgb(40, 84, 62), Color.Rgb(206, 216, 232), Color.Rgb(40, 82, 62), Color.Rgb(70, 100, 92)),
        (Color.Rgb(24, 74, 34), Color.Rgb(58, 124, 48), Color.Rgb(40, 108, 42), Color.Rgb(96, 150, 64), Color.Rgb(44, 96, 48), Color.Rgb(72, 126, 60)),
        (Color.Rgb(58, 84, 40), Color.Rgb(94, 128, 54), Color.Rgb(100, 118, 58), Color.Rgb(200, 172, 124), Color.Rgb(108, 118, 66), Color.Rgb(150, 138, 88)),
    ];

    /// <summary>The sky panoramas of snow, forest and desert: overcast and pale, blue with clouds, hazy and warm.</summary>
    static Texture2D[] Skies => skies.Value;
    static readonly Lazy<Texture2D[]> skies = new(() =>
    [
        Textures.SkyPanorama("sky snow", Color.Rgb(150, 172, 200), Looks[0].Fog, Color.Rgb(236, 240, 246), 0.75f, 3, Color.Rgb(70, 96, 110)),
        Textures.SkyPanorama("sky forest", Color.Rgb(70, 130, 210), Looks[1].Fog, Color.Rgb(252, 252, 255), 0.45f, 5, Color.Rgb(58, 100, 76)),
        Textures.SkyPanorama("sky desert", Color.Rgb(120, 160, 200), Looks[2].Fog, Color.Rgb(250, 240, 222), 0.15f, 7, Color.Rgb(140, 84, 58)),
    ]);

    /// <summary>Makes every environment's textures and skies at once, one core each.</summary>
    public static void Prepare() => Parallel.Invoke(() => _ = Snow, () => _ = Forest, () => _ = Desert, () => _ = Skies, () => _ = DesertRoad);

    /// <summary>A new sky material of an environment (0 snow, 1 forest, 2 desert).</summary>
    public static Material Sky(int environment) =>
        new("sky " + environment, Color.White, ShaderKind.Sky) { Texture = Skies[environment] };
}
