using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Builds the flying helicopter: the model on one rigid body tagged "Player" with the flight set
/// (controller, key panel, rotors, engine sound), the sling, the guide arrow and the chase camera
/// with its two views.
/// </summary>
public static class HelicopterBuilder
{
    public const float Mass = 1500f;

    // The flight rules have no drag of their own: the air's drag caps the speed near 20 m/s and the spin.
    public const float Drag = 0.5f;
    public const float AngularDrag = 0.6f;

    /// <summary>Where the cameras sit behind the helicopter, in its own axes.</summary>
    public static readonly Vector3 ChaseView = new(0f, 9f, -22f), HighView = new(0f, 32f, -16f);

    /// <summary>The point the camera keeps in sight at cruise, just under and ahead of the cabin.</summary>
    public static readonly Vector3 CameraLook = new(0f, -1.5f, 3f);

    public static Helicopter Build(Transform parent)
    {
        var root = new GameObject("Helicopter", parent) { Tag = TriggerZone.PlayerTag };
        var model = HelicopterModel.Build(root.Transform);

        AddBox(root, new Vector3(0f, 1.9f, 0.3f), new Vector3(2.6f, 2.4f, 4.6f));   // cabin
        AddBox(root, new Vector3(0f, 0.15f, 0.2f), new Vector3(2.8f, 0.3f, 4.8f));  // skids
        AddBox(root, new Vector3(0f, 2.6f, -4.8f), new Vector3(0.8f, 1.2f, 6.2f));  // tail boom and fin
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        // the flight sets pitch and roll itself every step; contacts may only turn it about the vertical
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

        var main = model.MainRotor.GameObject.AddComponent<HeliRotorController>();
        main.RotateAxis = HeliRotorController.Axis.Y;
        var tail = model.TailRotor.GameObject.AddComponent<HeliRotorController>();
        tail.RotateAxis = HeliRotorController.Axis.X;
        var blur = root.AddComponent<HelicopterRotorBlur>();
        blur.Main = main;
        blur.Tail = tail;
        blur.MainBlur = model.MainBlur;
        blur.TailBlur = model.TailBlur;

        var sound = root.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Rotor;
        sound.Loop = true;
        sound.PlayOnAwake = true;
        sound.Pitch = 0f;
        sound.Volume = 0f;

        // quiet under the flight until M turns it up
        var music = new GameObject("Music", root.Transform).AddComponent<AudioSource>();
        music.Bus = AudioBus.Music;
        music.Clip = MusicLibrary.Get(MusicTrack.Level);
        music.Loop = true;
        music.Volume = 0.3f;
        music.PlayOnAwake = true;
        var ambience = new GameObject("Ambience", root.Transform).AddComponent<AudioSource>();
        ambience.Clip = FarmAmbience.Clip;
        ambience.Loop = true;
        ambience.Volume = 0.22f;
        ambience.PlayOnAwake = true;

        var panel = root.AddComponent<ControlPanel>();
        panel.MusicSound = music;
        var input = root.AddComponent<HelicopterInput>();
        input.Panel = panel;

        var controller = root.AddComponent<HelicopterController>();
        controller.HelicopterSound = sound;
        controller.ControlPanel = panel;
        controller.HelicopterModel = body;
        controller.MainRotorController = main;
        controller.SubRotorController = tail;

        var sling = ModelParts.Empty(root.Transform, "Sling", HelicopterModel.SlingPoint).Transform;
        // the shadow says how high it hovers when it comes down over a spot
        var shadow = ModelParts.Empty(root.Transform, "Shadow", Vector3.Zero).AddComponent<BlobShadow>();
        shadow.Size = new Vector2(5f, 10f);
        shadow.Reach = 30f;
        var arrow = GuideArrow(root.Transform);

        var chase = ModelParts.Empty(root.Transform, "ChaseView", ChaseView).Transform;
        var high = ModelParts.Empty(root.Transform, "HighView", HighView).Transform;
        var views = Cameras(parent, body, chase, high);
        var landing = views.GetComponent<HelicopterLandingView>()!;
        landing.Arrow = arrow;
        root.GetComponent<HelicopterRotorBlur>()!.Landing = landing;
        return new Helicopter
        {
            Root = root,
            Body = body,
            Controller = controller,
            Panel = panel,
            Input = input,
            Sling = sling,
            Arrow = arrow,
            Views = views,
        };
    }

    static void AddBox(GameObject root, Vector3 center, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }

    // A green arrow above the rotor that the pick-up and the pod aim.
    static ArrowTarget GuideArrow(Transform root)
    {
        var glow = new Material("heli arrow", Color.Rgb(90, 230, 90)) { Emission = Color.Rgb(40, 140, 40) };
        var go = ModelParts.Empty(root, "GuideArrow", new Vector3(0f, HelicopterModel.RotorHeight + 2.2f, 0f));
        var model = ModelParts.Empty(go.Transform, "Model", Vector3.Zero);
        var forward = Mathf.Euler(90f, 0f, 0f);
        ModelParts.Shape(model.Transform, "Shaft", Meshes.CylinderWith(8), new Vector3(0f, 0f, -0.5f), new Vector3(0.4f, 1.6f, 0.4f), forward, glow);
        ModelParts.Shape(model.Transform, "Head", Meshes.Cone, new Vector3(0f, 0f, 0.9f), new Vector3(1.2f, 1.2f, 0.5f), forward, glow);
        return go.AddComponent<ArrowTarget>();
    }

    // The camera rig follows a view point; the camera in it keeps the helicopter in sight.
    static HelicopterViews Cameras(Transform parent, Rigidbody helicopter, Transform chase, Transform high)
    {
        var rig = new GameObject("HeliCameraRig", parent);
        var follow = rig.AddComponent<FollowTargetCamera>();
        follow.Target = chase;
        var go = new GameObject("HeliCamera", rig.Transform);
        var cam = go.AddComponent<Camera>();
        cam.Depth = 1f;
        cam.FieldOfView = 58f;
        cam.FarClip = 1400f;
        var look = go.AddComponent<LookAtTargetController>();
        look.Target = ModelParts.Empty(helicopter.Transform, "CameraLook", CameraLook).Transform;
        var views = rig.AddComponent<HelicopterViews>();
        views.Follow = follow;
        views.Chase = chase;
        views.High = high;
        var landing = rig.AddComponent<HelicopterLandingView>();
        landing.Helicopter = helicopter;
        landing.Views = views;
        landing.Look = look.Target;
        return views;
    }
}
