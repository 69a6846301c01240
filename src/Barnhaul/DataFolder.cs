using Barnhaul.Game;
using Barnhaul.Kit;

namespace Barnhaul;

/// <summary>The game's own files in its data folder.</summary>
static class DataFolder
{
    static readonly string[] StoreCompanions = ["-wal", "-shm", "-journal"];

    /// <summary>Every file of the game's own in <paramref name="folder"/>: the store with its journals, the log, the analytics file and its older files.</summary>
    public static IEnumerable<string> GameFiles(string folder)
    {
        string store = Path.Combine(folder, DataFiles.Store);
        yield return store;
        foreach (string suffix in StoreCompanions) yield return store + suffix;
        yield return Path.Combine(folder, DataFiles.Log);
        string events = Path.Combine(folder, DataFiles.Analytics);
        yield return events;
        for (int i = 1; i <= AnalyticsFile.KeptFiles; i++) yield return $"{events}.{i}";
    }

    /// <summary>Whether <paramref name="path"/>, its links and its folders' links followed, is one of the game's own files in <paramref name="folder"/>.</summary>
    public static bool IsOwnFile(string folder, string path)
    {
        string target = Resolved(path);
        foreach (string own in GameFiles(folder))
            if (string.Equals(Resolved(own), target, StringComparison.Ordinal)) return true;
        return false;
    }

    // The path with every link along it followed, as far as the parts exist.
    static string Resolved(string path)
    {
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is not { } parent) return full;
        string here = Path.Combine(Resolved(parent), Path.GetFileName(full));
        try
        {
            var info = new FileInfo(here);
            return info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target ? Resolved(target.FullName) : here;
        }
        catch (IOException)
        {
            // a loop of links leads nowhere, and so to none of ours
            return here;
        }
    }
}
