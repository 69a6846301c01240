namespace Barnhaul.Game;

/// <summary>The names of the files the game keeps in its data folder.</summary>
public static class DataFiles
{
    public const string Store = "prefs.db";
    public const string Log = "barnhaul.log";
    public const string Analytics = "analytics.jsonl";
}
