using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Builds the game's animals in code, standing on the ground at their object's origin and facing +Z.
/// <see cref="Build"/> gives a walkable animal with the child layout of <see cref="AnimalLayout"/> and, on
/// its own object, the named clips of <see cref="AnimalClips"/> (playing "Idle"), a disabled audio source
/// holding its footsteps loop, a dynamic rigid body kept from tipping, and a disabled
/// <see cref="Farm_Human_Controller1"/> with the kind's speeds and sounds ("walkable" enables it) whose
/// first forward step starts the footsteps.
/// <see cref="BuildModel"/> gives the animated model alone, for animals that are only looked at.
/// </summary>
public static class AnimalBuilder
{
    /// <summary>Builds a walkable animal; <paramref name="look"/> picks a cow's coat (black-and-white when absent).</summary>
    public static GameObject Build(AnimalKind kind, CowLook? look = null, string tag = AnimalLayout.Tag, Transform? parent = null)
    {
        if (tag != AnimalLayout.Tag && tag != AnimalLayout.Tag1)
            throw new ArgumentException($"an animal is tagged \"{AnimalLayout.Tag}\" or \"{AnimalLayout.Tag1}\", not \"{tag}\"", nameof(tag));
        var plan = BodyPlan.For(kind);
        var root = new GameObject(kind.ToString(), parent);

        var collider = new GameObject("Collider", root.Transform);
        var model = BuildModelInto(root, kind, look, plan);
        if (AnimalLayout.Model(kind) == 0) model.SetAsFirstSibling();
        AddAnchors(root.Transform, kind, plan);
        AddCollider(collider, plan, tag);

        var voice = AnimalSounds.For(kind);
        var source = root.AddComponent<AudioSource>();
        source.Clip = voice.Walk;
        source.Loop = true;
        source.Pitch = 0.5f;
        // footsteps from the first step the player walks, as the scene's own sound source would
        source.PlayOnAwake = true;
        source.Enabled = false;

        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass(kind);
        // upright is kept by the controller every frame; freezing the tilt keeps it from wobbling in between,
        // and freezing the heading leaves turning to the controller alone: a fence rubbed along or a
        // corner walked into must not swing the animal round
        body.Constraints = RigidbodyConstraints.FreezeRotation;

        var controller = root.AddComponent<Farm_Human_Controller1>();
        controller.moveSpeed = plan.MoveSpeed;
        controller.turnSpeed = plan.TurnSpeed;
        controller.walk = voice.Walk;
        controller._up = voice.Call;
        controller.kick = voice.Kick;
        controller.liontick = kind == AnimalKind.Lion;
        // the source never plays by itself, so the first forward step starts the footsteps as after an action
        controller.checksound = true;
        controller.Enabled = false;
        return root;
    }

    /// <summary>Builds the animated model alone (its clips on the returned object, "Idle" playing).</summary>
    public static GameObject BuildModel(AnimalKind kind, CowLook? look = null, Transform? parent = null)
    {
        var root = new GameObject(kind.ToString(), parent);
        BuildModelInto(root, kind, look, BodyPlan.For(kind));
        return root;
    }

    static Transform BuildModelInto(GameObject root, AnimalKind kind, CowLook? look, BodyPlan plan)
    {
        var model = new GameObject("Model", root.Transform).Transform;
        root.AddComponent<BlobShadow>().Size = new Vector2(plan.Width * 1.9f + 0.3f, (plan.Length + plan.HeadLength) * 1.5f + 0.3f);
        var rig = new AnimalRig(model, plan);
        Dress(rig, kind, look ?? CowLook.BlackAndWhite);
        var animation = root.AddComponent<Animation>();
        foreach (var clip in AnimalClips.For(kind)) animation.AddClip(clip);
        animation.Play(AnimalClips.Idle);
        return model;
    }

