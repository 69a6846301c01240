/*
 * Builds a showcase world in code: sky and fog first, then camera, sun, materials, ground, props,
 * particles and a cow that can be walked. Build leaves the per-frame work to two behaviours,
 * ShowcaseWalker on the cow and ShowcaseSkyTurner on an object of its own. They reach what they
 * animate through public fields that Build fills after adding them. The sky material is shared:
 * RenderSettings.Skybox shows the same one the turner rotates.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;
using static Barnhaul.Game.ShowcaseProps;

namespace Barnhaul.Game;

/// <summary>
/// Development scene showing what the window host draws: lit low-poly props on a hilly meadow under
/// a turning sky with fog, snow and sparkles, a cow walked with the keys, a gamepad or the on-screen
/// joystick, and a UI panel of every widget kind. Not part of the game's flow.
/// </summary>
public static class DevShowcase
{
    public const string SceneName = "DevShowcase";

    public static void Build(Scene scene)
    {
        var sky = new Material("ShowcaseSky", Color.White, ShaderKind.Sky)
        {
            Texture = Textures.SkyPanorama("showcase-sky", Color.Rgb(70, 130, 210), Color.Rgb(196, 214, 228), Color.Rgb(252, 252, 255), 0.45f, 5),
        };
        sky.SetFloat("_Rotation", 0f);
        RenderSettings.Skybox = sky;
        RenderSettings.AmbientColor = Color.Rgb(120, 118, 112);
        RenderSettings.Fog = true;
        // The fog takes the sky's second colour, so distant ground fades into the backdrop. It
        // ends at 190, well inside the camera's FarClip of 400, so the far plane does not cut off
        // visible ground.
        RenderSettings.FogColor = Color.Rgb(196, 214, 228);
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 190f;

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(4f, 7.5f, -17f);
        cameraObject.Transform.LookAt(new Vector3(4f, 1.5f, 4f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 400f;
        cameraObject.AddComponent<AudioListener>();

        var sunObject = new GameObject("Sun");
        sunObject.Transform.LocalEulerAngles = new Vector3(48f, 35f, 0f);
        sunObject.AddComponent<Light>().Intensity = 1.05f;

        var grass = new Material("Grass") { Texture = Textures.Grass, Tiling = new Vector2(1f, 1f) };
        var road = new Material("Road") { Texture = Textures.Road };
        var wood = new Material("Wood") { Texture = Textures.Wood };
        var barnRed = new Material("BarnRed", Color.Rgb(178, 52, 40)) { Texture = Textures.Wood };
        var roof = new Material("Roof", Color.Rgb(70, 74, 84)) { Texture = Textures.Metal };
        var white = new Material("White", Color.Rgb(236, 232, 222));
        var metal = new Material("Metal") { Texture = Textures.Metal };
        var paint = new Material("Paint", Color.Rgb(36, 110, 190));
        var tyre = new Material("Tyre", Color.Rgb(34, 34, 38));
        var glass = new Material("Glass", Color.Rgb(150, 200, 230, 200), ShaderKind.Transparent);
        var bark = new Material("Bark", Color.Rgb(104, 72, 46));
        var pine = new Material("Pine", Color.Rgb(46, 102, 58));
        var rock = new Material("Rock", Color.Rgb(140, 138, 132)) { Texture = Textures.Cellular("rock", 64, 5, Color.Rgb(200, 198, 192), Color.Rgb(120, 118, 112), 3) };
        var black = new Material("Black", Color.Rgb(30, 30, 32));
        var glow = new Material("Marker", Color.Rgb(255, 210, 60), ShaderKind.Unlit) { Emission = Color.Rgb(60, 40, 0) };

        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Meshes.Terrain(360f, 60, Height, 60f, (x, z) => Color32.From(Color.Lerp(Color.White, Color.Rgb(200, 214, 170), Meshes.Noise(x * 0.03f, z * 0.03f, 9))));
        ground.Material = grass;

        // The size is built into the mesh and the part keeps scale one, so the texture is not
        // stretched. Centred at y 0.05, the road spans 0 to 0.1.
        var roadBox = Meshes.TiledBox(new Vector3(7f, 0.1f, 120f), 7f);
        Part("Road", null, roadBox, road, new Vector3(-3f, 0.05f, 20f), Vector3.One);
        Barn(new Vector3(14f, 0f, 16f), -20f, barnRed, roof, white);
        Truck(new Vector3(-2.2f, 0f, 13f), 170f, paint, metal, tyre, glass);
        for (int i = 0; i < 9; i++)
        {
            Part("Post", null, Meshes.Box, wood, new Vector3(-1f + i * 2.2f, 0.6f, -2f), new Vector3(0.18f, 1.2f, 0.18f));
            // Nine posts need eight rails. A rail is as long as the post spacing and centred
            // halfway along it: post 0 at -1, rail 0 at 0.1.
            if (i < 8) Part("Rail", null, Meshes.Box, wood, new Vector3(0.1f + i * 2.2f, 0.85f, -2f), new Vector3(2.2f, 0.14f, 0.08f));
        }
        for (int i = 0; i < 34; i++)
        {
            // Fixed arithmetic scatters the trees the same way on each run: 2.4 radians is close
            // to the golden angle, and the remainder gives radii from 26 to 58. For i = 1, 37 % 11
            // is 4, so r is 38.8 and the height is 5 + 13 % 5 = 8.
            float a = i * 2.4f, r = 26f + (i * 37 % 11) * 3.2f;
            Pine(new Vector3(MathF.Cos(a) * r + 4f, 0f, MathF.Sin(a) * r + 30f), 5f + (i * 13 % 5), bark, pine);
        }
        for (int i = 0; i < 6; i++)
            Part("Rock", null, Meshes.SphereWith(7, 5), rock, new Vector3(-14f + i * 6.5f, 0.2f, 34f + (i % 2) * 5f), new Vector3(2.2f, 1.3f, 1.8f), new Vector3(0, i * 50f, 0));

        var marker = Part("Marker", null, Meshes.CylinderWith(24), glow, new Vector3(6f, 0.03f, 9f), new Vector3(4f, 0.04f, 4f));
        var sparkles = marker.AddComponent<ParticleSystem>();
        sparkles.Kind = ParticleKind.Sparkles;
        sparkles.Color = Color.Rgb(255, 220, 120);
        sparkles.EmitBox = new Vector3(1.6f, 0.2f, 1.6f);
        sparkles.Speed = 0.8f;
        sparkles.Size = 0.2f;
        sparkles.Rate = 30f;

        var snow = new GameObject("Snow");
        snow.Transform.Position = new Vector3(4f, 14f, 10f);
        var flakes = snow.AddComponent<ParticleSystem>();
        flakes.Kind = ParticleKind.Snow;
        flakes.MaxParticles = 800;
        // 110 flakes a second living 7 seconds make about 770 at once, just under MaxParticles, so
        // a higher rate or lifetime needs a higher limit. At speed 2 a flake covers 14 units, the
        // emitter's height.
        flakes.Rate = 110f;
        flakes.Lifetime = 7f;
        flakes.Speed = 2f;
        flakes.Size = 0.11f;
        flakes.EmitBox = new Vector3(22f, 0.5f, 18f);

        var cow = Cow(new Vector3(6f, 0f, 9f), white, black, black);
        cow.Transform.LocalEulerAngles = new Vector3(0f, -110f, 0f);
        var walker = cow.AddComponent<ShowcaseWalker>();
        walker.Dust = cow.AddComponent<ParticleSystem>();
        walker.Dust.Kind = ParticleKind.Dust;
        walker.Dust.Color = Color.Rgb(170, 150, 110, 160);
        walker.Dust.EmitBox = new Vector3(0.4f, 0.05f, 0.6f);
        walker.Dust.Size = 0.3f;
        walker.Dust.Speed = 0.6f;
        walker.Dust.Rate = 0f;

        var hum = cow.AddComponent<AudioSource>();
        hum.Clip = GameSounds.EngineHum;
        hum.Loop = true;
        hum.Volume = 0.3f;
        hum.PlayOnAwake = true;

        new GameObject("SkyTurner").AddComponent<ShowcaseSkyTurner>().Sky = sky;
        DevShowcaseUi.Build(hum);
    }

    /// <summary>Gentle hills, flat where the props stand.</summary>
    static float Height(float x, float z)
    {
        float d = MathF.Sqrt((x - 4f) * (x - 4f) + (z - 14f) * (z - 14f));
        // Zero within 24 units of (4, 14) and one from 64 outwards. At 44 units it is 0.5, and
        // squaring it below leaves a quarter of the hill height, so the slope starts gently at the
        // edge of the flat.
        float flat = Mathf.Clamp01((d - 24f) / 40f);
        float hills = (Meshes.Noise(x * 0.025f, z * 0.025f, 3) - 0.35f) * 14f + (Meshes.Noise(x * 0.08f, z * 0.08f, 4) - 0.5f) * 2f;
        // The small drop keeps the flat ground under y 0, where props have their bases, so
        // coinciding faces do not flicker.
        return hills * flat * flat - 0.02f;
    }
}

/// <summary>Turns the sky slowly through its "_Rotation" property.</summary>
sealed class ShowcaseSkyTurner : Behaviour
{
    public Material? Sky;

    /// <summary>
    /// Three degrees a second, wrapped at 360, makes a full turn in two minutes: at 125 seconds the
    /// angle is 375 - 360 = 15.
    /// </summary>
    public override void Update() => Sky?.SetFloat("_Rotation", Time.TimeSinceLevelLoad * 3f % 360f);
}

/// <summary>Walks its object on the ground with the named axes, facing where it goes and kicking up dust.</summary>
sealed class ShowcaseWalker : Behaviour
{
    public float Speed = 4f;
    public ParticleSystem? Dust;

    public override void Update()
    {
        var move = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
        float amount = MathF.Min(1f, move.Length());
        // Set before the early return, so the dust dies down when the input stops.
        if (Dust != null) Dust.Rate = amount * 25f;
        // Below this there is no useful direction for LookRotation, so the cow keeps its last
        // facing.
        if (amount < 0.01f) return;
        var p = Transform.Position + move * (Speed * Time.DeltaTime);
        // Y is left alone, as the walker does not sample Height: wider limits would take the cow
        // onto rising ground without it climbing.
        p.X = Mathf.Clamp(p.X, -20f, 28f);
        p.Z = Mathf.Clamp(p.Z, -6f, 36f);
        Transform.Position = p;
        Transform.Rotation = Mathf.RotateTowards(Transform.Rotation, Mathf.LookRotation(move), 360f * Time.DeltaTime);
    }
}
