using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>Physics bodies of the headless benchmark (filled in once physics is in).</summary>
static class BenchBodies
{
    public static void Add(GameObject go, int i) { }
    public static void Ground() { }
}
