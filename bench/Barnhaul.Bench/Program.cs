namespace Barnhaul.Bench;

/// <summary>Benchmarks print figures; nothing here asserts a time.</summary>
static class Program
{
    static readonly (string Name, Action Run)[] Benchmarks =
    [
        ("headless", HeadlessFrameBench.Run),
        ("gameplay", GameplaySceneBench.Run),
        ("animals", AnimalHerdBench.Run),
        ("window", WindowFrameBench.Run),
        ("window-gameplay", WindowFrameBench.RunGameplay),
        ("frame-ratio", FrameRatioBench.Run),
        ("world", WorldBench.Run),
    ];

    static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "headless";
        foreach (var (name, run) in Benchmarks)
            if (name == which)
            {
                run();
                return Environment.ExitCode;
            }
        Console.Error.WriteLine($"bench: unknown benchmark \"{which}\"; try: {string.Join(", ", Benchmarks.Select(b => b.Name))}");
        return 2;
    }
}
