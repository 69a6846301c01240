namespace Barnhaul.Bench;

static class Program
{
    static int Main(string[] args)
    {
        Console.WriteLine("benchmarks: none yet");
        return 0;
    }
}
