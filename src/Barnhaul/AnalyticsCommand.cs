/*
 * Builds the `analytics` command with its one subcommand, `summary`, which reads the events file
 * of the data folder and prints one row per mode and level. The path runs from
 * AnalyticsFile.ReadAll through AnalyticsSummary.Of to either Csv or Table. Both writers take
 * their columns from Header and Cells, so the two must keep the same order and length. Results go
 * to standard output, problems to standard error.
 */
using System.CommandLine;
using System.Globalization;
using Barnhaul.Game;
using Barnhaul.Kit;

namespace Barnhaul;

/// <summary>`analytics summary`: the starts, completions and failures the events file holds, per mode and level.</summary>
static class AnalyticsCommand
{
    static readonly string[] Header = ["mode", "level", "starts", "completions", "failures"];

    /// <param name="dataFolder">The data folder the command line names.</param>
    public static Command Create(Func<ParseResult, string> dataFolder)
    {
        var csv = new Option<bool>("--csv") { Description = "Comma-separated values with a header line, for a spreadsheet" };
        var summary = new Command("summary", "Starts, completions and failures per mode and level, from the analytics file") { csv };
        // The folder is asked for inside the action, because the option's value is known only once
        // the command line is parsed.
        summary.SetAction(p =>
        {
            string path = Path.Combine(dataFolder(p), DataFiles.Analytics);
            List<AnalyticsEvent> events;
            int unreadable;
            try
            {
                // else it reads as a file with no events yet
                if (Directory.Exists(path)) throw new IOException("a folder of that name is in the way");
                events = AnalyticsFile.ReadAll(path, out unreadable);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"barnhaul: the analytics file \"{path}\" cannot be read: {Cli.FileProblem(e)}");
                return ExitCodes.DataUnusable;
            }
            var rows = AnalyticsSummary.Of(events);
            Console.Write(p.GetValue(csv) ? Csv(rows) : Table(rows));
            // Skipped lines are reported on standard error and leave the exit code at 0, so
            // redirected CSV holds rows only.
            if (unreadable > 0) Console.Error.WriteLine($"barnhaul: {unreadable} unreadable line(s) of \"{path}\" skipped");
            return 0;
        });
        return new Command("analytics", "Read the analytics events file") { summary };
    }

    static string[] Cells(SummaryRow r) =>
        [r.Mode, Number(r.Level), Number(r.Starts), Number(r.Completions), Number(r.Failures)];

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string Csv(IReadOnlyList<SummaryRow> rows)
    {
        var w = new StringWriter { NewLine = "\n" };
        w.WriteLine(string.Join(',', Header));
        foreach (var r in rows) w.WriteLine(string.Join(',', Cells(r)));
        return w.ToString();
    }

    public static string Table(IReadOnlyList<SummaryRow> rows)
    {
        var lines = new List<string[]> { Header };
        foreach (var r in rows) lines.Add(Cells(r));
        var widths = new int[Header.Length];
        // Each column becomes as wide as its longest cell, header included: under "starts" (6
        // characters) a count of 12 is padded to four spaces and "12".
        foreach (var l in lines)
            for (int i = 0; i < l.Length; i++) widths[i] = Math.Max(widths[i], l[i].Length);
        var w = new StringWriter { NewLine = "\n" };
        foreach (var l in lines)
        {
            // the mode reads left to right, the counts line up on the right
            var cells = new string[l.Length];
            for (int i = 0; i < l.Length; i++) cells[i] = i == 0 ? l[i].PadRight(widths[i]) : l[i].PadLeft(widths[i]);
            w.WriteLine(string.Join("  ", cells));
        }
        // With no rows the header is still printed, followed by this note; Csv prints the header
        // alone.
        if (rows.Count == 0) w.WriteLine("(no level events recorded yet)");
        return w.ToString();
    }
}
