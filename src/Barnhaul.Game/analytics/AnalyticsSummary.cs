using System.Globalization;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>What the events file holds for one level of one mode.</summary>
public sealed record SummaryRow(string Mode, int Level, int Starts, int Completions, int Failures);

/// <summary>
/// Counts level starts, completions and failures per mode and level. A run's completion or
/// failure belongs to the level it last started (the finish and fail zones' own names always say
/// mode 0); each start ends at most once. Outcomes of no started level count under mode "?".
/// A win is reported as its panel opens, ungated; the panel's Next and Next2 reports, which older
/// files may hold alone, count when no win came first. Next2 says nothing on its own, since the
/// ten-level layout sends it too.
/// </summary>
public static class AnalyticsSummary
{
    enum Kind { Farm, Heli, Layout }

    enum Outcome { Start, Completion, Failure }

    readonly record struct LevelKey(Kind Kind, int Mode, int Level);

    sealed class Attempt(LevelKey key)
    {
        public readonly LevelKey Key = key;
        public bool Ended;
    }

    public static List<SummaryRow> Of(IEnumerable<AnalyticsEvent> events)
    {
        var counts = new SortedDictionary<LevelKey, int[]>(Comparer<LevelKey>.Create(Compare));
        var open = new Dictionary<string, Attempt>();
        foreach (var e in events)
        {
            if (!TryClassify(e.Name, out var outcome, out var key, out bool startedOnly)) continue;
            if (outcome == Outcome.Start)
            {
                open[e.Run] = new Attempt(key);
            }
            else if (open.TryGetValue(e.Run, out var attempt) && SameSetUp(attempt.Key.Kind, key.Kind))
            {
                if (attempt.Ended) continue;
                attempt.Ended = true;
                key = attempt.Key;
            }
            else if (startedOnly) continue;
            if (!counts.TryGetValue(key, out var c)) counts[key] = c = new int[3];
            c[(int)outcome]++;
        }
        var rows = new List<SummaryRow>(counts.Count);
        foreach (var (key, c) in counts) rows.Add(new SummaryRow(ModeName(key), key.Level, c[0], c[1], c[2]));
        return rows;
    }

    static bool TryClassify(string name, out Outcome outcome, out LevelKey key, out bool startedOnly)
    {
        startedOnly = false;
        outcome = Outcome.Start;
        key = default;
        if (name.StartsWith(LevelEvents.FarmStart, StringComparison.Ordinal)) return FarmLevel(name, LevelEvents.FarmStart, ref key);
        if (Ends(name, LevelEvents.HeliStart, Kind.Heli, ref key)) return true;
        if (Ends(name, LevelEvents.LayoutStart, Kind.Layout, ref key)) return true;

        outcome = Outcome.Completion;
        if (name.StartsWith(LevelEvents.FarmWin, StringComparison.Ordinal)) return FarmLevel(name, LevelEvents.FarmWin, ref key);
        if (Ends(name, LevelEvents.HeliWin, Kind.Heli, ref key)) return true;
        if (Ends(name, LevelEvents.CompletePrefix, Kind.Farm, ref key)) return true;
        if (name.StartsWith(FirebaseHandler.CompletedPrefix + ResultEvents.Heli, StringComparison.Ordinal))
            return LastLevel(name, Kind.Heli, ref key);
        // a level won in its pen has no zone event of its own: its Next button reports it
        if (name.StartsWith(FirebaseHandler.CompletedPrefix + ResultEvents.Truck, StringComparison.Ordinal))
            return LastLevel(name, Kind.Farm, ref key);
        if (name.StartsWith(LevelEvents.NextPrefix, StringComparison.Ordinal))
        {
            startedOnly = true;
            return LastLevel(name, Kind.Heli, ref key);
        }

        outcome = Outcome.Failure;
        if (Ends(name, LevelEvents.FailPrefix, Kind.Farm, ref key)) return true;
        if (name.StartsWith(FirebaseHandler.FailedPrefix + ResultEvents.Truck, StringComparison.Ordinal))
            return LastLevel(name, Kind.Farm, ref key);
        return false;
    }

    // "<prefix><mode>_Level_<level>"
    static bool FarmLevel(string name, string prefix, ref LevelKey key)
    {
        var parts = name[prefix.Length..].Split("_Level_");
        if (parts.Length != 2 || !TryInt(parts[0], out int mode) || !TryInt(parts[1], out int level)) return false;
        key = new LevelKey(Kind.Farm, mode, level);
        return true;
    }

    // The ten-level layout and the farm levels share the truck's finish and fail zones.
    static bool SameSetUp(Kind started, Kind outcome) => started == outcome || (started == Kind.Layout && outcome == Kind.Farm);

    static bool Ends(string name, string prefix, Kind kind, ref LevelKey key)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !TryInt(name[prefix.Length..], out int level)) return false;
        key = new LevelKey(kind, kind == Kind.Farm ? -1 : 0, level);
        return true;
    }

    static bool LastLevel(string name, Kind kind, ref LevelKey key)
    {
        int at = name.LastIndexOf(ResultEvents.Level, StringComparison.Ordinal);
        if (at < 0 || !TryInt(name[(at + ResultEvents.Level.Length)..], out int level)) return false;
        key = new LevelKey(kind, kind == Kind.Farm ? -1 : 0, level);
        return true;
    }

    static bool TryInt(string s, out int value) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    static int Compare(LevelKey a, LevelKey b)
    {
        int c = a.Kind.CompareTo(b.Kind);
        if (c == 0) c = a.Mode.CompareTo(b.Mode);
        return c != 0 ? c : a.Level.CompareTo(b.Level);
    }

    static string ModeName(LevelKey key) => key.Kind switch
    {
        Kind.Heli => "helicopter",
        Kind.Layout => "ten-level",
        _ => key.Mode < 0 ? "farm ?" : "farm " + key.Mode.ToString(CultureInfo.InvariantCulture),
    };
}
