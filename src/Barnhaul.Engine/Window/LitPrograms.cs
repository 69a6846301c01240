using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>The lit shader's variants: instanced or one draw at a time, with or without a texture.</summary>
sealed class LitPrograms : IDisposable
{
    readonly LitProgram[] variants =
    [
        new(Shaders.LitVertexSingle, instanced: false, textured: false),
        new(Shaders.LitVertex, instanced: true, textured: false),
        new(Shaders.LitVertexSingle, instanced: false, textured: true),
        new(Shaders.LitVertex, instanced: true, textured: true),
    ];

    public LitProgram For(bool instanced, bool textured) => variants[(instanced ? 1 : 0) + (textured ? 2 : 0)];

    /// <summary>Sets what every surface of the frame shares, on every variant.</summary>
    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 eye, Vector3 fogColor, Vector2 fogRange, in Matrix4x4 viewProjection)
    {
        foreach (var v in variants) v.SetFrame(sunDirection, sunColor, ambient, eye, fogColor, fogRange, viewProjection);
    }

    public void Dispose()
    {
        foreach (var v in variants) v.Dispose();
    }
}
