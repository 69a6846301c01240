using Raylib_cs;
using RMaterial = Raylib_cs.Material;

namespace Barnhaul.Engine;

/// <summary>A compiled shader with the raylib material that carries it.</summary>
abstract unsafe class ShaderProgram : IDisposable
{
    public readonly Shader Shader;
    public readonly RMaterial Material;

    protected ShaderProgram(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    protected int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        // UnloadMaterial would also free the shader and the map textures, which belong to others
        Raylib.MemFree(Material.Maps);
    }
}
