using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// The placements of a scene's static renderers side by side in one array, so culling them each
/// frame reads no scattered objects: the frame's rasterizing leaves the caches cold, and reading
/// a few thousand renderers, transforms and meshes cost more than drawing what they showed.
/// </summary>
sealed class StaticPlacements
{
    public struct Entry
    {
        public Vector3 Center;
        public float Radius;
        public float FogCull;
        public MeshRenderer Renderer;
        public Matrix4x4 Columns;
    }

    Entry[] entries = [];
    int count, version = -1;
    RenderState? state;

    /// <summary>The placements of <paramref name="rendering"/>'s drawable static renderers.</summary>
    public ReadOnlySpan<Entry> Of(RenderState rendering)
    {
        if (!ReferenceEquals(rendering, state) || rendering.StaticsVersion != version)
        {
            (state, version, count) = (rendering, rendering.StaticsVersion, 0);
            if (entries.Length < rendering.Statics.Count) entries = new Entry[rendering.Statics.Count];
            foreach (var r in rendering.Statics)
            {
                if (!r.HasSomethingToDraw) continue;
                ref var e = ref entries[count++];
                r.Placement(out e.Center, out e.Radius, out e.Columns);
                (e.FogCull, e.Renderer) = (r.FogCull, r);
            }
        }
        return entries.AsSpan(0, count);
    }
}
