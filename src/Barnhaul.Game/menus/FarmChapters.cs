namespace Barnhaul.Game;

/// <summary>One chapter of the farm level list: its caption, the mode flag its animal sets and its <c>SelectMODE</c>.</summary>
public readonly record struct FarmChapter(string Caption, string Flag, int SelectMode);

/// <summary>The farm level list's entries: twelve chapters, then the same twelve again up to entry 20.</summary>
public static class FarmChapters
{
    /// <summary>Entries of the list: <c>MODE</c> 0 to 20.</summary>
    public const int EntryCount = 21;

    public static readonly FarmChapter[] Chapters =
    [
        new("RHINO", PrefKeys.MHorse, 0),
        new("SHEEP", PrefKeys.MSheep, 11),
        new("COW", PrefKeys.MCow, 4),
        new("LION", PrefKeys.MLion, 1),
        new("DEER", PrefKeys.MDeer, 3),
        new("DOG", PrefKeys.MDog, 2),
        new("HIGHLAND COW", PrefKeys.MCow1, 5),
        new("DAIRY COW", PrefKeys.MCow2, 6),
        new("JERSEY COW", PrefKeys.MCow3, 7),
        new("ANGUS COW", PrefKeys.MCow4, 8),
        new("SHOW COW", PrefKeys.MCow5, 9),
        new("FESTIVAL COW", PrefKeys.MCow6, 10),
    ];

    public static FarmChapter ForEntry(int entry) => Chapters[entry % Chapters.Length];
}
