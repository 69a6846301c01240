using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The jointed model of a four-legged animal under its "Model" object: a body pivot at the hips that
/// carries the torso, four legs hung from hip and shoulder joints, a neck with the head at its end and a
/// tail. The motions of <see cref="AnimalClips"/> turn these joints; the kind's dressing hangs meshes on them.
/// Paths below the animal: "Model/Body", "Model/Body/LegFL|LegFR|LegHL|LegHR", "Model/Body/Neck",
/// "Model/Body/Neck/Head", "Model/Body/Tail".
/// </summary>
public sealed class AnimalRig
{
    public const string BodyPath = "Model/Body";
    public const string NeckPath = BodyPath + "/Neck";
    public const string HeadPath = NeckPath + "/Head";
    public const string TailPath = BodyPath + "/Tail";
    public static readonly string[] LegPaths = [BodyPath + "/LegFL", BodyPath + "/LegFR", BodyPath + "/LegHL", BodyPath + "/LegHR"];

    public AnimalRig(Transform model, BodyPlan plan)
    {
        Plan = plan;
        Model = model;
        float z = plan.HalfSpan;
        Body = Pivot("Body", model, new Vector3(0f, plan.HipHeight, -z));
        // Legs: front ones at the shoulders, hind ones at the hips (where the body pivot sits).
        float legX = plan.Width * 0.3f;
        var legs = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2, left = i % 2 == 0;
            var at = new Vector3(left ? -legX : legX, front ? plan.ShoulderHeight - plan.HipHeight : 0f, front ? 2f * z : 0f);
            legs[i] = Pivot(i switch { 0 => "LegFL", 1 => "LegFR", 2 => "LegHL", _ => "LegHR" }, Body, at);
            if (plan.Splay != 0f) legs[i].LocalRotation = Mathf.Euler(0f, 0f, left ? -plan.Splay : plan.Splay);
        }
        Legs = legs;
        float chestTop = plan.ShoulderHeight - plan.HipHeight + plan.Depth * 0.3f;
        Neck = Pivot("Neck", Body, new Vector3(0f, chestTop, 2f * z + plan.Depth * 0.15f));
        Neck.LocalRotation = Mathf.Euler(-plan.NeckAngle, 0f, 0f);
        Head = Pivot("Head", Neck, new Vector3(0f, 0f, plan.NeckLength));
        Head.LocalRotation = Mathf.Euler(plan.NeckAngle, 0f, 0f);
        Tail = Pivot("Tail", Body, new Vector3(0f, plan.Depth * 0.25f, -plan.Length * 0.1f - plan.Depth * 0.2f));
    }

    public BodyPlan Plan { get; }
    public Transform Model { get; }
    public Transform Body { get; }

    /// <summary>Front left, front right, hind left, hind right.</summary>
    public IReadOnlyList<Transform> Legs { get; }
    public Transform Neck { get; }

    /// <summary>Level with the ground at rest; +Z looks ahead from the back of the skull.</summary>
    public Transform Head { get; }

    /// <summary>At the root of the tail; the tail is hung along −Z.</summary>
    public Transform Tail { get; }

    /// <summary>The middle of the torso in the body pivot's space.</summary>
    public Vector3 TorsoCentre => new(0f, (Plan.ShoulderHeight - Plan.HipHeight) * 0.5f, Plan.HalfSpan);

    /// <summary>Slope of the back in degrees (positive when the shoulders stand higher than the hips).</summary>
    public float BackSlope => MathF.Atan2(Plan.ShoulderHeight - Plan.HipHeight, 2f * Plan.HalfSpan) * Mathf.Rad2Deg;

    static Transform Pivot(string name, Transform parent, Vector3 at) => ModelParts.Empty(parent, name, at).Transform;

    /// <summary>Hangs a mesh part on a joint: placed, sized and turned (Euler degrees) in the joint's space.</summary>
    public static Transform Part(Transform parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 size, Vector3 euler = default) =>
        ModelParts.Shape(parent, name, mesh, at, size, Mathf.Euler(euler), AnimalMaterials.Of(color)).Transform;

    /// <summary>A rod from <paramref name="from"/> to <paramref name="to"/> in the joint's space (legs, horns, antler tines).</summary>
    public static Transform Rod(Transform parent, string name, Mesh mesh, Color color, Vector3 from, Vector3 to, float thickness)
    {
        var d = to - from;
        float len = d.Length();
        var t = Part(parent, name, mesh, color, (from + to) * 0.5f, new Vector3(thickness, len, thickness));
        if (len > 1e-5f) t.LocalRotation = FromUp(d / len);
        return t;
    }

    /// <summary>The rotation carrying +Y onto <paramref name="dir"/>.</summary>
    static Quaternion FromUp(Vector3 dir)
    {
        float dot = Vector3.Dot(Vector3.UnitY, dir);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>
    /// A plain leg on each joint: a tapering limb down to a hoof or paw of <paramref name="footColor"/>.
    /// </summary>
    /// <summary>Leg diameter at the joint per unit of the plan's leg thickness.</summary>
    const float LegWidth = 1.4f;

    public void StandardLegs(Color color, Color footColor, float footHeight = 0.08f, float taper = 0.7f)
    {
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            // a sprawled leg must be longer to reach the ground
            float len = (front ? Plan.ShoulderHeight : Plan.HipHeight) / MathF.Cos(Plan.Splay * Mathf.Deg2Rad);
            float thick = front ? Plan.FrontLeg : Plan.HindLeg;
            float foot = MathF.Min(footHeight, len * 0.2f);
            // from just inside the body down to the foot, wide end at the joint
            Rod(Legs[i], "Limb", Meshes.Frustum(taper), color, new Vector3(0f, 0.05f, 0f), new Vector3(0f, -(len - foot), 0f), thick * LegWidth);
            Part(Legs[i], "Foot", Meshes.CylinderWith(8), footColor, new Vector3(0f, -len + foot * 0.5f, 0f), new Vector3(thick * LegWidth * taper * 1.05f, foot, thick * LegWidth * taper * 1.1f));
        }
    }

    /// <summary>An egg-shaped torso between hips and shoulders, sloped with the back.</summary>
    public Transform Torso(Color color, float lengthScale = 1.15f, float sideScale = 1f)
    {
        return Part(Body, "Torso", Meshes.SphereWith(14, 10), color, TorsoCentre,
            new Vector3(Plan.Width * sideScale, Plan.Depth, Plan.Length * lengthScale), new Vector3(-BackSlope, 0f, 0f));
    }

    /// <summary>A neck rod from the chest to the head joint.</summary>
    public void NeckRod(Color color, float thickness)
    {
        Rod(Neck, "NeckRod", Meshes.Frustum(0.75f), color, new Vector3(0f, 0f, -thickness * 0.3f), new Vector3(0f, 0f, Plan.NeckLength), thickness);
    }

    /// <summary>A hanging tail from the tail joint, with an optional tuft of <paramref name="tuftColor"/> at its end.</summary>
    public void TailRod(Color color, float thickness, float droop = 0.8f, Color? tuftColor = null)
    {
        var end = new Vector3(0f, -Plan.TailLength * droop, -Plan.TailLength * MathF.Sqrt(1f - droop * droop));
        Rod(Tail, "TailRod", Meshes.Frustum(0.6f, 6), color, Vector3.Zero, end, thickness);
        if (tuftColor is { } tuft)
            Part(Tail, "Tuft", Meshes.SphereWith(8, 6), tuft, end, new Vector3(thickness * 2.2f, thickness * 3.5f, thickness * 2.2f));
    }

    /// <summary>Two small dark eyes on the sides of the head at <paramref name="z"/> along it.</summary>
    public void Eyes(float z, float y, float halfWidth, float size = 0.05f)
    {
        var dark = new Color(0.06f, 0.05f, 0.05f);
        Part(Head, "EyeL", Meshes.SphereWith(8, 6), dark, new Vector3(-halfWidth, y, z), new Vector3(size));
        Part(Head, "EyeR", Meshes.SphereWith(8, 6), dark, new Vector3(halfWidth, y, z), new Vector3(size));
    }
}
