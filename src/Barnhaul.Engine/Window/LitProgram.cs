using System.Numerics;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;

namespace Barnhaul.Engine;

/// <summary>
/// One compiled variant of the lit shader with the raylib material that carries it, and the
/// places of its uniforms.
/// </summary>
sealed unsafe class LitProgram : IDisposable
{
    public readonly Shader Shader;
    public readonly RMaterial Material;
    readonly int locTiling, locSunDirection, locSunColor, locAmbient, locEmission, locViewPosition, locFogColor, locFogRange, locUnlit, locViewProjection;

    public LitProgram(string vertexSource, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, Shaders.LitFragment);
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        locTiling = Raylib.GetShaderLocation(Shader, "tiling");
        locSunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        locSunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        locAmbient = Raylib.GetShaderLocation(Shader, "ambientColor");
        locEmission = Raylib.GetShaderLocation(Shader, "emission");
        locViewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        locFogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        locFogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        locUnlit = Raylib.GetShaderLocation(Shader, "unlit");
        locViewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
    }

    /// <summary>Sets what every surface of the frame shares.</summary>
    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 eye, Vector3 fogColor, Vector2 fogRange, in Matrix4x4 viewProjection)
    {
        SetVec3(locSunDirection, sunDirection);
        SetVec3(locSunColor, sunColor);
        SetVec3(locAmbient, ambient);
        SetVec3(locViewPosition, eye);
        SetVec3(locFogColor, fogColor);
        Raylib.SetShaderValue(Shader, locFogRange, fogRange, ShaderUniformDataType.Vec2);
        if (locViewProjection >= 0) Raylib.SetShaderValueMatrix(Shader, locViewProjection, viewProjection);
    }

    /// <summary>Sets one surface's own values, uploading only those that differ from the last surface's.</summary>
    public void SetSurface(Vector2 tiling, Vector3 emission, bool unlit)
    {
        // most surfaces share these, and each upload makes the driver check its state again
        if (!surfaceSet || tiling != lastTiling) Raylib.SetShaderValue(Shader, locTiling, tiling, ShaderUniformDataType.Vec2);
        if (!surfaceSet || emission != lastEmission) SetVec3(locEmission, emission);
        if (!surfaceSet || unlit != lastUnlit) Raylib.SetShaderValue(Shader, locUnlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        (surfaceSet, lastTiling, lastEmission, lastUnlit) = (true, tiling, emission, unlit);
    }

    bool surfaceSet, lastUnlit;
    Vector2 lastTiling;
    Vector3 lastEmission;

    void SetVec3(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        // UnloadMaterial would also free the shader and the map textures, which belong to others
        Raylib.MemFree(Material.Maps);
    }
}
