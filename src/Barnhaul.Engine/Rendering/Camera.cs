namespace Barnhaul.Engine;

/// <summary>A view into the scene; the enabled camera with the highest depth draws.</summary>
public sealed class Camera : Behaviour
{
    public float Depth { get; set; }
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = Color.Rgb(135, 180, 220);

    /// <summary>
    /// Draws the 3D view afresh only every this many frames while the camera stands still, showing
    /// the last picture in between: for a backdrop behind a menu, whose few moving things may step
    /// slower than the UI over them. 1 draws every frame.
    /// </summary>
    public int RedrawEvery { get; set; } = 1;

    /// <summary>The camera that draws now: the active and enabled one with the highest depth.</summary>
    public static Camera? Main => Runtime.Current.Rendering.ActiveCamera();

    internal override void HandleEnable()
    {
        Runtime.Current.Rendering.Cameras.Add(this);
        base.HandleEnable();
    }

    internal override void HandleDisable()
    {
        Runtime.Current.Rendering.Cameras.Remove(this);
        base.HandleDisable();
    }
}
