using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The materials of one built world: the fifteen shared scenery materials the environment switch retextures, and fixed ones.</summary>
public sealed class WorldMaterials
{
    /// <summary>Scenery by role (see <see cref="WorldEnvironments"/>); they start in the forest look.</summary>
    public readonly Material[] Envoirment = new Material[WorldEnvironments.MaterialCount];

    public readonly Material BarnRed = new("barn red", Color.Rgb(170, 48, 40));
    public readonly Material Roof = new("roof", Color.Rgb(70, 62, 60));
    public readonly Material Wood = new("wood", Color.Rgb(140, 100, 62));
    public readonly Material Trunk = new("trunk", Color.Rgb(96, 66, 44));
    public readonly Material Metal = new("metal", Color.Rgb(150, 156, 162));
    public readonly Material White = new("white", Color.Rgb(236, 236, 232));
    public readonly Material Cross = new("cross", Color.Rgb(210, 40, 40));
    public readonly Material Canopy = new("canopy", Color.Rgb(220, 180, 60));
    public readonly Material Marking = new("marking", Color.Rgb(255, 214, 60)) { Emission = Color.Rgb(120, 96, 20) };
    public readonly Material Pad = new("pad", Color.Rgb(70, 74, 80));
    public readonly Material Pod = new("pod", Color.Rgb(60, 200, 255)) { Emission = Color.Rgb(30, 110, 150) };
    public readonly Material Glass = new("glass", Color.Rgb(60, 80, 100));
    public readonly Material Lamp = new("lamp", Color.Rgb(255, 236, 190)) { Emission = Color.Rgb(150, 130, 80) };
    public readonly Material Siren = new("siren", Color.Rgb(60, 120, 255)) { Emission = Color.Rgb(40, 80, 200) };
    public readonly Material Hay = new("hay", Color.Rgb(214, 180, 92));
    public readonly Material Lawn, Hedge, JungleLeaves, PalmLeaves, Fern, Shrub;
    public readonly Material Cactus = new("cactus", Color.Rgb(78, 124, 72));
    public readonly Material SnowCap = new("snow cap", Color.Rgb(236, 242, 250));
    public readonly Material Sand = new("sand", Color.Rgb(212, 182, 124));
    public readonly Material ZooGlass = new("zoo glass", Color.Rgb(180, 220, 235, 90), ShaderKind.Transparent);
    public readonly Material Tyre = new("tyre", Color.Rgb(34, 34, 38));
    public readonly Material Paving = new("paving", Color.Rgb(150, 150, 152)) { RenderQueue = Material.GeometryQueue + 60 };
    public readonly Material Kerb = new("kerb", Color.Rgb(214, 208, 196)) { RenderQueue = Material.GeometryQueue + 55 };
    public readonly Material Tarmac = new("tarmac", Color.Rgb(72, 74, 80)) { RenderQueue = Material.GeometryQueue + 50 };
    public readonly Material Crate = new("crate", Color.Rgb(176, 128, 76));
    public readonly Material Water = new("trough water", Color.Rgb(70, 120, 150));

    /// <summary>
    /// The places' ground plates by <see cref="WorldProp.Variant"/>: yard, farmyard, paving, jungle
    /// floor, tarmac, lawn, track. Soft-edged, so transparent; the yards, farmyards, floors and
    /// tracks take the texture of their scenery entry in each environment (see <see cref="PlateEntries"/>).
    /// </summary>
    public readonly Material[] Plates;

    /// <summary>The scenery entry each plate follows, or -1 for a plate of its own colour.</summary>
    public static readonly int[] PlateEntries = [WorldEnvironments.YardEntry, 6, -1, 7, -1, -1, 8];

    /// <summary>Soft dark footprints under what stands on the ground.</summary>
    public readonly Material ContactShadow = new("contact shadow", new Color(0.02f, 0.03f, 0.05f, 0.5f), ShaderKind.Transparent) { RenderQueue = Material.GeometryQueue - 2 };

