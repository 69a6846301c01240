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
        if (FarmLevel(EventNames.FarmStart, name, out key)
            || Level(EventNames.HeliStart, Kind.Heli, name, out key)
            || Level(EventNames.LayoutStart, Kind.Layout, name, out key)) return true;

        outcome = Outcome.Completion;
        // a level won in its pen has no zone event of its own: its Next button reports it
        if (FarmLevel(EventNames.FarmWin, name, out key)
            || Level(EventNames.HeliWin, Kind.Heli, name, out key)
            || Level(EventNames.Complete, Kind.Farm, name, out key)
            || HandlerLevel(EventNames.ModeCompleted, EventNames.HeliMode, Kind.Heli, name, out key)
            || HandlerLevel(EventNames.ModeCompleted, EventNames.TruckMode, Kind.Farm, name, out key)) return true;
        if (EventNames.Next.TryRead(name, out int _, out int next))
        {
            startedOnly = true;
            key = new LevelKey(Kind.Heli, 0, next);
            return true;
        }

        outcome = Outcome.Failure;
        return Level(EventNames.Fail, Kind.Farm, name, out key)
            || HandlerLevel(EventNames.ModeFailed, EventNames.TruckMode, Kind.Farm, name, out key);
    }

    static bool FarmLevel(EventName kind, string name, out LevelKey key)
    {
        bool ours = kind.TryRead(name, out int mode, out int level);
        key = new LevelKey(Kind.Farm, mode, level);
        return ours;
    }

    // The ten-level layout and the farm levels share the truck's finish and fail zones.
    static bool SameSetUp(Kind started, Kind outcome) => started == outcome || (started == Kind.Layout && outcome == Kind.Farm);

    static bool Level(EventName kind, Kind setUp, string name, out LevelKey key)
    {
        bool ours = kind.TryRead(name, out int level);
        key = new LevelKey(setUp, setUp == Kind.Farm ? -1 : 0, level);
        return ours;
    }

    // "<handler's prefix><mode text><between><level text>": only the level counts, the mode is the run's start
    static bool HandlerLevel(EventName kind, EventName modeText, Kind setUp, string name, out LevelKey key)
    {
        key = default;
        if (!kind.TryRead(name, out string mode, out string levelText) || !modeText.TryRead(mode, out int _)
            || !EventNames.LevelText.TryRead(levelText, out int level)) return false;
        key = new LevelKey(setUp, setUp == Kind.Farm ? -1 : 0, level);
        return true;
    }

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
