using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>How a frame decides which renderers it draws, and which at their far stand-in.</summary>
readonly struct FrameCull(RenderState state, ViewFrustum frustum, Vector3 eye, float near, float pixelsPerRadian)
{
    // Below this many pixels from centre to edge on screen a mesh is not drawn at all, below the
    // second its far stand-in is.
    const float LeastPixels = 0.5f, FarPixels = 8f;

    /// <summary>
    /// Whether a renderer whose bounds are the sphere (<paramref name="center"/>, <paramref name="radius"/>)
    /// is drawn: the fog leaves it, the camera sees it and it spans enough pixels. The fog grows
    /// with the distance and the frustum's far plane is flat, so towards the sides of the view the
    /// plane alone let through whole regions that the fog hides, a city's windows among them.
    /// </summary>
    public bool Keeps(Vector3 center, float radius, float fogCull, out float distance, out bool far)
    {
        distance = Vector3.Distance(center, eye);
        far = false;
        if (state.BeyondFog(distance - radius) || (fogCull > 0f && state.FogHides(fogCull, distance - radius)) || !frustum.Sees(center, radius)) return false;
        float pixels = radius / MathF.Max(distance, near) * pixelsPerRadian;
        far = pixels < FarPixels;
        return pixels >= LeastPixels;
    }
}
