/*
 * Runs the developer showcase scene headless and checks that it answers input: the virtual stick
 * walks the cow, and a button press changes the lamp and the click count. The host is made anew
 * for each test, as xUnit creates an instance per test. Scene objects are looked up by name, so
 * renaming one breaks these tests.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.scenes;

public sealed class DevShowcaseTests : IDisposable
{
    readonly HeadlessHost host = new(GameScenes.Create());

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_showcase_runs_headless_and_its_cow_walks_with_the_axes()
    {
        // particles are simulated only where something draws them
        host.Runtime.Renderer = new NoDrawing();
        Assert.True(host.Start(DevShowcase.SceneName));
        host.Seconds(1);
        var cow = GameObject.Find("Cow")!;
        var start = cow.Transform.Position;

        host.Runtime.Input.VirtualStick = new Vector2(1f, 0f);
        host.Seconds(1);
        var moved = cow.Transform.Position - start;
        // One second of full stick to the right must carry the cow over 3 units along X with
        // practically no drift in Z.
        Assert.True(moved.X > 3f && MathF.Abs(moved.Z) < 0.01f, $"the cow moved {moved}");
        Assert.True(Vector3.Dot(cow.Transform.Forward, Vector3.UnitX) > 0.9f, "the cow does not face where it walks");

        host.Runtime.Input.VirtualStick = Vector2.Zero;
        host.Seconds(2);
        Assert.True(RenderSettings.Skybox!.GetFloat("_Rotation") > 0f, "the sky does not turn");
        Assert.All(FindParticles(), p => Assert.True(p.AliveCount <= p.MaxParticles));
    }

    [Fact]
    public void The_showcase_button_lights_the_lamp()
    {
        host.Start(DevShowcase.SceneName);
        host.Frame();
        var lamp = GameObject.Find("Lamp")!.GetComponent<Image>()!;
        var before = lamp.Color;
        Assert.True(GameObject.Find("Button")!.GetComponent<Button>()!.Press());
        Assert.NotEqual(before, lamp.Color);
        Assert.Equal("Clicked 1 time", GameObject.Find("Clicks")!.GetComponent<UIText>()!.Text);
    }

    static ParticleSystem[] FindParticles() => GameObject.FindObjectsOfType<ParticleSystem>();

    /// <summary>
    /// Draws nothing; having a renderer at all is what gets the particles simulated, so the
    /// MaxParticles check looks at systems that have run.
    /// </summary>
    sealed class NoDrawing : IFrameRenderer
    {
        public void RenderScene(Runtime runtime) { }
        public void Present(Runtime runtime) { }
    }
}
