namespace Barnhaul.Engine;

/// <summary>What one graphics quality level draws.</summary>
/// <param name="DrawDistance">Share of the scene's fog distances kept: the fog and the end of the view come nearer below 1.</param>
/// <param name="ScatterReach">Share of its fog-cull reach a scattered renderer (trees) keeps: fewer trees in the distance below 1.</param>
/// <param name="ParticleShare">Share of each particle system's living particles drawn.</param>
/// <param name="RenderScale">Share of the window's width and height the 3D view is drawn at, then scaled up; the UI stays sharp.</param>
public readonly record struct QualityProfile(float DrawDistance, float ScatterReach, float ParticleShare, float RenderScale)
{
    /// <summary>Levels 0 (low), 1 (medium) and 2 (high).</summary>
    public static readonly QualityProfile[] Levels =
    [
        new(DrawDistance: 0.7f, ScatterReach: 0.45f, ParticleShare: 0.35f, RenderScale: 0.7f),
        new(DrawDistance: 0.85f, ScatterReach: 0.75f, ParticleShare: 0.7f, RenderScale: 0.85f),
        new(DrawDistance: 1f, ScatterReach: 1f, ParticleShare: 1f, RenderScale: 1f),
    ];
}
