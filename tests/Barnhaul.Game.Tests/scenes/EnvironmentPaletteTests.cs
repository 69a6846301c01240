using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class EnvironmentPaletteTests
{
    // A colour as lightness and two opponent axes (red-green, yellow-blue), 0..255.
    static Vector3 Look(Vector3 c) => new(0.3f * c.X + 0.59f * c.Y + 0.11f * c.Z, c.X - c.Y, (c.X + c.Y) / 2f - c.Z);

    static Vector3 Mean(Texture2D? t)
    {
        Assert.NotNull(t);
        var sum = Vector3.Zero;
        foreach (var p in t!.Pixels) sum += new Vector3(p.R, p.G, p.B);
        return sum / t.Pixels.Length;
    }

    static Vector3 Look(Texture2D? t) => Look(Mean(t));

    // A dark road on sand and a grey one on green grass both read; a tan road on tan sand does not.
    static float Apart(Texture2D? a, Texture2D? b) => Vector3.Distance(Look(a), Look(b));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Road_verge_and_ground_stand_apart_in_every_environment(int environment)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(PrefKeys.ModeEnv, environment);
        BuiltWorld world;
        using (host.Runtime.DeferAwake()) world = WorldBuilder.Build();
        host.Frame();
        var m = world.Materials.Envoirment;
        float roadGround = Apart(m[3].Texture, m[1].Texture), vergeGround = Apart(m[8].Texture, m[1].Texture), vergeRoad = Apart(m[8].Texture, m[3].Texture);
        Assert.True(roadGround > 60f, $"road against ground: {roadGround:0}");
        Assert.True(vergeGround > 35f, $"env {environment}: verge against ground: {vergeGround:0}");
        Assert.True(vergeRoad > 25f, $"verge against road: {vergeRoad:0}");
        // the desert's yards share the road's texture, so only their tint and glow can set them apart
        var yard = m[WorldEnvironments.YardEntry];
        float yardRoad = Vector3.Distance(Look(Mean(yard.Texture) * Rgb(yard.Color) + Rgb(yard.Emission) * 255f), Look(m[3].Texture));
        Assert.True(yardRoad > 30f, $"env {environment}: yard against road: {yardRoad:0}");
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
