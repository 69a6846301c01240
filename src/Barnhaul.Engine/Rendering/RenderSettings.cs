namespace Barnhaul.Engine;

/// <summary>Scene-wide look of the running game (see <see cref="RenderState"/>).</summary>
public static class RenderSettings
{
    static RenderState S => Runtime.Current.Rendering;

    public static Material? Skybox { get => S.Skybox; set => S.Skybox = value; }
    public static Color AmbientColor { get => S.AmbientColor; set => S.AmbientColor = value; }
    public static bool Fog { get => S.FogEnabled; set => S.FogEnabled = value; }
    public static Color FogColor { get => S.FogColor; set => S.FogColor = value; }
    public static float FogStart { get => S.FogStart; set => S.FogStart = value; }
    public static float FogEnd { get => S.FogEnd; set => S.FogEnd = value; }
    /// <summary>
    /// Out-of-range levels are clamped, not refused: 5 is stored as 2, -1 as 0.
    /// </summary>
    public static int QualityLevel { get => S.QualityLevel; set => S.QualityLevel = Math.Clamp(value, 0, 2); }

    /// <summary>Share of the window the 3D view is drawn at (see <see cref="RenderState.RenderScale"/>); the quality level sets it too.</summary>
    public static float RenderScale { get => S.RenderScale; set => S.RenderScale = value; }
}
