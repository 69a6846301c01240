using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The one way an analytics event leaves the game.</summary>
public static class GameEvents
{
    public static void Send(string name) => AnalyticsService.LogEvent(name);
}
