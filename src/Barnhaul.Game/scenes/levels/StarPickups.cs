using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The collectable stars of a level's truck drive: spinning gold stars in a soft glow, hung over
/// the driving lane so a truck keeping to its lane drives through them.
/// </summary>
public static class StarPickups
{
    /// <summary>Where along the drive the stars hang, as parts of its length.</summary>
    public static readonly float[] Along = [0.30f, 0.55f, 0.80f];

    /// <summary>Height of a star's centre over the road, and the trigger it is picked up by.</summary>
    public const float Height = 1.8f;
    static readonly Vector3 Pickup = new(3.4f, 3.2f, 3.4f);

    static readonly Material Gold = new("star", Color.Rgb(255, 205, 40)) { Emission = Color.Rgb(200, 140, 10) };
    static readonly Material Glow = new("star glow", Color.Rgb(255, 225, 110, 70), ShaderKind.Transparent);
    static readonly Material Sparkle = new("star sparkle", Color.Rgb(255, 245, 190)) { Emission = Color.Rgb(230, 200, 120) };

    static Mesh? starMesh;
    static Mesh StarMesh => starMesh ??= BuildStarMesh();

    /// <summary>Places the stars on <paramref name="lane"/> under <paramref name="level"/>; they pay into the HUD's star counter.</summary>
    public static StarParticles[] Build(Transform level, Vector3[] lane, UIText startext)
    {
        var stars = new StarParticles[Along.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            var (at, dir) = PointAlong(lane, Along[i]);
            stars[i] = Star(level, "Star " + (i + 1), at + new Vector3(0f, Height, 0f), Mathf.Euler(0f, MathF.Atan2(dir.X, dir.Z) * Mathf.Rad2Deg, 0f), startext);
        }
        return stars;
    }

    static StarParticles Star(Transform level, string name, Vector3 position, Quaternion heading, UIText startext)
    {
        var go = new GameObject(name, level);
        go.Transform.Position = position;
        go.Transform.Rotation = heading;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = Pickup;
        var look = new GameObject("look", go.Transform);
        ModelParts.Shape(look.Transform, "star", StarMesh, Vector3.Zero, new Vector3(2.2f, 2.2f, 2.2f), Quaternion.Identity, Gold);
        ModelParts.Shape(look.Transform, "glow", Meshes.Sphere, Vector3.Zero, new Vector3(3.2f, 3.2f, 3.2f), Quaternion.Identity, Glow);
        look.AddComponent<MarkerSpin>();

        // the burst outlives the star it replaces, so it is not the star's child
        var burst = new GameObject(name + " burst", level);
        burst.Transform.Position = position;
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6f;
            ModelParts.Shape(burst.Transform, "spark", StarMesh, new Vector3(MathF.Sin(a) * 1.4f, MathF.Cos(a) * 1.4f, 0f), new Vector3(0.5f, 0.5f, 0.5f),
                Quaternion.Identity, Sparkle);
        }
        burst.AddComponent<MarkerSpin>();
        burst.SetActive(false);

        var star = go.AddComponent<StarParticles>();
        star.particles = burst;
        star.startext = startext;
        return star;
    }

    /// <summary>The point <paramref name="part"/> of the way along <paramref name="path"/> by length, and the path's direction there.</summary>
    public static (Vector3 At, Vector3 Direction) PointAlong(Vector3[] path, float part)
    {
        float left = WorldMap.Length(path) * Math.Clamp(part, 0f, 1f);
        for (int i = 1; i < path.Length; i++)
        {
            float leg = Vector3.Distance(path[i - 1], path[i]);
            if (leg < 1e-4f) continue;
            var dir = (path[i] - path[i - 1]) / leg;
            if (left <= leg || i == path.Length - 1) return (path[i - 1] + dir * MathF.Min(left, leg), dir);
            left -= leg;
        }
        return (path[0], Vector3.UnitZ);
    }

    // A five-pointed star, one metre across, in the XY plane with a raised middle on both faces.
    static Mesh BuildStarMesh()
    {
        const int points = 5;
        const float outer = 0.5f, inner = 0.21f, edge = 0.06f, bulge = 0.16f;
        var rim = new Vector3[points * 2];
        for (int i = 0; i < rim.Length; i++)
        {
            float a = i * MathF.PI / points, r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector3(MathF.Sin(a) * r, MathF.Cos(a) * r, 0f);
        }
        var b = new MeshBuilder();
        var front = new Vector3(0f, 0f, bulge);
        var back = new Vector3(0f, 0f, -bulge);
        for (int i = 0; i < rim.Length; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % rim.Length];
            Vector3 pf = p + new Vector3(0f, 0f, edge), qf = q + new Vector3(0f, 0f, edge);
            Vector3 pb = p - new Vector3(0f, 0f, edge), qb = q - new Vector3(0f, 0f, edge);
            // both windings: the star is seen from either side as it turns
            b.FlatTriangle(front, pf, qf);
            b.FlatTriangle(front, qf, pf);
            b.FlatTriangle(back, pb, qb);
            b.FlatTriangle(back, qb, pb);
            b.Quad(pf, qf, qb, pb);
            b.Quad(pb, qb, qf, pf);
        }
        return b.Build("star");
    }
}
