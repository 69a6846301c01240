namespace Barnhaul.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    /// <summary>The shared material; changing its properties changes every renderer that uses it.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// Under fog, the renderer is left out where the fog is thicker than this share (0..1) of its
    /// full cover; 0 draws it as far as the camera sees. For small scattered props.
    /// </summary>
    public float FogCull { get; set; }

    /// <summary>The materials of a multi-material renderer; this engine draws one, so it holds one entry.</summary>
    public Material[] Materials
    {
        get => Material == null ? [] : [Material];
        set => Material = value.Length > 0 ? value[0] : null;
    }

    internal override void HandleEnable()
    {
        Runtime.Current.Rendering.Renderers.Add(this);
        base.HandleEnable();
    }

    internal override void HandleDisable()
    {
        Runtime.Current.Rendering.Renderers.Remove(this);
        base.HandleDisable();
    }
}