    /// <summary>City fronts, manors and barns of other colours: brick, cream, slate blue, ochre, white, sage, terracotta.</summary>
    public readonly Material[] Facades =
    [
        new("facade brick", Color.Rgb(160, 76, 58)), new("facade cream", Color.Rgb(226, 212, 176)), new("facade slate", Color.Rgb(112, 132, 156)),
        new("facade ochre", Color.Rgb(210, 158, 78)), new("facade white", Color.Rgb(232, 232, 226)), new("facade sage", Color.Rgb(120, 150, 116)),
        new("facade terracotta", Color.Rgb(190, 104, 70)),
    ];

    /// <summary>Parked cars' and tractors' paints.</summary>
    public readonly Material[] Paints =
    [
        new("paint blue", Color.Rgb(60, 110, 200)), new("paint white", Color.Rgb(230, 230, 226)), new("paint red", Color.Rgb(200, 60, 50)),
        new("paint green", Color.Rgb(70, 150, 90)), new("paint yellow", Color.Rgb(236, 190, 50)), new("paint grey", Color.Rgb(110, 114, 122)),
    ];

    /// <summary>Awnings, signs and emblems: red, green, blue.</summary>
    public readonly Material[] Awnings =
    [
        new("awning red", Color.Rgb(200, 56, 48)), new("awning green", Color.Rgb(56, 150, 80)), new("awning blue", Color.Rgb(52, 104, 190)),
    ];

    /// <summary>Flower beds and market produce.</summary>
    public readonly Material[] Flowers =
    [
        new("flowers red", Color.Rgb(220, 50, 60)), new("flowers yellow", Color.Rgb(240, 200, 50)),
        new("flowers purple", Color.Rgb(150, 80, 190)), new("flowers orange", Color.Rgb(240, 130, 40)),
    ];

    static readonly string[] Roles =
    [
        "outer ground", "ground", "field margin", "road", "yard", "drift", "farmyard", "pen floor",
        "verge", "crops", "rock", "foliage", "water", "wall", "bushes",
    ];

    // The forest texture each role starts with. The desert keeps entry 2 and the forest entry 5
    // as they are, so those start as dirt and meadow, which suit every environment.
    static readonly int[] ForestStart = [0, 0, 1, 3, 4, 4, 4, 4, 1, 2, 5, 6, 7, 8, 6];

    /// <summary>The environment (`ModeEnv`) the world is built for: its plants are made for it.</summary>
    public readonly int Land;

    public WorldMaterials(int land = 1)
    {
        Land = Math.Clamp(land, 0, WorldEnvironments.Plants.Length - 1);
        var (jungle, palm, fern, lawn, hedge, shrub) = WorldEnvironments.Plants[Land];
        (Lawn, Hedge, JungleLeaves, PalmLeaves, Fern, Shrub) =
            (new("lawn", lawn), new("hedge", hedge), new("jungle leaves", jungle), new("palm leaves", palm), new("fern", fern), new("shrub", shrub));
        var forest = WorldEnvironments.Forest;
        for (int i = 0; i < Envoirment.Length; i++)
            Envoirment[i] = new Material("Envoirment " + i + " " + Roles[i]) { Texture = forest[ForestStart[i]] };
        Plates = new Material[PlateEntries.Length];
        for (int i = 0; i < Plates.Length; i++)
        {
            var colour = i switch { 2 => Paving.Color, 4 => Tarmac.Color, 5 => Lawn.Color, 3 => Color.Rgb(150, 130, 110), _ => Color.White };
            // under everything else see-through on the ground: the wide yards first, the paths and lawns on them
            Plates[i] = new Material("plate " + i, colour, ShaderKind.Transparent) { RenderQueue = Material.GeometryQueue - (i is 0 or 1 or 3 ? 10 : 5) };
        }
        Envoirment[0].Tiling = new(1f, 1f);
        // the ground draws after what stands on it, the strips lying on it just before it
        Envoirment[0].RenderQueue = Envoirment[1].RenderQueue = Material.GeometryQueue + 100;
        Envoirment[2].RenderQueue = Envoirment[8].RenderQueue = Material.GeometryQueue + 50;
        // yards, drifts and dunes lie on the ground as soft-edged patches
        Envoirment[4].Shader = ShaderKind.Transparent;
        Envoirment[5].Shader = ShaderKind.Transparent;
    }
}
