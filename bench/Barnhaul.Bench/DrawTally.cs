using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>Sums what the window drew each frame, from a chosen frame on, for a per-frame mean.</summary>
sealed class DrawTally
{
    long calls, instances, vertices, triangles;
    int frames;

    public void Count(RenderState state)
    {
        var d = state.LastDrawn;
        calls += d.DrawCalls;
        instances += d.Instances;
        vertices += d.Vertices;
        triangles += d.Triangles;
        frames++;
    }

    public override string ToString() => frames == 0 ? "nothing drawn" :
        $"{calls / (double)frames:0} draw calls, {instances / (double)frames:0} meshes, {vertices / (double)frames / 1000:0.0}k vertices, {triangles / (double)frames / 1000:0.0}k triangles a frame";
}
