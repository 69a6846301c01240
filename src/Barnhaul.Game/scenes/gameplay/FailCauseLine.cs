using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The failed panel's message: the panel's own line, and under it what the truck hit when the
/// hazard is one the world names (water, the map's edge).
/// </summary>
public sealed class FailCauseLine : Behaviour
{
    /// <summary>Hazard objects of the world by name, and what the player is told about them.</summary>
    static readonly Dictionary<string, string> Causes = new(StringComparer.Ordinal)
    {
        [WorldBuilder.PondBank] = "You drove into the water.",
        [WorldBuilder.BorderWall] = "You hit the edge of the map.",
    };

    public UIText? Message;
    public string Line = "";

    public override void OnEnable()
    {
        if (Message == null) return;
        var hit = GameObject.FindObjectOfType<VehicleMissionScript>()?.FailedAgainst;
        Message.Text = For(Line, hit);
    }

    /// <summary>The message for a crash into the object named <paramref name="hit"/>; the line alone when the cause is unknown.</summary>
    public static string For(string line, string? hit) =>
        hit != null && Causes.TryGetValue(hit, out var cause) ? line + "\n" + cause : line;
}
