using System.Numerics;
using System.Runtime.CompilerServices;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// The tweening package: slides a panel's anchored position to a target over a time, linearly,
/// in unscaled time (a paused game still animates its menus). A new slide of a panel replaces
/// the one it had; a destroyed panel's slide is dropped.
/// </summary>
public static class PanelTween
{
    struct Slide
    {
        public RectTransform Target;
        public Vector2 From, To;
        public float Delay, Duration, Elapsed;
        public bool Started;
    }

    sealed class Runner : Behaviour
    {
        public readonly List<Slide> Slides = new(8);

        public override void Update()
        {
            float dt = Time.UnscaledDeltaTime;
            for (int i = Slides.Count - 1; i >= 0; i--)
            {
                var s = Slides[i];
                if (s.Target.IsDestroyed) { Slides.RemoveAt(i); continue; }
                float step = dt;
                if (s.Delay > 0f)
                {
                    s.Delay -= dt;
                    if (s.Delay > 1e-5f) { Slides[i] = s; continue; }
                    step = MathF.Max(0f, -s.Delay); // what the frame had left after the delay
                    s.Delay = 0f;
                }
                if (!s.Started) { s.From = s.Target.AnchoredPosition; s.Started = true; }
                s.Elapsed += step;
                float t = s.Duration <= 0f ? 1f : MathF.Min(1f, s.Elapsed / s.Duration);
                s.Target.AnchoredPosition = Vector2.Lerp(s.From, s.To, t);
                if (t >= 1f) Slides.RemoveAt(i);
                else Slides[i] = s;
            }
        }
    }

    static readonly ConditionalWeakTable<Runtime, Runner> Runners = new();

    /// <summary>Slides <paramref name="target"/> to <paramref name="to"/> in <paramref name="seconds"/>, starting after <paramref name="delay"/> (unscaled seconds).</summary>
    public static void AnchorPosition(RectTransform target, Vector2 to, float seconds, float delay = 0f)
    {
        var runner = RunnerOf(Runtime.Current);
        var slides = runner.Slides;
        for (int i = slides.Count - 1; i >= 0; i--)
            if (slides[i].Target == target) slides.RemoveAt(i);
        slides.Add(new Slide { Target = target, To = to, Delay = delay, Duration = seconds });
    }

    /// <summary>Whether <paramref name="target"/> has a slide waiting or running.</summary>
    public static bool IsSliding(RectTransform target)
    {
        foreach (var s in RunnerOf(Runtime.Current).Slides)
            if (s.Target == target) return true;
        return false;
    }

    static Runner RunnerOf(Runtime runtime)
    {
        if (Runners.TryGetValue(runtime, out var runner) && !runner.IsDestroyed) return runner;
        var go = new GameObject("PanelTween");
        GameObject.DontDestroyOnLoad(go);
        runner = go.AddComponent<Runner>();
        Runners.AddOrUpdate(runtime, runner);
        return runner;
    }
}
