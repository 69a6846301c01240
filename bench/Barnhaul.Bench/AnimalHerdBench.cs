using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>
/// Every built animal walking and turning under its controller on a floor (the lion with its attack
/// option), animated: the frame cost and the garbage of the movement step and the clip poses.
/// </summary>
static class AnimalHerdBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(new SceneList().Add("Herd", Build));
        host.Start("Herd");
        host.Runtime.Input.VirtualStick = new Vector2(1f, 1f);
        host.Frames(600); // warm up: JIT, the lion's attack schedule filling up, contacts
        var stats = HostFrames.Measure(host, 3000);
        Console.WriteLine($"headless herd of {Enum.GetValues<AnimalKind>().Length} walking animals: {stats}");
    }

    static void Build(Scene scene)
    {
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(400f, 1f, 400f);
        floor.Center = new Vector3(0f, -0.5f, 0f);
        int i = 0;
        foreach (var kind in Enum.GetValues<AnimalKind>())
        {
            var animal = AnimalBuilder.Build(kind);
            animal.Transform.Position = new Vector3(i % 5 * 20f, 0f, i / 5 * 20f);
            animal.GetComponent<Farm_Human_Controller1>()!.Enabled = true;
            i++;
        }
    }
}
