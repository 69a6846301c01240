namespace Barnhaul.Bench;

/// <summary>Benchmarks print figures; nothing here asserts a time.</summary>
static class Program
{
    static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "headless";
        switch (which)
        {
            case "headless":
                HeadlessFrameBench.Run();
                return 0;
            default:
                Console.Error.WriteLine($"bench: unknown benchmark \"{which}\"; try: headless");
                return 2;
        }
    }
}
