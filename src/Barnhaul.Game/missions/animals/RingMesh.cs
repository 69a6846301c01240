/*
 * Builds one ring mesh, kept in Unit for reuse, as a closed band of quads between an inner radius
 * and the outer radius 0.5.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A flat ring of diameter 1 facing up, for markers on the ground.</summary>
public static class RingMesh
{
    public static Mesh Unit { get; } = Build(0.42f, 32);

    static Mesh Build(float inner, int segments)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            // The last segment ends at a full turn, which closes the band; 32 segments span 11.25
            // degrees each.
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Vector3 at(float a, float r) => new(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            b.Quad(at(a0, inner), at(a0, 0.5f), at(a1, 0.5f), at(a1, inner));
        }
        return b.Build("ring");
    }
}
