/*
 * Finds an option by its exact name in the argument array and reads the element after it; an
 * option with no usable value throws ArgumentException, which Main turns into exit code 2.
 */
using System.Globalization;

namespace Barnhaul.Bench;

/// <summary>The few "--name value" options a runner takes.</summary>
static class Args
{
    public static int Int(string[] args, string name, int fallback)
    {
        // IndexOf gives the first match, so a repeated option counts once.
        int i = Array.IndexOf(args, name);
        if (i < 0) return fallback;
        if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        throw new ArgumentException($"{name} expects a whole number");
    }

    public static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        if (i < 0) return null;
        if (i + 1 < args.Length) return args[i + 1];
        throw new ArgumentException($"{name} expects a value");
    }
}
