namespace Barnhaul;

/// <summary>The command line (being written).</summary>
static class Cli
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("barnhaul: command line not ready yet");
        return 2;
    }
}
