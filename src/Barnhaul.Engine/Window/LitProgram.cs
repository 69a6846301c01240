using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RMesh = Raylib_cs.Mesh;

namespace Barnhaul.Engine;

/// <summary>One compiled variant of the lit shader and the places of its uniforms.</summary>
sealed unsafe class LitProgram : ShaderProgram
{
    readonly int locTiling, locSunDirection, locSunColor, locAmbient, locEmission, locViewPosition, locFogColor, locFogRange, locUnlit, locViewProjection, locModel, locColor;

    public LitProgram(string vertexSource, bool instanced, bool textured) : base(vertexSource, Shaders.LitFragmentWith(textured))
    {
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        locTiling = Location("tiling");
        locSunDirection = Location("sunDirection");
        locSunColor = Location("sunColor");
        locAmbient = Location("ambientColor");
        locEmission = Location("emission");
        locViewPosition = Location("viewPosition");
        locFogColor = Location("fogColor");
        locFogRange = Location("fogRange");
        locUnlit = Location("unlit");
        locViewProjection = Location("viewProjection");
        locModel = Location("matModel");
        locColor = Location("colDiffuse");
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

    /// <summary>
    /// Draws one mesh with <paramref name="texture"/> and <paramref name="color"/> at the model matrix
    /// <paramref name="columns"/> (Raylib's layout) straight through Rlgl. Raylib's own DrawMesh
    /// switches the shader off and on, unbinds and binds the texture and uploads five matrices
    /// on every call: in a loop of draws the software renderer took about 15 us a call for that
    /// against under 1 us this way, and about 3 % of a "Gameplay" frame.
    /// Leaves the shader, texture and vertex array bound; <see cref="EndDirect"/> lets them go.
    /// </summary>
    public void DrawDirect(in RMesh mesh, uint texture, RColor color, in Matrix4x4 columns)
    {
        Rlgl.EnableShader(Shader.Id);
        var diffuse = new Vector4(color.R, color.G, color.B, color.A) / 255f;
        if (diffuse != lastColor) Raylib.SetShaderValue(Shader, locColor, lastColor = diffuse, ShaderUniformDataType.Vec4);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniformMatrix(locModel, columns);
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Unbinds what <see cref="DrawDirect"/> left bound, as Raylib's own calls expect.</summary>
    public static void EndDirect()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    // no colour a material can have, so the first draw uploads its own
    Vector4 lastColor = new(-1f);
    bool surfaceSet, lastUnlit;
    Vector2 lastTiling;
    Vector3 lastEmission;

    void SetVec3(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec3);
}
