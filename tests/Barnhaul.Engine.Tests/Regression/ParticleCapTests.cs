namespace Barnhaul.Engine.Tests;

public sealed class ParticleCapTests : IDisposable
{
    readonly HeadlessHost host = new();

    public ParticleCapTests() => host.Runtime.Renderer = new NoDrawing();

    public void Dispose() => host.Dispose();

    // A lower cap while particles lived left the count past the end of the new buffer: the next
    // update read outside it.
    [Fact]
    public void Lowering_the_cap_while_particles_live_keeps_the_count_within_it()
    {
        var ps = new GameObject("snow").AddComponent<ParticleSystem>();
        ps.MaxParticles = 200;
        ps.Rate = 1000f;
        ps.Lifetime = 10f;
        ps.Play();
        host.Seconds(0.5);
        Assert.True(ps.AliveCount > 50, $"{ps.AliveCount} alive");

        ps.MaxParticles = 20;
        Assert.Equal(20, ps.AliveCount);
        host.Seconds(0.5);
        Assert.InRange(ps.AliveCount, 1, 20);
    }
}
