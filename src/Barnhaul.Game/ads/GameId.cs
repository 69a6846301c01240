/*
 * Logs gameid and writes it to the preferences on waking, so set it before then.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Stores the build's game identifier.</summary>
public sealed class GameId : Behaviour
{
    public string gameid = "";

    public override void Awake()
    {
        Log.Info(gameid);
        Constants.SetPrefstring(PrefKeys.GameId, gameid);
    }
}
