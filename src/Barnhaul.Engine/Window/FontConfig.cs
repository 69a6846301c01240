/*
 * Asks the native fontconfig library which font file best fits a pattern. Match loads the
 * configuration on first use, parses the pattern, completes it with substitutions, runs the match
 * and copies the file path out. Both native patterns are released on every path, while the
 * configuration is kept for later calls. Each failure ends in null, which FontFace answers with
 * the built-in font.
 */
using System.Runtime.InteropServices;

namespace Barnhaul.Engine;

/// <summary>
/// Finds font files through the fontconfig library, as fc-match would, without starting a process
/// (the first process start costs the window about 150 ms).
/// </summary>
static partial class FontConfig
{
    const string Library = "libfontconfig.so.1";
    /// <summary>
    /// Belongs to a different native enumeration than ResultMatch, though both values are 0.
    /// </summary>
    const int MatchPattern = 0;
    const int ResultMatch = 0;

    /// <summary>
    /// Native handle shared by all calls; it stays 0 after a failed load, so the next Match tries
    /// again.
    /// </summary>
    static nint config;

    [LibraryImport(Library)]
    private static partial nint FcInitLoadConfigAndFonts();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string name, int n, out nint value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    /// <summary>The file of the best match for a fontconfig pattern ("sans-serif:bold"), or null.</summary>
    public static string? Match(string pattern)
    {
        try
        {
            if (config == 0) config = FcInitLoadConfigAndFonts();
            if (config == 0) return null;
            nint wanted = FcNameParse(pattern);
            if (wanted == 0) return null;
            try
            {
                // Both substitutions must precede FcFontMatch: the first applies the
                // configuration's rules, such as aliases for generic families like sans-serif, and
                // the second fills in properties still unset.
                FcConfigSubstitute(config, wanted, MatchPattern);
                FcDefaultSubstitute(wanted);
                nint found = FcFontMatch(config, wanted, out int result);
                if (found == 0) return null;
                try
                {
                    // The path's memory belongs to the found pattern, so it is copied to a managed
                    // string before the finally block destroys that pattern, and must not be freed
                    // here.
                    return result == ResultMatch && FcPatternGetString(found, "file", 0, out nint file) == ResultMatch
                        ? Marshal.PtrToStringUTF8(file)
                        : null;
                }
                finally { FcPatternDestroy(found); }
            }
            finally { FcPatternDestroy(wanted); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The imports bind at their first call, so a system without the library, or lacking
            // one of the functions, ends up here.
            return null;
        }
    }
}
