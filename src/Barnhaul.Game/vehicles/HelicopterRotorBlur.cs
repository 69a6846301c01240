using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Keeps the tail rotor turning with the main rotor and fades the rotors' blur discs in as they
/// speed up, so the blades read as a spinning disc at flight speed. As the view tilts down over a
/// pick-up or a pod, the main disc thins, so the animal below shows through it.
/// </summary>
public sealed class HelicopterRotorBlur : Behaviour
{
    /// <summary>Rotor speed (degrees per second) at which the main disc is fully shown.</summary>
    public const float FullBlurSpeed = 1600f;
    const float MaxAlpha = 0.42f;
    const float TailRatio = 1.6f;
    /// <summary>Share of its alpha the main disc keeps with the view tilted down in full.</summary>
    public const float LookingDownShare = 0.3f;

    public HeliRotorController? Main;
    public HeliRotorController? Tail;
    public Material? MainBlur;
    public Material? TailBlur;
    public HelicopterLandingView? Landing;

    public override void Update()
    {
        if (Main == null) return;
        float speed = Main.RotarSpeed;
        if (Tail != null) Tail.RotarSpeed = speed * TailRatio;
        float alpha = MaxAlpha * Mathf.Clamp01(speed / FullBlurSpeed);
        float thinned = Landing == null ? alpha : alpha * Mathf.Lerp(1f, LookingDownShare, Landing.Tilt);
        if (MainBlur != null) MainBlur.Color = MainBlur.Color.WithAlpha(thinned);
        if (TailBlur != null) TailBlur.Color = TailBlur.Color.WithAlpha(alpha);
    }
}
