using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// A soft dark patch on whatever lies under its object (the ground, a truck bed), so that nothing
/// seems to float. It lies flat on that surface whatever the object leans, turns with the object's
/// heading, and fades out as the object rises above it. Every shadow shares one mesh and one
/// material, so all of them draw in a single call. It is placed only where a renderer draws.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    static readonly Material Shade = new("blob shadow", new Color(0f, 0f, 0f, 0.55f), ShaderKind.Transparent);
    static readonly Lazy<Mesh> SoftDisc = new(BuildSoftDisc);

    // above the collision ground by more than the roads, yards and markings drawn over it
    const float Lift = 0.15f, Above = 0.6f;

    /// <summary>Width (across, X) and length (along, Z) of the patch, metres.</summary>
    public Vector2 Size { get; set; } = new(2f, 2f);

    /// <summary>How far below the object a surface still takes its shadow, metres; the patch shrinks and fades towards it.</summary>
    public float Reach { get; set; } = 8f;

    Transform? patch;
    MeshRenderer? patchRenderer;
    Rigidbody? own;

    /// <summary>
    /// The drawn patch, an object of its own beside the owner (so the owner's children keep their
    /// order) that goes with it; hidden while nothing lies below.
    /// </summary>
    public Transform? Patch => patch;

    public override void Awake()
    {
        var go = new GameObject(GameObject.Name + " shadow");
        patchRenderer = go.AddComponent<MeshRenderer>();
        patchRenderer.Mesh = SoftDisc.Value;
        patchRenderer.Material = Shade;
        patch = go.Transform;
    }

    public override void Start() => own = GetComponentInParent<Rigidbody>();

    public override void OnDisable()
    {
        if (patchRenderer != null) patchRenderer.Enabled = false;
    }

    public override void OnDestroy()
    {
        if (patch != null) GameObject.Destroy(patch.GameObject);
    }

    public override void LateUpdate()
    {
        // headless nothing draws the patch, and its ray cast is a good part of a frame
        if (patch == null || patchRenderer == null || Runtime.Current.Renderer == null) return;
        var at = Transform.Position;
        bool found = Physics.Raycast(at + Vector3.UnitY * Above, -Vector3.UnitY, out var hit, Reach + Above, ignore: own);
        patchRenderer.Enabled = found;
        if (!found) return;
        var heading = Transform.Forward;
        heading -= hit.Normal * Vector3.Dot(heading, hit.Normal);
        if (heading.LengthSquared() < 1e-6f) heading = Vector3.Cross(Vector3.UnitX, hit.Normal);
        patch.Position = hit.Point + hit.Normal * Lift;
        patch.Rotation = Mathf.LookRotation(heading, hit.Normal);
        // the higher above it (beyond a metre's clearance), the smaller the patch: a lifted animal's shadow shrinks away
        float height = MathF.Max(0f, hit.Distance - Above - 1f);
        float k = MathF.Max(0.35f, 1f - height / Reach);
        patch.LocalScale = new Vector3(Size.X * k, 1f, Size.Y * k);
    }

    // A disc of diameter 1, darkest in the middle and clear at the rim.
    static Mesh BuildSoftDisc()
    {
        const int Segments = 20;
        ReadOnlySpan<(float Radius, byte Alpha)> rings = [(0.34f, 255), (0.43f, 150), (0.5f, 0)];
        var b = new MeshBuilder(1 + Segments * rings.Length, Segments * 3 * (1 + 2 * (rings.Length - 1)));
        b.Vertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f), new Color32(255, 255, 255, 255));
        foreach (var (radius, alpha) in rings)
            for (int i = 0; i < Segments; i++)
            {
                float a = i * MathF.Tau / Segments;
                var p = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius;
                b.Vertex(p, Vector3.UnitY, new Vector2(0.5f + p.X, 0.5f + p.Z), new Color32(255, 255, 255, alpha));
            }
        // clockwise seen from above, as the engine winds faces towards the viewer
        for (int i = 0; i < Segments; i++) b.Triangle(0, 1 + i, 1 + (i + 1) % Segments);
        for (int r = 0; r < rings.Length - 1; r++)
            for (int i = 0; i < Segments; i++)
            {
                int inner = 1 + r * Segments, outer = inner + Segments, j = (i + 1) % Segments;
                b.Triangle(inner + i, outer + i, outer + j);
                b.Triangle(inner + i, outer + j, inner + j);
            }
        return b.Build("soft disc");
    }
}
