namespace Barnhaul.Engine;

/// <summary>Where a store's file really is, and what stands in the way of keeping a store there.</summary>
static class StorePath
{
    /// <summary>The journal files SQLite keeps beside a database.</summary>
    public static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The file a store at <paramref name="path"/> lives in, links followed, so that checks, repairs and
    /// writes all reach the link's target; <paramref name="obstacle"/> says why no store can live there.
    /// </summary>
    public static string Resolve(string path, out string? obstacle)
    {
        string real = Target(path, out obstacle);
        if (obstacle != null) return real;
        obstacle = FileKinds.Of(real) switch
        {
            FileKind.Folder => "a folder of that name is in the way",
            FileKind.Special => "it is not a regular file but a FIFO, device or socket, which cannot hold a store",
            _ => null,
        };
        foreach (string suffix in JournalSuffixes)
        {
            if (obstacle != null) break;
            string journal = real + suffix;
            string name = Path.GetFileName(journal);
            Target(journal, out string? dangling);
            obstacle = dangling != null ? $"\"{name}\" is in the way: {dangling}" : FileKinds.Of(journal) switch
            {
                FileKind.Folder => $"a folder named \"{name}\" is in the way",
                FileKind.Special => $"\"{name}\" is in the way: it is not a regular file but a FIFO, device or socket",
                _ => null,
            };
        }
        return real;
    }

    /// <summary>Deletes a file and its journal files where it can; true when none is left.</summary>
    public static bool TryDelete(string path)
    {
        bool gone = true;
        foreach (string file in JournalSuffixes.Select(s => path + s).Prepend(path))
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { gone = false; }
        }
        return gone;
    }

    static string Target(string path, out string? dangling)
    {
        dangling = null;
        FileSystemInfo? target;
        try
        {
            if (new FileInfo(path).LinkTarget == null) return path;
            target = File.ResolveLinkTarget(path, returnFinalTarget: true);
        }
        catch (IOException e)
        {
            // a loop of links, or one too many
            dangling = $"it is a link that leads nowhere ({e.Message})";
            return path;
        }
        if (target == null) return path;
        if (!target.Exists && !Directory.Exists(target.FullName))
            dangling = $"it is a link to \"{target.FullName}\", which does not exist";
        return target.FullName;
    }
}
