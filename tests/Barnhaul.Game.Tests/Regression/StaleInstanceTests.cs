using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class StaleInstanceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // The class-wide references outlived their objects: a destroyed level's arrow or animal list stayed
    // reachable (and with it the whole destroyed hierarchy) until another level set its own.
    [Fact]
    public void Destroyed_arrow_and_level_animals_are_no_longer_the_instances()
    {
        var arrow = new GameObject("arrow").AddComponent<ArrowTarget>();
        var animals = new GameObject("Animals").AddComponent<LevelAnimals>();
        host.Frame();
        Assert.Same(arrow, ArrowTarget.instance_);
        Assert.Same(animals, LevelAnimals.ins);

        GameObject.Destroy(arrow.GameObject);
        GameObject.Destroy(animals.GameObject);
        host.Frame();
        Assert.Null(ArrowTarget.instance_);
        Assert.Null(LevelAnimals.ins);
    }

    [Fact]
    public void Destroying_an_older_arrow_keeps_the_newer_one()
    {
        var older = new GameObject("older").AddComponent<ArrowTarget>();
        host.Frame();
        var newer = new GameObject("newer").AddComponent<ArrowTarget>();
        host.Frame();
        GameObject.Destroy(older.GameObject);
        host.Frame();
        Assert.Same(newer, ArrowTarget.instance_);
    }
}
