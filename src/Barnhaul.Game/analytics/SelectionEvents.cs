using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The handler's mode-selection events of the level lists.</summary>
public static class SelectionEvents
{
    /// <summary>
    /// A farm chapter was chosen: the mode selection, then a level start whose level text is
    /// "_" + the mode, so the started event has two underscores before the number.
    /// </summary>
    public static void FarmChapter()
    {
        var handler = FirebaseHandler.instance;
        if (handler == null) return;
        int mode = Prefs.GetInt(PrefKeys.SelectMODE);
        handler.log_Events(EventNames.ChapterChosen.Of(mode));
        handler.logLevelStarted(EventNames.ChapterChosen.Prefix, "_" + mode);
    }

    /// <summary>A helicopter level was chosen; call after the in-memory index is set.</summary>
    public static void HeliLevel() => FirebaseHandler.instance?.log_Events(EventNames.HeliChosen.Of(GlobalScripts.CurrLevelIndex));
}
