/*
 * Extends the standard help with sections on scenes, save keys, controls, the data folder and exit
 * codes. Action wraps the standard help action and calls Write after it, on the same output. The
 * scene names, keys and exit codes are read from the tables the program itself uses, while the
 * controls and file names are plain text that must be edited by hand when they change.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>What --help says beyond the options: scenes, keys, controls, the data folder, exit codes.</summary>
static class HelpText
{
    /// <summary>
    /// Only Wrapped keeps to this width; the fixed lines in Write are broken by hand.
    /// </summary>
    const int Width = 100;

    /// <summary>The standard help, followed by the game's own sections on the top-level help.</summary>
    public sealed class Action(HelpAction standard) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            int code = standard.Invoke(parseResult);
            // Help for a subcommand such as autoplay ends with the standard text, since its
            // command is not the root.
            if (parseResult.CommandResult.Command is RootCommand)
                Write(parseResult.InvocationConfiguration.Output, Cli.DefaultDataFolder());
            return code;
        }
    }

    public static void Write(TextWriter output, string dataFolder)
    {
        output.WriteLine("Playing opens a window and needs a display; on a machine without one run it under");
        output.WriteLine("\"xvfb-run -a\", or play with --headless.");
        output.WriteLine();
        output.WriteLine("Scenes (--scene NAME; with no --scene the first):");
        Wrapped(output, GameScenes.Create().Names);
        output.WriteLine();
        output.WriteLine("Keys of the save store (prefs, --set KEY=VALUE); one never written reads as 0, 0.0 or empty:");
        foreach (var type in new[] { PrefType.Int, PrefType.Float, PrefType.String })
        {
            // The heading is printed even for a type without keys, as Wrapped then writes nothing.
            output.WriteLine($"  {Cli.TypeName(type)}:");
            Wrapped(output, PrefKeys.All.Where(k => PrefKeys.TypeOf(k) == type), "    ");
        }
        output.WriteLine("  \"prefs list --all\" shows each key with its type, default and stored value.");
        output.WriteLine();
        output.WriteLine("Controls:");
        output.WriteLine("  WASD or the arrow keys drive and walk, Space is the handbrake, C changes the camera,");
        output.WriteLine("  E, Q and F press a walked animal's UP, IDLE and KICK,");
        output.WriteLine("  Escape pauses, F11 toggles full screen, F12 saves a screenshot; the mouse works the");
        output.WriteLine("  on-screen controls. On the menus Escape is Back, the arrow keys move the focus and");
        output.WriteLine("  Enter presses the focused button.");
        output.WriteLine("  In the helicopter Space raises the engine and C lowers it, W and S fly forward and back,");
        output.WriteLine("  A and D sway, Q and E turn, V changes the view and M turns the music up.");
        output.WriteLine();
        output.WriteLine("Data folder (save store prefs.db, log barnhaul.log, analytics.jsonl):");
        output.WriteLine($"  {dataFolder}");
        output.WriteLine("  ($XDG_DATA_HOME/barnhaul, else ~/.local/share/barnhaul; --data-dir DIR for another)");
        output.WriteLine();
        output.WriteLine("Exit codes:");
        foreach (var (code, meaning) in ExitCodes.Table) output.WriteLine($"  {code}  {meaning}");
    }

    static void Wrapped(TextWriter output, IEnumerable<string> words, string indent = "  ")
    {
        var line = new System.Text.StringBuilder(indent);
        foreach (string word in words)
        {
            // The 1 is the space before the word: at 95 characters a word of 4 makes 100 and still
            // fits, while one of 5 starts a new line. The first test keeps a word too long for any
            // line from leaving an empty line before it; such a word is written whole, past the
            // width.
            if (line.Length > indent.Length && line.Length + 1 + word.Length > Width)
            {
                output.WriteLine(line.ToString());
                line.Clear().Append(indent);
            }
            if (line.Length > indent.Length) line.Append(' ');
            line.Append(word);
        }
        // The last line is still in the builder when the words run out; with no words it holds
        // only the indent and is not written.
        if (line.Length > indent.Length) output.WriteLine(line.ToString());
    }
}
