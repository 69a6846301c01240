using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Gives a menu's world backdrop a low warm sun, after the environment's own look is set.</summary>
public sealed class GoldenHour : Behaviour
{
    public override void Start()
    {
        var light = GameObject.FindObjectOfType<Light>();
        if (light != null)
        {
            light.Transform.LocalEulerAngles = new Vector3(16f, -60f, 0f);
            light.Color = Color.Rgb(255, 214, 168);
        }
        RenderSettings.AmbientColor = Color.Rgb(138, 126, 116);
        RenderSettings.FogColor = Color.Rgb(228, 212, 196);
        RenderSettings.FogStart = 160f;
        RenderSettings.FogEnd = 700f;
    }
}
