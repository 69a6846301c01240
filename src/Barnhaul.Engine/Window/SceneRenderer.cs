using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Barnhaul.Engine;

/// <summary>
/// Draws a runtime's scene through Raylib: the sky, lit meshes, particles, then the UI.
/// The engine's world is left-handed (+Z forward); the view mirrors Z into OpenGL's
/// right-handed eye space, which also flips which triangle winding faces the camera.
/// </summary>
sealed unsafe class SceneRenderer : IFrameRenderer, IDisposable
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    readonly GpuCache gpu = new();
    readonly LitPrograms lit = new();
    readonly SkyProgram sky = new(Shaders.SkyFragment), sun = new(Shaders.SunFragment);
    readonly ParticleRenderer particles;
    readonly UiRenderer ui;
    readonly InstanceBatches batches = new();
    readonly StaticPlacements statics = new();
    readonly ScaledView view = new();
    DrawCounts drawn;

    public SceneRenderer()
    {
        particles = new ParticleRenderer(gpu);
        ui = new UiRenderer(gpu, FontFace.Load("sans-serif"), FontFace.Load("sans-serif:bold"));
    }

    /// <summary>When set, the next presented frame is saved here as PNG.</summary>
    public string? CapturePath { get; set; }

    /// <summary>Whether the last capture was written.</summary>
    public bool Captured { get; private set; }

    public void RenderScene(Runtime runtime)
    {
        gpu.Sweep();
        Raylib.BeginDrawing();
        var state = runtime.Rendering;
        var camera = state.ActiveCamera();
        if (camera == null)
        {
            Raylib.ClearBackground(new RColor(12, 14, 18, 255));
            return;
        }
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (ShowsKeptPicture(camera, w, h, state.RenderScale))
        {
            state.LastDrawn = default;
            return;
        }
        view.Begin(w, h, state.RenderScale, kept: camera.RedrawEvery > 1);
        Raylib.ClearBackground(UiRenderer.ToRaylib(state.Skybox is { } skybox ? BelowHorizon(state, skybox) : camera.ClearColor));
        var eye = camera.Transform.Position;
        var cameraWorld = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(cameraWorld, out var engineView);
        float aspect = h > 0 ? (float)w / h : 1f;
        float near = MathF.Max(0.01f, camera.NearClip), far = MathF.Max(near + 0.01f, camera.FarClip);
        // what lies wholly beyond the end of the fog shows in the fog's colour alone: skipped
        float seen = state.FogEnabled ? MathF.Min(far, MathF.Max(near + 0.01f, state.DrawnFogEnd)) : far;
        var frustum = new ViewFrustum(engineView, camera.FieldOfView, aspect, near, seen);
        // a sphere of radius 1 at 1 m spans this many pixels from its centre
        float pixelsPerRadian = h * 0.5f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * Mathf.Deg2Rad, aspect, near, far));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(engineView * MirrorZ));

        var sun = state.Sun is { IsActiveAndEnabled: true } s ? s : null;
        var sunDirection = sun != null ? Vector3.Normalize(sun.Transform.Forward) : new Vector3(0, -1, 0);
        var sunColor = sun != null ? sun.Color * sun.Intensity : Color.Black;
        var fogRange = state.FogEnabled ? new Vector2(state.DrawnFogStart, state.DrawnFogEnd) : new Vector2(1e9f, 2e9f);
        // as raylib makes it for an instanced call, so both paths place vertices alike
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        lit.SetFrame(sunDirection, Rgb(sunColor), Rgb(state.AmbientColor), eye, Rgb(state.FogColor), fogRange, viewProjection);

        batches.Begin(runtime.Scenes.ActiveHandle, state.Renderers);
        var cull = new FrameCull(state, frustum, eye, near, pixelsPerRadian);
        foreach (var r in state.Moving)
        {
            if (!r.HasSomethingToDraw || !r.IsActiveAndEnabled) continue;
            r.Placement(out var center, out float radius, out var columns);
            Consider(cull, r, center, radius, r.FogCull, columns);
        }
        foreach (ref readonly var e in statics.Of(state)) Consider(cull, e.Renderer, e.Center, e.Radius, e.FogCull, e.Columns);
        batches.SortForDrawing();

        // Faces wind clockwise seen from outside; after the mirror OpenGL calls those back faces.
        Rlgl.SetCullFace(0);
        drawn = default;
        foreach (var b in batches.Active)
            if (b.Material.Shader != ShaderKind.Transparent) Draw(b);
        LitProgram.EndDirect();
        // the sky fills only what geometry left at the far plane, so covered pixels cost nothing
        DrawSky(state, eye, sunDirection);
        Rlgl.DisableDepthMask();
        foreach (var b in batches.Active)
            if (b.Material.Shader == ShaderKind.Transparent) Draw(b);
        LitProgram.EndDirect();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        state.LastDrawn = drawn;

        particles.Draw(state, camera.Transform, frustum);
        Raylib.EndMode3D();
        view.End(w, h);
    }

    // a still camera's last picture, shown again until its turn to be drawn afresh comes round
    bool ShowsKeptPicture(Camera camera, int w, int h, float scale)
    {
        var pose = (camera, camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);
        bool still = camera.RedrawEvery > 1 && pose == keptPose && view.Holds(w, h, scale);
        keptPose = pose;
        if (!still || ++keptFrames >= camera.RedrawEvery)
        {
            keptFrames = 0;
            return false;
        }
        view.Show(w, h);
        return true;
    }

    (Camera?, Vector3, Quaternion, float) keptPose;
    int keptFrames;

    void Consider(in FrameCull cull, MeshRenderer r, Vector3 center, float radius, float fogCull, in Matrix4x4 columns)
    {
        if (cull.Keeps(center, radius, fogCull, out float distance, out bool far)) batches.Add(r, columns, distance, far);
    }

    // Up to this many instances are drawn one by one: raylib's instanced call makes and deletes a
    // buffer for the matrices each time, which costs more than a few direct draws (about 12 us a
    // call against about 1 us a draw; 1.7 % of a "Gameplay" frame).
    const int FewInstances = 8;

    void Draw(InstanceBatches.Batch b)
    {
        var m = b.Material;
        bool one = b.Count <= FewInstances;
        var program = lit.For(instanced: !one, textured: m.Texture != null);
        var mesh = gpu.Get(b.Mesh);
        var texture = gpu.Get(m.Texture);
        var color = UiRenderer.ToRaylib(m.Color);
        program.SetSurface(m.Tiling, Rgb(m.Emission), m.Shader is ShaderKind.Unlit or ShaderKind.Sky);
        if (one)
        {
            for (int i = 0; i < b.Count; i++) program.DrawDirect(mesh, texture.Id, color, b.Transforms[i]);
        }
        else
        {
            program.Material.Maps[0].Texture = texture;
            program.Material.Maps[0].Color = color;
            fixed (Matrix4x4* transforms = b.Transforms) Raylib.DrawMeshInstanced(mesh, program.Material, transforms, b.Count);
        }
        drawn = drawn.Add(b.Mesh, b.Count, one ? b.Count : 1);
    }

    void DrawSky(RenderState state, Vector3 eye, Vector3 sunDirection)
    {
        var material = state.Skybox;
        if (material == null) return;
        sky.Material.Maps[0].Texture = gpu.Get(material.Texture);
        sky.Material.Maps[0].Color = UiRenderer.ToRaylib(material.Color);
        sky.Set(material.GetFloat("_Rotation"), material.Texture != null, Rgb(Horizon(state, material)), sunDirection);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var around = Matrix4x4.CreateScale(10f) * Matrix4x4.CreateTranslation(eye);
        Raylib.DrawMesh(gpu.Get(Meshes.SkyDome), sky.Material, Matrix4x4.Transpose(around));
        var toSun = -sunDirection;
        var facing = Matrix4x4.CreateFromQuaternion(Mathf.LookRotation(toSun, MathF.Abs(toSun.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY));
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawMesh(gpu.Get(Meshes.SunCap), sun.Material, Matrix4x4.Transpose(facing * around));
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static Color Horizon(RenderState state, Material sky) => state.FogEnabled ? state.FogColor : Color.Lerp(sky.Color, Color.White, 0.55f);

    // The sky dome ends a little below the horizon, where the panorama's hills do: below them the
    // sky is one flat colour, the fog's where the scene has one, so what lies past the fog's end
    // looks the same left out. Clearing the screen to that colour spares the software renderer
    // setting up and depth-testing sky over the half of the screen that the ground covers.
    static Color BelowHorizon(RenderState state, Material sky)
    {
        if (sky.Texture is not { } panorama) return Horizon(state, sky);
        var p = panorama.GetPixel(0, panorama.Height - 1);
        return Color.Rgb(p.R, p.G, p.B) * sky.Color;
    }

    public void Present(Runtime runtime)
    {
        ui.Draw(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (CapturePath != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Captured = Raylib.ExportImage(image, CapturePath);
            Raylib.UnloadImage(image);
            if (!Captured) Log.Error($"screenshot: could not write {CapturePath}");
            CapturePath = null;
        }
        Raylib.EndDrawing();
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        ui.Dispose();
        view.Dispose();
        gpu.Dispose();
        lit.Dispose();
        sky.Dispose();
        sun.Dispose();
    }
}
