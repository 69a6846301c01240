/*
 * Lays out a drivable test ground from code when Build is called: light first, then ground and
 * obstacles, then the truck, and last the camera and controls, which need the finished truck.
 * RoadLoop is shared by the painted road and the traffic cars, so moving a corner moves both.
 * Solid pairs a collider with a box of the same size, and SchemeKeys sits on the HUD canvas to
 * read the F keys each frame.
 */
using System.Numerics;
using Barnhaul.Engine;
using static Barnhaul.Kit.ModelParts;

namespace Barnhaul.Kit;

/// <summary>
/// Development scene for the truck: flat ground with a road loop, obstacles (crates, a ramp,
/// speed bumps, a wall), two traffic cars, the truck with its chase camera and on-screen
/// controls. F1, F2 and F3 switch the control scheme; C switches the camera view.
/// </summary>
public static class DevDriveScene
{
    /// <summary>
    /// Corners in driving order, with each joined to the next and the last back to the first;
    /// reordering them would make the strips cross.
    /// </summary>
    static readonly Vector3[] RoadLoop = [new(-80, 0, -40), new(80, 0, -40), new(80, 0, 90), new(-80, 0, 90)];

    public static void Build(Scene scene)
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>();

        BuildGround();
        BuildObstacles();

        var truck = TruckBuilder.Build("Truck", Vector3.Zero, Quaternion.Identity);
        truck.Root.Tag = "Player";

        var cam = new GameObject("TruckCamera");
        // From near the middle, a corner of the 800 m ground is about 566 m off, so 600 still
        // reaches it.
        cam.AddComponent<Camera>().FarClip = 600f;
        var follow = cam.AddComponent<TruckCamera>();
        follow.Target = truck.Root.Transform;
        follow.IgnoreBody = truck.Body;

        for (int i = 0; i < 2; i++)
        {
            // The cars get start indices 0 and 2, which are diagonally opposite corners of
            // RoadLoop.
            var car = TrafficCarBuilder.Build("Traffic" + i, i == 0 ? Color.Rgb(40, 90, 200) : Color.Rgb(230, 210, 70), RoadLoop, 9f + 2f * i, startIndex: i * 2);
            car.Body.Tag = "traffic";
        }

        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        TruckControlsBuilder.Build(canvas.Transform, truck.Controller);
        var hint = UiParts.Node(canvas.Transform, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1400f, 60f));
        UiParts.Label(hint.Transform, "WASD / arrows drive   Space handbrake   C view   F1 buttons  F2 tilt  F3 wheel", 30f);
        canvas.AddComponent<SchemeKeys>();
    }

    static void BuildGround()
    {
        var ground = new GameObject("Ground");
        var box = ground.AddComponent<BoxCollider>();
        // Half a metre down with a height of 1 puts the top face at y = 0, level with the drawn
        // plane.
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3(800f, 1f, 800f);
        var grass = new Material("Grass", Color.White) { Texture = GrassTexture(), Tiling = new Vector2(80f, 80f) };
        Shape(ground.Transform, "Surface", Meshes.Plane, Vector3.Zero, new Vector3(800f, 1f, 800f), Quaternion.Identity, grass);

        var asphalt = new Material("Asphalt", Color.Rgb(70, 72, 76));
        var paint = new Material("Road Line", Color.Rgb(235, 235, 225));
        for (int i = 0; i < RoadLoop.Length; i++)
        {
            var a = RoadLoop[i];
            var b = RoadLoop[(i + 1) % RoadLoop.Length];
            var mid = (a + b) / 2f;
            // The extra 9 is the road's width: each strip runs 4.5 m past both corners, so the
            // corner squares are filled. A 160 m side gives 169; the painted line takes the 9 off
            // again.
            float length = Vector3.Distance(a, b) + 9f;
            var rot = Mathf.LookRotation(b - a);
            Shape(ground.Transform, "Road" + i, Meshes.Box, mid + new Vector3(0f, 0.01f, 0f), new Vector3(9f, 0.02f, length), rot, asphalt);
            // The line's top is at 0.035 and the asphalt's at 0.02, so the two faces never share a
            // height and flicker.
            Shape(ground.Transform, "Line" + i, Meshes.Box, mid + new Vector3(0f, 0.025f, 0f), new Vector3(0.2f, 0.02f, length - 9f), rot, paint);
        }
    }

    static void BuildObstacles()
    {
        var crate = new Material("Crate", Color.Rgb(160, 115, 60));
        var stone = new Material("Stone", Color.Rgb(150, 150, 145));
        var stripe = new Material("Bump", Color.Rgb(230, 190, 40));

        // Two rows of three 2 m cubes, 0.2 m apart. Crate 4 is column 1, row 1: x = -11.8, y = 3,
        // resting on crate 1.
        for (int i = 0; i < 6; i++)
            Solid("Crate" + i, new Vector3(-14f + (i % 3) * 2.2f, 1f + (i / 3) * 2f, 30f), new Vector3(2f, 2f, 2f), Quaternion.Identity, crate);
        // Tilted 8 degrees, one end's top face dips about 0.04 m under the ground, so wheels meet
        // no step; the other stands about 1.63 m high.
        Solid("Ramp", new Vector3(16f, 0.6f, 40f), new Vector3(6f, 0.4f, 12f), Mathf.Euler(-8f, 0f, 0f), stone);
        for (int i = 0; i < 3; i++)
            Solid("Bump" + i, new Vector3(0f, 0.06f, 55f + i * 10f), new Vector3(8f, 0.18f, 0.6f), Quaternion.Identity, stripe);
        Solid("Wall", new Vector3(-30f, 1.5f, 60f), new Vector3(1f, 3f, 30f), Quaternion.Identity, stone);
    }

    /// <summary>
    /// The size goes to the collider and the mesh child, not to the root's scale, so the two match.
    /// Position is the box's centre.
    /// </summary>
    static void Solid(string name, Vector3 position, Vector3 size, Quaternion rotation, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(position, rotation);
        go.AddComponent<BoxCollider>().Size = size;
        Shape(go.Transform, "Mesh", Meshes.Box, Vector3.Zero, size, Quaternion.Identity, material);
    }

    static Texture2D GrassTexture()
    {
        var t = new Texture2D("Dev Grass", 32, 32);
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 32; x++)
            {
                float n = Meshes.Noise(x * 0.3f, y * 0.3f, 7);
                // Squares of 16 pixels; with the texture repeated 80 times over 800 m, each is 5 m
                // wide and gives a sense of speed.
                bool check = ((x / 16) + (y / 16)) % 2 == 0;
                int g = (int)(120 + 40 * n) + (check ? 10 : -6);
                t.SetPixel(x, y, new Color32((byte)(g * 0.55f), (byte)Math.Clamp(g, 0, 255), (byte)(g * 0.35f)));
            }
        }

        t.Apply();
        return t;
    }

    /// <summary>Development keys for the control scheme.</summary>
    sealed class SchemeKeys : Behaviour
    {
        public override void Update()
        {
            // The numbers follow the hint text: 0 buttons, 1 tilt, 2 wheel. If several keys go
            // down in one frame, the last test wins.
            if (Input.GetKeyDown(KeyCode.F1)) VehicleSettings.SetMobileController(0);
            if (Input.GetKeyDown(KeyCode.F2)) VehicleSettings.SetMobileController(1);
            if (Input.GetKeyDown(KeyCode.F3)) VehicleSettings.SetMobileController(2);
        }
    }
}
