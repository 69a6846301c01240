namespace Barnhaul;

/// <summary>Plays in a native window.</summary>
static class WindowRun
{
    public static int Run(RunOptions o)
    {
        Console.Error.WriteLine("barnhaul: the window host is not built yet; use --headless");
        return 4;
    }
}
