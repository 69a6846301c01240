/*
 * Sets up a lit, fogged meadow, places one animal per entry on a grid and then picks one of three
 * cameras. The environment variable is read before the animals are built, because its match
 * decides whether an animal gets a DevMotionCycle or its own controller switched on, and which
 * camera follows. Entry names tie the steps together: they label the objects, are compared with
 * the variable and are parsed back into a kind for the follow camera.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// Development scene: every built animal (each cow coat too) standing on a meadow, each running its
/// motions in turn ("Walk", "Kick", "Up", and the lion's "Attack"). The camera overlooks the herd, or
/// frames one animal from the front quarter when the environment variable BARNHAUL_DEV_ANIMAL names it
/// ("Lion", "Cow:Highland"); with "/walk" after the name ("Dog/walk") that animal is walked with the keys,
/// a gamepad or the joystick under the follow camera instead. Not part of the game's flow.
/// </summary>
public static class DevAnimals
{
    public const string SceneName = "DevAnimals";
    const string FocusVariable = "BARNHAUL_DEV_ANIMAL";
    const int Columns = 5;
    const float Spacing = 9f;

    /// <summary>Every animal and coat the builder makes, in gallery order.</summary>
    public static IReadOnlyList<(AnimalKind Kind, CowLook? Look)> Entries { get; } = BuildEntries();

    /// <summary>
    /// The look is null for all kinds but Cow, which gives one entry per coat instead of a plain
    /// one.
    /// </summary>
    static List<(AnimalKind, CowLook?)> BuildEntries()
    {
        var list = new List<(AnimalKind, CowLook?)>();
        foreach (var kind in Enum.GetValues<AnimalKind>())
        {
            if (kind != AnimalKind.Cow) list.Add((kind, null));
            else foreach (var look in Enum.GetValues<CowLook>()) list.Add((kind, look));
        }
        return list;
    }

    /// <summary>
    /// The kind must stay in front of the colon, as Build splits the name there to get it back.
    /// </summary>
    public static string EntryName((AnimalKind Kind, CowLook? Look) e) => e.Look is { } look ? $"{e.Kind}:{look}" : e.Kind.ToString();

    public static void Build(Scene scene)
    {
        var sky = new Material("DevAnimalsSky", Color.White, ShaderKind.Sky)
        {
            Texture = Textures.SkyPanorama("dev-animals-sky", Color.Rgb(70, 130, 210), Color.Rgb(196, 214, 228), Color.Rgb(252, 252, 255), 0.45f, 5),
        };
        RenderSettings.Skybox = sky;
        RenderSettings.AmbientColor = Color.Rgb(124, 120, 112);
        RenderSettings.Fog = true;
        // Repeats the second colour passed to the sky panorama; change the two together.
        RenderSettings.FogColor = Color.Rgb(196, 214, 228);
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 220f;

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var ground = new GameObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = Meshes.TiledPlane(60f);
        groundRenderer.Material = new Material("Grass") { Texture = Textures.Grass };
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        // As a child of the ground the floor takes on its 400 x 1 x 400 scale. The centre half a
        // unit down puts the top of a one-unit-high box at y = 0, where the animals stand.
        var floor = new GameObject("Floor", ground.Transform).AddComponent<BoxCollider>();
        floor.Center = new Vector3(0f, -0.5f, 0f);

        string? focus = Environment.GetEnvironmentVariable(FocusVariable);
        // An unset variable gives null, which compares as false here, so the suffix is cut only
        // from a real string. "Dog/walk" leaves "Dog" with walk true.
        bool walk = focus?.EndsWith("/walk", StringComparison.OrdinalIgnoreCase) == true;
        if (walk) focus = focus![..^"/walk".Length];
        Transform? focused = null;
        for (int i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            var animal = AnimalBuilder.Build(entry.Kind, entry.Look);
            animal.Name = EntryName(entry);
            // Fills rows of five: entry 7 has column 7 % 5 = 2 and row 7 / 5 = 1, so it stands at
            // (18, 0, 9).
            animal.Transform.Position = new Vector3(i % Columns * Spacing, 0f, i / Columns * Spacing);
            animal.Transform.Rotation = Mathf.Euler(0f, 200f, 0f);
            // The whole name must match, in any case: "cow:highland" finds its animal, plain "Cow"
            // finds none. Without a match focused stays null and the herd view is used, even with
            // "/walk".
            bool isFocus = string.Equals(animal.Name, focus, StringComparison.OrdinalIgnoreCase);
            if (isFocus) focused = animal.Transform;
            // The walked animal gets no motion cycle, which would call actions on the same
            // controller the player is using.
            if (isFocus && walk) animal.GetComponent<Farm_Human_Controller1>()!.Enabled = true;
            else animal.AddComponent<DevMotionCycle>();
        }

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = focused == null ? 50f : 32f;
        cameraObject.AddComponent<AudioListener>();
        if (focused != null && walk)
        {
            var follow = cameraObject.AddComponent<FollowCamera>();
            // "Cow:Highland" is cut to "Cow" before parsing, since the coat is not part of the
            // kind.
            var plan = BodyPlan.For(Enum.Parse<AnimalKind>(focused.Name.Split(':')[0]));
            follow.Target = focused;
            // Scales the view with the animal: a length of 2 gives a distance of 3 + 2 * 2 = 7.
            follow.Distance = 3f + plan.Length * 2f;
            follow.Height = 1.2f + plan.BackHeight;
            follow.LookHeight = plan.BackHeight * 0.7f;
        }
        else if (focused != null)
        {
            // framed on the whole animal as drawn, antlers, ears and tail included
            var (centre, radius) = DrawnBounds(focused);
            // The direction is turned with the animal, so the camera stands ahead, to one side and
            // slightly above whichever way it faces. Unit length makes distance exact.
            var front = Vector3.Normalize(Vector3.Transform(new Vector3(0.75f, 0.32f, 1f), focused.Rotation));
            // A ball just fits the view when its radius is distance times the sine of half the
            // angle. At 32 degrees that is about 3.63 radii, and 1.05 adds a margin.
            float distance = radius / MathF.Sin(camera.FieldOfView * 0.5f * Mathf.Deg2Rad) * 1.05f;
            cameraObject.Transform.Position = centre + front * distance;
            cameraObject.Transform.LookAt(centre);
        }
        else
        {
            cameraObject.Transform.Position = new Vector3(Columns * Spacing * 0.5f, 22f, -20f);
            cameraObject.Transform.LookAt(new Vector3(Columns * Spacing * 0.5f - 4f, 0f, Spacing * 1.6f));
        }
    }

    // the middle of what an animal draws and the radius of the ball round it, in the world
    static (Vector3 Centre, float Radius) DrawnBounds(Transform animal)
    {
        var parts = new List<MeshRenderer>();
        animal.GameObject.GetComponentsInChildren(parts);
        // Starts inside out, so the first corner replaces both.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in parts)
        {
            // A renderer without vertices draws nothing and must not stretch the box.
            if (r.Mesh is not { Vertices.Length: > 0 } mesh) continue;
            var world = r.Transform.LocalToWorld;
            for (int c = 0; c < 8; c++)
            {
                // The three bits of c choose the corner: c = 5 takes max X, min Y and max Z. All
                // eight are needed because rotation can make any of them the outermost in the
                // world.
                var corner = new Vector3((c & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (c & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (c & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(corner, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        // Half the box's diagonal reaches its corners: a 2 x 1 x 2 box has diagonal 3 and radius
        // 1.5.
        return ((min + max) / 2f, (max - min).Length() / 2f);
    }

    /// <summary>Plays the animal's motions in turn through its controller's actions.</summary>
    sealed class DevMotionCycle : Behaviour
    {
        Farm_Human_Controller1? controller;
        Animation? animation;
        float t;
        /// <summary>
        /// Matches no real stage, so the first update always starts the walk.
        /// </summary>
        int stage = -1;

        public override void Start()
        {
            controller = GetComponent<Farm_Human_Controller1>();
            animation = GetComponent<Animation>();
        }

        public override void Update()
        {
            if (controller == null || animation == null) return;
            t += Time.DeltaTime;
            float period = controller.liontick ? 8f : 7f;
            // Stage 4 needs a remainder of 7 or more, which only the 8 s period gives. At t = 15.5
            // a lion is at 7.5 and attacks, while the others are at 1.5 and walk.
            int now = (t % period) switch { < 2f => 0, < 3.2f => 1, < 6.2f => 2, < 7f => 3, _ => 4 };
            // Acts only on a change of stage; otherwise each frame would trigger the motion again.
            if (now == stage) return;
            stage = now;
            switch (now)
            {
                case 0: animation.CrossFade(AnimalClips.Walk); break;
                case 1: controller.Kick(); break;
                case 2: controller._downstate(); break;
                case 3: animation.CrossFade(AnimalClips.Idle); break;
                default: controller.attackon(); break;
            }
        }
    }
}
