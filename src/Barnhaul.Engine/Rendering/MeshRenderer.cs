using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    Material[] materials = [];

    /// <summary>
    /// The first shared material; changing its properties changes every renderer that uses it.
    /// Setting it replaces the first entry of <see cref="Materials"/> (null clears the list).
    /// </summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value == null)
            {
                materials = [];
            }
            else if (materials.Length <= 1)
            {
                materials = [value];
            }
            else
            {
                var copy = (Material[])materials.Clone();
                copy[0] = value;
                materials = copy;
            }
        }
    }

    /// <summary>
    /// Under fog, the renderer is left out where the fog is thicker than this share (0..1) of its
    /// full cover; 0 draws it as far as the camera sees. For small scattered props.
    /// </summary>
    public float FogCull { get; set; }

    /// <summary>
    /// The materials, one for each sub-mesh of <see cref="Mesh"/> in order; a sub-mesh without one
    /// is not drawn, and materials beyond the last sub-mesh are kept but unused. Reading gives a
    /// copy; the list given is copied too.
    /// </summary>
    public Material[] Materials
    {
        get => (Material[])materials.Clone();
        set => materials = (Material[])value.Clone();
    }

    /// <summary>A mesh with vertices and a first material.</summary>
    internal bool HasSomethingToDraw => Mesh is { Vertices.Length: > 0 } && Material != null;

    // What a window's renderer works out of the transform and mesh each frame, kept while neither
    // changes: most of a scene stands still, and a frame sees a few thousand renderers.
    int placedTransform = -1, placedMeshVersion = -1;
    Mesh? placedMesh;
    Vector3 worldCenter;
    float worldRadius;
    Matrix4x4 columnMajor;

    /// <summary>
    /// The world-space sphere round the mesh's bounds and the model matrix in Raylib's
    /// (column-vector) layout, worked out again only when the transform or the mesh has changed.
    /// </summary>
    internal void Placement(out Vector3 center, out float radius, out Matrix4x4 columns)
    {
        var mesh = Mesh!;
        int version = Transform.Version;
        if (version != placedTransform || !ReferenceEquals(mesh, placedMesh) || mesh.Version != placedMeshVersion)
        {
            var world = Transform.LocalToWorld;
            var scale = Transform.LossyScale;
            worldCenter = Vector3.Transform(mesh.BoundsCenter, world);
            worldRadius = mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            columnMajor = Matrix4x4.Transpose(world);
            (placedTransform, placedMesh, placedMeshVersion) = (version, mesh, mesh.Version);
        }
        center = worldCenter;
        radius = worldRadius;
        columns = columnMajor;
    }

    /// <summary>The material drawn on sub-mesh <paramref name="index"/>, or null.</summary>
    internal Material? MaterialFor(int index) => index < materials.Length ? materials[index] : null;

    bool isStatic, registered;

    /// <summary>
    /// A promise that while enabled the renderer neither moves nor changes its mesh: a window then
    /// keeps its placement once and culls it without reading its object, which pays off for the
    /// thousands of trees of a world. A static renderer that moves anyway is drawn where it was.
    /// </summary>
    public bool Static
    {
        get => isStatic;
        set
        {
            if (value == isStatic) return;
            var state = registered ? Runtime.Current.Rendering : null;
            state?.Unregister(this);
            isStatic = value;
            state?.Register(this);
        }
    }

    internal override void HandleEnable()
    {
        Runtime.Current.Rendering.Register(this);
        registered = true;
        base.HandleEnable();
    }

    internal override void HandleDisable()
    {
        Runtime.Current.Rendering.Unregister(this);
        registered = false;
        base.HandleDisable();
    }
}
