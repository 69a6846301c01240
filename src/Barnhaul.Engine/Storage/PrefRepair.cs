namespace Barnhaul.Engine;

/// <summary>
/// Puts a new store in the place of a damaged one. The new file is built whole under a temporary
/// name beside the old, and only then do the names change, so that a run killed at any moment
/// leaves either the damaged file (repaired again on the next start) or the finished new one.
/// </summary>
static class PrefRepair
{
    /// <summary>Names the new file while it is built: <c>PATH.repair</c>.</summary>
    public const string TempSuffix = ".repair";

    /// <summary>Replaces the damaged file at <paramref name="path"/> by one holding <paramref name="carried"/>; returns where the damaged file went.</summary>
    public static string Replace(string path, Dictionary<string, PrefValue> carried)
    {
        string temp = path + TempSuffix;
        try
        {
            PrefDatabase.Build(temp, carried);
        }
        catch
        {
            StorePath.TryDelete(temp);
            throw;
        }
        string aside;
        try
        {
            aside = PrefDatabase.MoveAside(path);
        }
        catch
        {
            // once the damaged file is gone, the new one is the store, to be put in place on the next start
            if (File.Exists(path)) StorePath.TryDelete(temp);
            throw;
        }
        File.Move(temp, path);
        return aside;
    }

    /// <summary>Finishes the repair, or removes the salvage copies, that a run killed during one left behind.</summary>
    public static void FinishLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(path)!, name = Path.GetFileName(path);
        foreach (string copy in Directory.GetFiles(folder, name + PrefSalvage.CopySuffix + "*")) StorePath.TryDelete(copy);
        string temp = path + TempSuffix;
        if (!File.Exists(temp)) return;
        // Built but not yet in place only when the damaged file is already gone; anything else is
        // a new file cut off while it was built, and the damaged file is repaired again.
        if (File.Exists(path) || File.Exists(temp + "-journal"))
        {
            StorePath.TryDelete(temp);
            return;
        }
        // the damaged file's journals belong beside it
        string? aside = Directory.GetFiles(folder, name + ".corrupt-*")
            .Where(f => !StorePath.JournalSuffixes.Any(s => f.EndsWith(s, StringComparison.Ordinal)))
            .Max(StringComparer.Ordinal);
        if (aside != null) PrefDatabase.MoveJournals(path, aside);
        else
            foreach (string suffix in StorePath.JournalSuffixes) File.Delete(path + suffix);
        File.Move(temp, path);
    }
}
