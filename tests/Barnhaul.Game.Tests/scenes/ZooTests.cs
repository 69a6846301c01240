/*
 * Builds the whole world headless and, for each prop with a resident, finds the animal by name.
 * The animal must play its idle clip, keep at least one enabled renderer and stand within its
 * enclosure's width and depth.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class ZooTests
{
    [Fact]
    public void The_animals_on_show_idle_outside_the_static_merge_and_stand_in_their_enclosures()
    {
        using var host = new HeadlessHost();
        BuiltWorld world;
        // The build runs inside the DeferAwake scope, which closes before the first frame.
        using (host.Runtime.DeferAwake()) world = WorldBuilder.Build();
        host.Frame();
        var shown = WorldMap.Props.Where(p => p.Resident != null).ToList();
        Assert.NotEmpty(shown);
        var parts = new List<MeshRenderer>();
        foreach (var p in shown)
        {
            // The name is the only link from prop to animal: a resident Lion is looked up as "zoo
            // lion".
            var name = "zoo " + p.Resident!.Value.ToString().ToLowerInvariant();
            var animal = GameObject.Find(name);
            Assert.NotNull(animal);
            Assert.True(animal!.GetComponent<Animation>()!.IsPlaying(AnimalClips.Idle), $"{name} does not idle");
            // a merged animal would stand frozen while its bones moved unseen
            parts.Clear();
            animal.GetComponentsInChildren(parts);
            Assert.Contains(parts, r => r.Enabled);
            var at = animal.Transform.Position;
            Assert.True(MathF.Abs(at.X - p.X) < p.W / 2f && MathF.Abs(at.Z - p.Z) < p.D / 2f, $"{name} at {at} is outside its enclosure");
        }
    }
}
