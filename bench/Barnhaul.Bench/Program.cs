/*
 * Runs the benchmark named by the first command-line word and hands it the words after that. Main
 * reports the outcome as the process exit code. A benchmark signals failure through
 * Environment.ExitCode, or rejects its options with an ArgumentException.
 */
namespace Barnhaul.Bench;

/// <summary>Benchmarks print figures; nothing here asserts a time.</summary>
static class Program
{
    /// <summary>
    /// MonkeyBench and ShootBench start this program again with "monkey" and "shoot" as literal
    /// first arguments, so renaming either row breaks their child processes.
    /// </summary>
    static readonly (string Name, Action<string[]> Run)[] Benchmarks =
    [
        ("headless", _ => HeadlessFrameBench.Run()),
        ("gameplay", _ => GameplaySceneBench.Run()),
        ("level", _ => LevelBench.Run()),
        ("animals", _ => AnimalHerdBench.Run()),
        ("window", _ => WindowFrameBench.Run()),
        ("window-gameplay", _ => WindowFrameBench.RunGameplay()),
        ("frame-ratio", FrameRatioBench.Run),
        ("startup", StartupBench.Run),
        ("empty-window-start", _ => StartupBench.EmptyWindowStart()),
        ("world", _ => WorldBench.Run()),
        ("store-kill", StoreKillBench.Run),
        ("monkey", MonkeyBench.Run),
        ("menus", _ => MenuBench.Run()),
        ("window-menus", _ => MenuBench.RunWindow()),
        ("heli", HeliBench.Run),
        ("window-heli", _ => HeliBench.RunWindow()),
        ("farm", _ => FarmBench.Run()),
        ("window-farm", _ => FarmBench.RunWindow()),
        ("shoot", ShootBench.Run),
        ("window-places", _ => PlacesBench.Run()),
    ];

    static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "headless";
        foreach (var (name, run) in Benchmarks)
            if (name == which)
            {
                // Subclasses of ArgumentException thrown while the benchmark runs also end as exit
                // code 2; other exceptions pass through.
                try
                {
                    run(args[1..]);
                }
                catch (ArgumentException e)
                {
                    Console.Error.WriteLine($"bench: {e.Message}");
                    return 2;
                }
                // This is 0 unless the benchmark set it, as when a monkey seed fails and sets 1.
                return Environment.ExitCode;
            }
        Console.Error.WriteLine($"bench: unknown benchmark \"{which}\"; try: {string.Join(", ", Benchmarks.Select(b => b.Name))}");
        return 2;
    }
}
