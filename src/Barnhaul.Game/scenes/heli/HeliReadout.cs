using System.Globalization;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The helicopter HUD's live figures: altitude over the ground below and the distance to where the
/// guide arrow points (the pick-up, then the pod). Texts come from tables made once, so flying
/// builds no strings.
/// </summary>
public sealed class HeliReadout : Behaviour
{
    const int MaxAltitude = 400, DistanceStep = 10, MaxDistance = 3000;
    static readonly string[] Altitudes = Table(MaxAltitude, 1, "ALT {0} m");
    static readonly string[] ToPickup = Table(MaxDistance / DistanceStep, DistanceStep, "PICK-UP {0} m");
    static readonly string[] ToPod = Table(MaxDistance / DistanceStep, DistanceStep, "DROP-OFF {0} m");

    public Transform? Helicopter;
    public ArrowTarget? Arrow;
    public Transform? PodTarget;
    public UIText? Altitude;
    // the ground height the altitude is read over, and how fast it follows the ground (per second)
    float ground = float.NaN;
    const float GroundFollow = 0.8f;
    public UIText? Guide;

    public override void LateUpdate()
    {
        if (Helicopter == null) return;
        var at = Helicopter.Position;
        if (Altitude != null)
        {
            // the ground under a helicopter flying over hills comes and goes: follow it over a second or two
            float below = WorldTerrain.Height(at.X, at.Z);
            ground = float.IsNaN(ground) ? below : Mathf.Lerp(ground, below, 1f - MathF.Exp(-GroundFollow * Time.DeltaTime));
            int metres = Math.Clamp((int)MathF.Round(at.Y - ground), 0, MaxAltitude);
            Altitude.Text = Altitudes[metres];
        }
        if (Guide != null && Arrow?._target is { } target)
        {
            var d = target.Position - at;
            d.Y = 0f;
            int step = Math.Clamp((int)(d.Length() / DistanceStep), 0, MaxDistance / DistanceStep);
            Guide.Text = (target == PodTarget ? ToPod : ToPickup)[step];
        }
    }

    static string[] Table(int count, int step, string format)
    {
        var texts = new string[count + 1];
        for (int i = 0; i <= count; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i * step);
        return texts;
    }
}
