/*
 * Holds the process's exit codes as constants for the code that returns them and as a table that
 * HelpText prints. Two values come from WindowHost, so its codes and these cannot drift apart.
 */
using Barnhaul.Engine;

namespace Barnhaul;

/// <summary>The executable's exit codes, one per kind of failure; --help and docs/command-line.md list them.</summary>
static class ExitCodes
{
    public const int Success = 0;
    public const int BotDidNotWin = 1;
    public const int BadArguments = 2;
    public const int DataUnusable = 3;
    public const int NoDisplay = WindowHost.NoDisplayExitCode;
    public const int ScreenshotNotSaved = WindowHost.ScreenshotFailedExitCode;
    public const int InternalError = 6;

    /// <summary>
    /// Nothing ties a constant to its row: a new code without one here is missing from --help. Rows
    /// print in this order.
    /// </summary>
    public static readonly (int Code, string Meaning)[] Table =
    [
        (Success, "success"),
        (BotDidNotWin, "the bot of autoplay did not win"),
        (BadArguments, "bad arguments, an unknown scene or an unknown key"),
        (DataUnusable, "the data folder, the save store or a file to write cannot be used (a game still runs, saving nothing), or changes of a run could not all be saved"),
        (NoDisplay, "no display for a window"),
        (ScreenshotNotSaved, "the screenshot could not be saved"),
        (InternalError, "an unexpected error inside the game (the log has the details)"),
    ];
}
