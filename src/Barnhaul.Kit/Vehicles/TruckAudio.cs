using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// The truck's sound: a looping engine hum whose pitch follows the engine speed and whose
/// loudness follows the throttle, and a tyre rumble that grows with speed and swells when the tyres slide. A source
/// whose clip arrives later starts looping then.
/// </summary>
public sealed class TruckAudio : Behaviour
{
    public TruckController? Truck { get; set; }
    public AudioSource? Engine { get; set; }
    public AudioSource? Tyres { get; set; }

    public float IdlePitch { get; set; } = 0.6f;
    public float MaxPitch { get; set; } = 1.5f;

    /// <summary>Sideways tyre speed (m/s) where the slide noise starts, and where it is full.</summary>
    public float SlideStart { get; set; } = 1.5f;
    public float SlideFull { get; set; } = 5f;

    public override void OnEnable()
    {
        StartLoop(Engine);
        StartLoop(Tyres);
    }

    public override void Update()
    {
        var truck = Truck;
        if (truck == null) return;
        StartLoop(Engine);
        StartLoop(Tyres);
        if (Engine != null)
        {
            float share = Mathf.InverseLerp(truck.IdleRpm, truck.MaxRpm, truck.EngineRpm);
            Engine.Pitch = Mathf.Lerp(IdlePitch, MaxPitch, share);
            float pedal = MathF.Max(truck.Input.Throttle, truck.Gear < 0 ? truck.Input.Brake : 0f);
            Engine.Volume = 0.35f + 0.45f * pedal;
        }
        if (Tyres != null)
        {
            float slide = 0f;
            foreach (var w in truck.Wheels)
                if (w.Grounded) slide = MathF.Max(slide, MathF.Abs(w.SideSlip));
            float rolling = truck.WheelsOnGround > 0 ? Mathf.InverseLerp(0f, 20f, MathF.Abs(truck.ForwardSpeed)) * 0.3f : 0f;
            Tyres.Volume = MathF.Max(rolling, Mathf.InverseLerp(SlideStart, SlideFull, slide) * 0.8f);
        }
    }

    static void StartLoop(AudioSource? source)
    {
        if (source == null || source.IsPlaying || source.Clip == null) return;
        source.Loop = true;
        source.Play();
    }
}
