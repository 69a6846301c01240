using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The ad manager's log writer.</summary>
public static class Logging
{
    public static void Log(string message) => Engine.Log.Info(message);
}
