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
    public readonly Material Lawn = new("lawn", Color.Rgb(96, 150, 64));
    public readonly Material Hedge = new("hedge", Color.Rgb(44, 96, 48));
    public readonly Material Sand = new("sand", Color.Rgb(212, 182, 124));
    public readonly Material ZooGlass = new("zoo glass", Color.Rgb(180, 220, 235, 90), ShaderKind.Transparent);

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

    public WorldMaterials()
    {
        var forest = WorldEnvironments.Forest;
        for (int i = 0; i < Envoirment.Length; i++)
            Envoirment[i] = new Material("Envoirment " + i + " " + Roles[i]) { Texture = forest[ForestStart[i]] };
        Envoirment[0].Tiling = new(1f, 1f);
        // the ground draws after what stands on it, the strips lying on it just before it
        Envoirment[0].RenderQueue = Envoirment[1].RenderQueue = Material.GeometryQueue + 100;
        Envoirment[2].RenderQueue = Envoirment[8].RenderQueue = Material.GeometryQueue + 50;
        // yards, drifts and dunes lie on the ground as soft-edged patches
        Envoirment[4].Shader = ShaderKind.Transparent;
        Envoirment[5].Shader = ShaderKind.Transparent;
    }
}
