using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>How a material is drawn.</summary>
public enum ShaderKind { Lit, Unlit, Sky, Transparent }

/// <summary>
/// Surface look shared by every renderer that uses it: changing a material changes all its users.
/// </summary>
public sealed class Material(string name)
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public string Name { get; set; } = name;
    public Color Color { get; set; } = Color.White;
    public Texture2D? Texture { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public ShaderKind Shader { get; set; } = ShaderKind.Lit;

    /// <summary>Self-lit colour added on top of lighting (glowing markers).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>The render queue of ordinary opaque surfaces.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>
    /// Opaque materials draw in rising order of this, nearest first within one value: ground that
    /// everything else stands on draws after it, so the pixels it would shade under them are skipped.
    /// </summary>
    public int RenderQueue { get; set; } = GeometryQueue;

    public Material(string name, Color color, ShaderKind shader = ShaderKind.Lit) : this(name)
    {
        Color = color;
        Shader = shader;
    }

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;

    /// <summary>Takes every property of <paramref name="other"/>; the name stays.</summary>
    public void CopyPropertiesFrom(Material other)
    {
        Color = other.Color;
        Texture = other.Texture;
        Tiling = other.Tiling;
        Shader = other.Shader;
        Emission = other.Emission;
        RenderQueue = other.RenderQueue;
        floats.Clear();
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
    }

    public override string ToString() => Name;
}
