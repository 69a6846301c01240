using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Gives a menu's world backdrop a low sun in the light of its land, after the land's own look is
/// set: a clear cold morning over snow, golden hour over the forest, a hot amber evening over sand.
/// </summary>
public sealed class GoldenHour : Behaviour
{
    // by `ModeEnv`: sun height and heading, sun, ambient and fog colours
    static readonly (float Pitch, float Heading, Color Sun, Color Ambient, Color Fog)[] Lights =
    [
        (24f, -50f, Color.Rgb(255, 238, 222), Color.Rgb(146, 160, 184), Color.Rgb(206, 220, 238)),
        (16f, -60f, Color.Rgb(255, 214, 168), Color.Rgb(138, 126, 116), Color.Rgb(228, 212, 196)),
        (12f, -70f, Color.Rgb(255, 196, 138), Color.Rgb(150, 118, 92), Color.Rgb(238, 204, 164)),
    ];

    public override void Start()
    {
        int env = Prefs.GetInt(PrefKeys.ModeEnv);
        // a stored land the game does not know gets the forest's light, as a fresh forest save would
        var (pitch, heading, sun, ambient, fog) = Lights[env >= 0 && env < Lights.Length ? env : 1];
        var light = GameObject.FindObjectOfType<Light>();
        if (light != null)
        {
            light.Transform.LocalEulerAngles = new Vector3(pitch, heading, 0f);
            light.Color = sun;
        }
        RenderSettings.AmbientColor = ambient;
        RenderSettings.FogColor = fog;
        RenderSettings.FogStart = 160f;
        RenderSettings.FogEnd = 700f;
    }
}
