using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>How far a walked animal turns over its first steps of a held turn, the turn easing in to its full rate.</summary>
static class EasedTurn
{
    public static float Degrees(float degreesPerSecond, int steps, float dt)
    {
        float turned = 0f;
        for (int i = 1; i <= steps; i++)
            turned += degreesPerSecond * dt * Mathf.Lerp(TurnEase.StartShare, 1f, i * dt / TurnEase.RampSeconds);
        return turned;
    }

    /// <summary>Fixed steps until a held turn runs at its full rate.</summary>
    public static int RampSteps(float dt) => (int)MathF.Ceiling(TurnEase.RampSeconds / dt);
}
