using System.CommandLine;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>
/// `prefs export FILE` and `prefs import FILE`: the save store as one JSON object of key and value.
/// An import checks every key and its type first and changes nothing when any is wrong.
/// </summary>
static class PrefsTransfer
{
    /// <summary>Adds both commands to `prefs`; <paramref name="withStore"/> opens the data folder's store around an action.</summary>
    public static void AddTo(Command prefs, Func<ParseResult, Func<PrefStore, int>, int> withStore)
    {
        var file = new Argument<string>("FILE");
        var export = new Command("export", "Write every stored key and value to a JSON file") { file };
        export.SetAction(p => withStore(p, store => Export(store, p.GetValue(file)!)));
        var import = new Command("import", "Store the keys of a JSON file; any unknown key or wrong type refuses the whole file") { file };
        // the file is read and checked whole before the store is opened
        import.SetAction(p => Read(p.GetValue(file)!) is { } values ? withStore(p, store => Import(store, values)) : ExitCodes.BadArguments);
        prefs.Subcommands.Add(export);
        prefs.Subcommands.Add(import);
    }

    /// <summary>Largest file an import reads: a save is a few kilobytes.</summary>
    const long MaxImportBytes = 16L * 1024 * 1024;

    static int Export(PrefStore store, string path)
    {
        string data = Path.GetDirectoryName(store.FilePath!)!;
        try
        {
            if (DataFolder.IsOwnFile(data, path))
            {
                Console.Error.WriteLine($"barnhaul: \"{path}\" is one of the game's own files in \"{data}\"; export to a file of another name");
                return ExitCodes.BadArguments;
            }
            byte[] json = PrefsJson.Write(store.GetEntries(), out var leftOut);
            OwnFiles.WriteWhole(path, json);
            if (leftOut.Count > 0) Console.Error.WriteLine($"barnhaul: left out of the export, as an import would refuse them and the game reads them as defaults: {string.Join(", ", leftOut)}");
            return ExitCodes.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"barnhaul: cannot write \"{path}\": {Cli.FileProblem(e)}");
            return ExitCodes.DataUnusable;
        }
    }

    /// <summary>The file's entries, or null with the reason printed.</summary>
    static List<PrefEntry>? Read(string path)
    {
        string json;
        try { json = OwnFiles.ReadText(path, MaxImportBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"barnhaul: cannot read \"{path}\": {Cli.FileProblem(e)}");
            return null;
        }
        if (PrefsJson.TryRead(json, out var entries, out var error)) return entries;
        Console.Error.WriteLine($"barnhaul: {path}: {error}; nothing was imported");
        return null;
    }

    // One transaction: a disk that fills half-way must not leave half an import.
    static int Import(PrefStore store, List<PrefEntry> entries)
    {
        if (store.TrySetAll(entries)) return ExitCodes.Success;
        Console.Error.WriteLine("barnhaul: the import could not be saved: the save store cannot be written (barnhaul.log says why); nothing was imported");
        return ExitCodes.DataUnusable;
    }
}
