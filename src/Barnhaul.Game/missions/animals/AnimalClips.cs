using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The named motions of the four-legged rig, made from a kind's proportions and shared by every animal of
/// that kind: "Walk" (legs swing in diagonal pairs, the body bobs, the tail sways), "Idle" (breathing, a
/// look around), "Kick" (weight on the front, the hind legs lash out), "Up" (rears the front with the
/// forelegs pawing, as long as the controller's "Up" action) and, for the lion, "Attack" (lunges and swipes).
/// </summary>
public static class AnimalClips
{
    public const string Walk = "Walk", Idle = "Idle", Kick = "Kick", Up = "Up", Attack = "Attack";

    /// <summary>Seconds of the "Up" motion: the controller's "Up" action lasts as long.</summary>
    public const float UpSeconds = 2.7f;

    /// <summary>Seconds of the "Kick" motion: the controller's kick lasts as long.</summary>
    public const float KickSeconds = 1f;

    static readonly Dictionary<AnimalKind, AnimationClip[]> Cache = new();
    static readonly Lock Gate = new();

    public static IReadOnlyList<AnimationClip> For(AnimalKind kind)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(kind, out var clips))
            {
                var plan = BodyPlan.For(kind);
                clips = kind == AnimalKind.Lion
                    ? [MakeWalk(plan), MakeIdle(plan), MakeKick(plan), MakeUp(plan), MakeAttack()]
                    : [MakeWalk(plan), MakeIdle(plan), MakeKick(plan), MakeUp(plan)];
                Cache[kind] = clips;
            }
            return clips;
        }
    }

    static readonly string FL = AnimalRig.LegPaths[0], FR = AnimalRig.LegPaths[1], HL = AnimalRig.LegPaths[2], HR = AnimalRig.LegPaths[3];

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Mathf.Deg2Rad);
    static float Wave(float t, float shift = 0f) => MathF.Sin(MathF.Tau * (t + shift));

    /// <summary>0 → 1 over the first quarter, held, 1 → 0 over the last quarter, eased.</summary>
    static float Hold(float t)
    {
        float e = t < 0.25f ? t / 0.25f : t > 0.75f ? (1f - t) / 0.25f : 1f;
        return e * e * (3f - 2f * e);
    }

    static AnimationClip MakeWalk(BodyPlan p)
    {
        float bob = p.HipHeight * 0.035f;
        return new AnimationClip(Walk, p.Stride, true,
            BoneTrack.Swing(FL, Vector3.UnitX, p.Swing),
            BoneTrack.Swing(HR, Vector3.UnitX, p.Swing),
            BoneTrack.Swing(FR, Vector3.UnitX, p.Swing, 0.5f),
            BoneTrack.Swing(HL, Vector3.UnitX, p.Swing, 0.5f),
            BoneTrack.Bob(AnimalRig.BodyPath, Vector3.UnitY, bob),
            BoneTrack.Swing(AnimalRig.BodyPath, Vector3.UnitZ, 2f),
            BoneTrack.Swing(AnimalRig.NeckPath, Vector3.UnitX, 4f, 0.25f),
            BoneTrack.Swing(AnimalRig.TailPath, Vector3.UnitY, 14f));
    }

    static AnimationClip MakeIdle(BodyPlan p) =>
        new(Idle, 3f, true,
            BoneTrack.Bob(AnimalRig.BodyPath, Vector3.UnitY, p.Depth * 0.015f),
            BoneTrack.Swing(AnimalRig.NeckPath, Vector3.UnitY, 9f),
            BoneTrack.Swing(AnimalRig.HeadPath, Vector3.UnitX, 4f, 0.3f),
            BoneTrack.Swing(AnimalRig.TailPath, Vector3.UnitY, 16f, 0.1f));

    static AnimationClip MakeKick(BodyPlan p)
    {
        const float tip = 14f;
        // tipping forward about the hips would sink the shoulders; lifting the hips as far keeps the forelegs planted
        float lift = 2f * p.HalfSpan * MathF.Sin(tip * Mathf.Deg2Rad);
        return new AnimationClip(Kick, KickSeconds, false,
            new BoneTrack(AnimalRig.BodyPath, t => Pitch(tip * MathF.Sin(MathF.PI * t)), t => new Vector3(0f, lift, 0f) * MathF.Sin(MathF.PI * t)),
            BoneTrack.Pulse(FL, Vector3.UnitX, -tip),
            BoneTrack.Pulse(FR, Vector3.UnitX, -tip),
            new BoneTrack(HL, t => Pitch(55f * Kicked(t))),
            new BoneTrack(HR, t => Pitch(60f * Kicked(t - 0.04f))),
            BoneTrack.Pulse(AnimalRig.NeckPath, Vector3.UnitX, 12f),
            BoneTrack.Pulse(AnimalRig.TailPath, Vector3.UnitX, -35f));
    }

    /// <summary>A fast lash out and a slower return.</summary>
    static float Kicked(float t)
    {
        if (t <= 0f) return 0f;
        return t < 0.35f ? MathF.Sin(t / 0.35f * MathF.PI * 0.5f) : MathF.Max(0f, 1f - (t - 0.35f) / 0.65f);
    }

    static AnimationClip MakeUp(BodyPlan p)
    {
        // big, heavy bodies rear less
        float rear = Mathf.Clamp(34f - p.Length * 6f, 12f, 28f);
        return new AnimationClip(Up, UpSeconds, false,
            new BoneTrack(AnimalRig.BodyPath, t => Pitch(-rear * Hold(t))),
            new BoneTrack(HL, t => Pitch(rear * 0.85f * Hold(t))),
            new BoneTrack(HR, t => Pitch(rear * 0.85f * Hold(t))),
            new BoneTrack(FL, t => Pitch(-(38f + 16f * Wave(t * 3f)) * Hold(t))),
            new BoneTrack(FR, t => Pitch(-(38f + 16f * Wave(t * 3f, 0.5f)) * Hold(t))),
            new BoneTrack(AnimalRig.NeckPath, t => Pitch(-12f * Hold(t))),
            BoneTrack.Swing(AnimalRig.TailPath, Vector3.UnitY, 20f));
    }

    static AnimationClip MakeAttack() =>
        new(Attack, 1f, true,
            new BoneTrack(AnimalRig.BodyPath, t => Pitch(6f * Wave(t)), t => new Vector3(0f, 0.04f * Wave(t, 0.25f), 0.22f * MathF.Max(0f, Wave(t)))),
            new BoneTrack(FL, t => Pitch(-75f * MathF.Max(0f, Wave(t)))),
            new BoneTrack(FR, t => Pitch(-75f * MathF.Max(0f, Wave(t, 0.5f)))),
            new BoneTrack(AnimalRig.NeckPath, t => Pitch(10f * Wave(t, 0.1f))),
            new BoneTrack(AnimalRig.HeadPath, t => Pitch(-14f * MathF.Max(0f, Wave(t)))),
            BoneTrack.Swing(AnimalRig.TailPath, Vector3.UnitY, 30f));
}
