namespace Barnhaul.Engine.Tests;

/// <summary>Stands in for a window, for what is worked out only where something draws (shadows, particles).</summary>
sealed class NoDrawing : IFrameRenderer
{
    public void RenderScene(Runtime runtime) { }
    public void Present(Runtime runtime) { }
}
