namespace Barnhaul.Game;

/// <summary>
/// Proportions of a four-legged body in metres, from which the rig and its motions are made.
/// <paramref name="Length"/> is the torso from rump to chest; the legs stand at 0.8 of it.
/// <paramref name="NeckAngle"/> lifts the neck above the horizontal in degrees; <paramref name="Splay"/>
/// turns the legs outwards (a crocodile's sprawl); <paramref name="Swing"/> is the walk's leg swing in degrees
/// and <paramref name="Stride"/> the seconds of one walk cycle.
/// </summary>
public sealed record BodyPlan(
    float Length, float HipHeight, float ShoulderHeight, float Depth, float Width,
    float HindLeg, float FrontLeg, float NeckLength, float NeckAngle, float HeadLength, float TailLength,
    float Swing = 24f, float Stride = 1f, float Splay = 0f, float MoveSpeed = 2.5f, float TurnSpeed = 90f)
{
    /// <summary>Distance from the body's middle to the hips and to the shoulders.</summary>
    public float HalfSpan => Length * 0.4f;

    /// <summary>Height of the back above the ground at its highest.</summary>
    public float BackHeight => MathF.Max(HipHeight, ShoulderHeight) + Depth * 0.5f;

    public static BodyPlan For(AnimalKind kind) => kind switch
    {
        AnimalKind.Rhino => new(2.3f, 0.85f, 0.9f, 1.05f, 1.05f, 0.3f, 0.32f, 0.3f, -8f, 0.85f, 0.4f, 18f, 1.2f, MoveSpeed: 2.2f, TurnSpeed: 70f),
        AnimalKind.Sheep => new(0.85f, 0.42f, 0.44f, 0.55f, 0.55f, 0.08f, 0.08f, 0.18f, 30f, 0.28f, 0.12f, 26f, 0.7f, MoveSpeed: 2f, TurnSpeed: 100f),
        AnimalKind.Cow => new(1.65f, 0.85f, 0.85f, 0.8f, 0.72f, 0.16f, 0.16f, 0.38f, 12f, 0.52f, 0.8f, 22f, 1.1f, MoveSpeed: 2.2f, TurnSpeed: 80f),
        AnimalKind.Lion => new(1.45f, 0.72f, 0.78f, 0.55f, 0.48f, 0.14f, 0.15f, 0.28f, 20f, 0.42f, 0.95f, 26f, 0.9f, MoveSpeed: 2.8f, TurnSpeed: 100f),
        AnimalKind.Deer => new(1.0f, 0.82f, 0.84f, 0.44f, 0.34f, 0.07f, 0.07f, 0.48f, 55f, 0.34f, 0.12f, 26f, 0.8f, MoveSpeed: 2.8f, TurnSpeed: 110f),
        AnimalKind.Dog => new(0.5f, 0.3f, 0.32f, 0.25f, 0.22f, 0.055f, 0.055f, 0.14f, 40f, 0.22f, 0.28f, 30f, 0.5f, MoveSpeed: 3f, TurnSpeed: 140f),
        AnimalKind.Elephant => new(2.5f, 1.5f, 1.6f, 1.7f, 1.55f, 0.5f, 0.52f, 0.3f, 0f, 0.95f, 0.8f, 14f, 1.6f, MoveSpeed: 1.8f, TurnSpeed: 55f),
        AnimalKind.Cheetah => new(1.2f, 0.72f, 0.76f, 0.4f, 0.3f, 0.08f, 0.08f, 0.28f, 25f, 0.28f, 0.9f, 28f, 0.7f, MoveSpeed: 3.5f, TurnSpeed: 120f),
        AnimalKind.Horse => new(1.5f, 1.05f, 1.1f, 0.7f, 0.55f, 0.12f, 0.12f, 0.78f, 48f, 0.6f, 0.8f, 26f, 1f, MoveSpeed: 3f, TurnSpeed: 90f),
        AnimalKind.Hippo => new(2.2f, 0.55f, 0.6f, 1.1f, 1.2f, 0.34f, 0.36f, 0.2f, -4f, 0.95f, 0.3f, 16f, 1.3f, MoveSpeed: 1.8f, TurnSpeed: 60f),
        AnimalKind.Crocodile => new(1.6f, 0.3f, 0.28f, 0.3f, 0.6f, 0.1f, 0.1f, 0.2f, 0f, 0.95f, 2f, 30f, 1f, Splay: 40f, MoveSpeed: 1.6f, TurnSpeed: 70f),
        AnimalKind.Bear => new(1.4f, 0.72f, 0.78f, 0.85f, 0.8f, 0.24f, 0.26f, 0.25f, 12f, 0.46f, 0.1f, 20f, 1.1f, MoveSpeed: 2.4f, TurnSpeed: 80f),
        AnimalKind.Gorilla => new(0.8f, 0.72f, 1.15f, 0.75f, 0.85f, 0.22f, 0.2f, 0.12f, 0f, 0.36f, 0f, 20f, 1.1f, MoveSpeed: 2.2f, TurnSpeed: 90f),
        AnimalKind.Dinosaur => new(3.0f, 1.45f, 1.4f, 1.5f, 1.3f, 0.4f, 0.38f, 2.8f, 42f, 0.55f, 3f, 16f, 1.6f, MoveSpeed: 2f, TurnSpeed: 50f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
