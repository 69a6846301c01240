using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class FarmYardTests
{
    // a truck once drove into the gap between a barn and its silo and stuck there, half inside the silo
    [Fact]
    public void Each_silo_is_solid_and_leaves_no_gap_at_its_barn()
    {
        using var host = new HeadlessHost();
        using (host.Runtime.DeferAwake()) WorldBuilder.Build();
        host.Frame();
        var silos = GameObject.FindObjectsOfType<Transform>().Where(t => t.GameObject.Name == "silo").ToList();
        Assert.NotEmpty(silos);
        var hits = new List<Collider>();
        foreach (var silo in silos)
        {
            Assert.Contains(silo.GameObject.GetComponents<Collider>(), c => !c.IsTrigger);
            var barn = silo.Parent!.Position;
            var towards = Vector3.Normalize((barn - silo.Position) with { Y = 0f });
            float radius = silo.LossyScale.X / 2f;
            // a half-metre probe just off the silo's wall on the barn side meets the barn
            var probe = silo.Position with { Y = barn.Y + 1f } + towards * (radius + 0.6f);
            hits.Clear();
            Physics.OverlapSphere(probe, 0.5f, hits);
            Assert.True(hits.Count > 0, $"a gap opens between the silo at {silo.Position} and its barn");
        }
    }
}
