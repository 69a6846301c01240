using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Development scene exercising the engine core headless: a routine, a repeating delayed call and
/// a scene change into a second copy of itself. Not part of the game's flow.
/// </summary>
public static class DevCoreScene
{
    public static void Build(Scene scene)
    {
        var root = new GameObject("DevCore");
        root.AddComponent<CoreProbe>();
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
