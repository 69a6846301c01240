namespace Barnhaul.Game;

/// <summary>The farm level list's entries: twelve chapters in list order, then the same twelve again up to entry 20.</summary>
public static class FarmChapters
{
    /// <summary>Entries of the list: <c>MODE</c> 0 to 20.</summary>
    public const int EntryCount = 21;

    // SelectMODE of each entry (docs/levels.md): rhino, sheep, cow, lion, deer, dog, then the six other cows
    static readonly int[] EntryModes = [0, 11, 4, 1, 3, 2, 5, 6, 7, 8, 9, 10];

    /// <summary>The chapter an entry plays.</summary>
    public static FarmMode ForEntry(int entry) => FarmModes.All[EntryModes[entry % EntryModes.Length]];

    /// <summary>The dog chapter, which the dog level list plays.</summary>
    public static FarmMode Dog => FarmModes.All[2];
}
