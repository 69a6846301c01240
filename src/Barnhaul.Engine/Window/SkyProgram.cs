using System.Numerics;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;

namespace Barnhaul.Engine;

/// <summary>A sky shader (the dome's or the sun's) with the raylib material that carries it, and the places of its uniforms.</summary>
sealed unsafe class SkyProgram : IDisposable
{
    public readonly Shader Shader;
    public readonly RMaterial Material;
    readonly int locRotation, locTextured, locHorizon, locSun;

    public SkyProgram(string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, fragmentSource);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        locRotation = Raylib.GetShaderLocation(Shader, "rotation");
        locTextured = Raylib.GetShaderLocation(Shader, "textured");
        locHorizon = Raylib.GetShaderLocation(Shader, "horizonColor");
        locSun = Raylib.GetShaderLocation(Shader, "sunDirection");
    }

    public void Set(float rotation, bool textured, Vector3 horizon, Vector3 sunDirection)
    {
        Raylib.SetShaderValue(Shader, locRotation, rotation, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locTextured, textured ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locHorizon, horizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locSun, sunDirection, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        // UnloadMaterial would also free the shader and the map textures, which belong to others
        Raylib.MemFree(Material.Maps);
    }
}
