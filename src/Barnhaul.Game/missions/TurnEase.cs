using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Eases a walked animal's turn in: a turn starts at a share of the animal's turning speed and
/// reaches it after <see cref="RampSeconds"/>, so a tap aims and a held key swings round.
/// </summary>
public struct TurnEase
{
    public const float StartShare = 0.35f, RampSeconds = 0.6f;

    float held;

    /// <summary>The share of the turning speed for this fixed step; <paramref name="turning"/> false starts the next turn afresh.</summary>
    public float Share(bool turning)
    {
        held = turning ? held + Time.FixedDeltaTime : 0f;
        return Mathf.Lerp(StartShare, 1f, held / RampSeconds);
    }
}
