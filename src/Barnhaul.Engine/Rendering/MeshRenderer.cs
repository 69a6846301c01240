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
            if (value == null) materials = [];
            else if (materials.Length <= 1) materials = [value];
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

    /// <summary>The material drawn on sub-mesh <paramref name="index"/>, or null.</summary>
    internal Material? MaterialFor(int index) => index < materials.Length ? materials[index] : null;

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
