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
    // a disc of diameter 1, darkest in the middle and clear at the rim
    static readonly Lazy<Mesh> SoftDisc = new(() => Meshes.SoftDisc(12, [(0.34f, 255), (0.43f, 150), (0.5f, 0)]));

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
}
