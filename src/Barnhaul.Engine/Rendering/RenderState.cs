namespace Barnhaul.Engine;

/// <summary>What a window host draws: live renderers, cameras, particles, the sky, fog and ambient light.</summary>
public sealed class RenderState
{
    internal RenderState() { }

    public List<MeshRenderer> Renderers { get; } = new(512);

    /// <summary>The enabled renderers that are not <see cref="MeshRenderer.Static"/>.</summary>
    internal List<MeshRenderer> Moving { get; } = new(512);

    /// <summary>The enabled <see cref="MeshRenderer.Static"/> renderers.</summary>
    internal List<MeshRenderer> Statics { get; } = new(512);

    /// <summary>Bumped whenever <see cref="Statics"/> changes.</summary>
    internal int StaticsVersion { get; private set; }

    internal void Register(MeshRenderer r)
    {
        Renderers.Add(r);
        if (!r.Static)
        {
            Moving.Add(r);
        }
        else
        {
            Statics.Add(r);
            StaticsVersion++;
        }
    }

    internal void Unregister(MeshRenderer r)
    {
        Renderers.Remove(r);
        if (!r.Static) Moving.Remove(r);
        else if (Statics.Remove(r)) StaticsVersion++;
    }

    public List<Camera> Cameras { get; } = new(4);
    public List<ParticleSystem> Particles { get; } = new(8);
    public Light? Sun { get; internal set; }
    public Material? Skybox { get; set; }
    public Color AmbientColor { get; set; } = Color.Rgb(120, 115, 105);
    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = Color.Rgb(190, 205, 215);
    public float FogStart { get; set; } = 120f;
    public float FogEnd { get; set; } = 480f;

    /// <summary>What the window host drew in the last frame; stays zero headless.</summary>
    public DrawCounts LastDrawn { get; internal set; }

    /// <summary>Graphics quality 0 (low) to 2 (high): how far the view reaches, how much scattery and how many particles are drawn.</summary>
    /// <remarks>Setting it also sets <see cref="RenderScale"/> to the level's own.</remarks>
    public int QualityLevel
    {
        get => qualityLevel;
        set
        {
            qualityLevel = value;
            RenderScale = Quality.RenderScale;
        }
    }

    int qualityLevel = 2;

    /// <summary>Share (<see cref="MinRenderScale"/> to 1) of the window's width and height the 3D view is drawn at.</summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsNaN(value) ? 1f : Math.Clamp(value, MinRenderScale, 1f);
    }

    float renderScale = 1f;

    /// <summary>The smallest <see cref="RenderScale"/>: below it the scaled-up view turns to mush.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>What the current <see cref="QualityLevel"/> draws.</summary>
    public QualityProfile Quality => QualityProfile.Levels[Math.Clamp(QualityLevel, 0, QualityProfile.Levels.Length - 1)];

    /// <summary>Where the drawn fog starts: the scene's fog pulled in by the quality's draw distance.</summary>
    public float DrawnFogStart => FogStart * Quality.DrawDistance;

    /// <summary>Where the drawn fog ends, and with it the view.</summary>
    public float DrawnFogEnd => FogEnd * Quality.DrawDistance;

    /// <summary>
    /// Whether a renderer with <see cref="MeshRenderer.FogCull"/> <paramref name="share"/> is left out
    /// with its near side <paramref name="distance"/> metres from the camera.
    /// </summary>
    public bool FogHides(float share, float distance) =>
        share > 0f && FogEnabled && distance > DrawnFogStart + share * Quality.ScatterReach * (DrawnFogEnd - DrawnFogStart);

    /// <summary>
    /// Whether everything <paramref name="distance"/> metres from the camera or farther is wholly in
    /// the fog, so it shows in the fog's colour alone.
    /// </summary>
    public bool BeyondFog(float distance) => FogEnabled && distance > DrawnFogEnd;

    public Camera? ActiveCamera()
    {
        Camera? best = null;
        foreach (var c in Cameras)
            if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
        return best;
    }
}
