using System.Collections;
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Development scene exercising the engine core headless: boxes falling through a trigger zone onto
/// the ground (enter, stay and exit are logged), a routine, a repeating delayed call and a scene change
/// into a second copy of itself. Not part of the game's flow.
/// </summary>
public static class DevCoreScene
{
    public static void Build(Scene scene)
    {
        var root = new GameObject("DevCore");
        root.AddComponent<CoreProbe>();

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);

        var zone = new GameObject("Zone") { Tag = "parking" };
        zone.Transform.Position = new Vector3(0, 3, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(6, 2, 6);
        trigger.IsTrigger = true;
        zone.AddComponent<ZoneLogger>();

        for (int i = 0; i < 3; i++)
        {
            var box = new GameObject("Box" + i) { Tag = "animal" };
            box.Transform.Position = new Vector3(i * 1.5f - 1.5f, 8 + i * 2, 0);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
        }
    }

    /// <summary>Logs who passes through the zone, and how many steps each stayed.</summary>
    sealed class ZoneLogger : Behaviour
    {
        readonly Dictionary<Collider, int> stays = new();

        public override void OnTriggerEnter(Collider other)
        {
            stays[other] = 0;
            Log.Info($"devcore: {other.Name} ({other.Tag}) entered {Name}");
        }

        public override void OnTriggerStay(Collider other) => stays[other] = stays.GetValueOrDefault(other) + 1;

        public override void OnTriggerExit(Collider other) =>
            Log.Info($"devcore: {other.Name} left {Name} after {stays.GetValueOrDefault(other)} steps inside");
    }

    /// <summary>Logs what the core does so a run's log shows it.</summary>
    sealed class CoreProbe : Behaviour
    {
        int ticks;

        public override void Start()
        {
            Log.Info($"devcore: started in \"{SceneManager.GetActiveScene().Name}\"");
            StartCoroutine(Countdown());
            InvokeRepeating(nameof(Tick), 1f, 1f);
        }

        IEnumerator Countdown()
        {
            for (int i = 3; i > 0; i--)
            {
                Log.Info($"devcore: routine {i}");
                yield return new WaitForSeconds(1f);
            }
            Log.Info("devcore: routine done");
        }

        void Tick()
        {
            ticks++;
            Log.Info($"devcore: repeating call {ticks}");
            if (ticks == 5)
            {
                Log.Info("devcore: reloading the scene");
                SceneManager.LoadScene(SceneManager.GetActiveScene().Name);
            }
        }
    }
}