    static void Dress(AnimalRig rig, AnimalKind kind, CowLook look)
    {
        switch (kind)
        {
            case AnimalKind.Rhino: RhinoLook.Dress(rig); break;
            case AnimalKind.Sheep: SheepLook.Dress(rig); break;
            case AnimalKind.Cow: CowLookDress.Dress(rig, look); break;
            case AnimalKind.Lion: LionLook.Dress(rig); break;
            case AnimalKind.Deer: DeerLook.Dress(rig); break;
            case AnimalKind.Dog: DogLook.Dress(rig); break;
            case AnimalKind.Elephant: ElephantLook.Dress(rig); break;
            case AnimalKind.Cheetah: CheetahLook.Dress(rig); break;
            case AnimalKind.Horse: HorseLook.Dress(rig); break;
            case AnimalKind.Hippo: HippoLook.Dress(rig); break;
            case AnimalKind.Crocodile: CrocodileLook.Dress(rig); break;
            case AnimalKind.Bear: BearLook.Dress(rig); break;
            case AnimalKind.Gorilla: GorillaLook.Dress(rig); break;
            case AnimalKind.Dinosaur: DinosaurLook.Dress(rig); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>Marker, carry, head, tail, collar and camera points, in the order of <see cref="AnimalLayout"/>.</summary>
    static void AddAnchors(Transform root, AnimalKind kind, BodyPlan plan)
    {
        float front = plan.HalfSpan + plan.Depth * 0.2f + plan.NeckLength * MathF.Cos(plan.NeckAngle * Mathf.Deg2Rad) + plan.HeadLength;
        float headY = plan.ShoulderHeight + plan.Depth * 0.3f + plan.NeckLength * MathF.Sin(plan.NeckAngle * Mathf.Deg2Rad);
        float reach = MathF.Max(plan.Length * 0.6f + front, plan.Width) * 0.75f;

        var marker = new GameObject("Marker", root);
        marker.Transform.LocalPosition = new Vector3(0f, 0.03f, plan.HeadLength * 0.3f);
        marker.Transform.LocalScale = new Vector3(reach * 2f, 1f, reach * 2f);
        var ring = marker.AddComponent<MeshRenderer>();
        ring.Mesh = RingMesh.Unit;
        ring.Material = AnimalMaterials.Glow(Color.Rgb(255, 214, 64));
        marker.SetActive(false);

        Point(root, "CarryPoint", new Vector3(0f, plan.BackHeight, 0f));
        var cam = Point(root, "CamPoint", new Vector3(0f, plan.BackHeight + 0.2f, plan.HalfSpan));
        Point(root, "HeadPoint", new Vector3(0f, headY, front));
        Point(root, "TailPoint", new Vector3(0f, plan.HipHeight, -plan.Length * 0.6f));
        Point(root, "CollarPoint", new Vector3(0f, plan.ShoulderHeight + plan.Depth * 0.3f, plan.HalfSpan + plan.Depth * 0.25f));
        cam.SetSiblingIndex(AnimalLayout.CamPoint(kind));
    }

    static Transform Point(Transform root, string name, Vector3 at) => ModelParts.Empty(root, name, at).Transform;

    /// <summary>A box from the ground to the top of the back, round the torso and head.</summary>
    static void AddCollider(GameObject collider, BodyPlan plan, string tag)
    {
        float height = plan.BackHeight;
        float front = plan.HalfSpan + plan.Depth * 0.2f + plan.NeckLength * MathF.Cos(plan.NeckAngle * Mathf.Deg2Rad) + plan.HeadLength * 0.6f;
        float back = plan.Length * 0.55f;
        var centre = new Vector3(0f, height * 0.5f, (front - back) * 0.5f);
        var size = new Vector3(plan.Width, height, front + back);
        var box = collider.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        if (tag == AnimalLayout.Tag)
        {
            collider.Tag = AnimalLayout.Tag;
            return;
        }
        var sensor = new GameObject("Sensor", collider.Transform) { Tag = AnimalLayout.Tag1 };
        var trigger = sensor.AddComponent<BoxCollider>();
        trigger.Center = centre;
        trigger.Size = size;
        trigger.IsTrigger = true;
    }

    static float Mass(AnimalKind kind) => kind switch
    {
        AnimalKind.Dog => 25f,
        AnimalKind.Sheep => 70f,
        AnimalKind.Deer => 90f,
        AnimalKind.Cheetah => 60f,
        AnimalKind.Lion => 190f,
        AnimalKind.Gorilla => 180f,
        AnimalKind.Bear => 350f,
        AnimalKind.Crocodile => 400f,
        AnimalKind.Horse => 500f,
        AnimalKind.Cow => 600f,
        AnimalKind.Hippo => 1500f,
        AnimalKind.Rhino => 2000f,
        AnimalKind.Elephant => 5000f,
        _ => 8000f,
    };
}
