/*
 * Links the shared sky vertex shader with the fragment source it is given, looks up the uniform
 * locations once, and has Set upload the values that the next draw with this material reads.
 */
using System.Numerics;
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>A sky shader (the dome's or the sun's) and the places of its uniforms.</summary>
sealed class SkyProgram : ShaderProgram
{
    readonly int locRotation, locTextured, locHorizon, locSun;

    public SkyProgram(string fragmentSource) : base(Shaders.SkyVertex, fragmentSource)
    {
        // A name the linked program does not use yields location -1, and a value set there is
        // ignored.
        locRotation = Location("rotation");
        locTextured = Location("textured");
        locHorizon = Location("horizonColor");
        locSun = Location("sunDirection");
    }

    public void Set(float rotation, bool textured, Vector3 horizon, Vector3 sunDirection)
    {
        Raylib.SetShaderValue(Shader, locRotation, rotation, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locTextured, textured ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locHorizon, horizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locSun, sunDirection, ShaderUniformDataType.Vec3);
    }
}
