using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// The truck's sound: a looping engine hum whose pitch follows the engine speed and whose
/// loudness follows the throttle, a tyre rumble that grows with speed and swells when the tyres slide,
/// and a thud on every hard contact. A source whose clip arrives later starts looping then.
/// </summary>
public sealed class TruckAudio : Behaviour
{
    float lastBump = float.NegativeInfinity;

    public TruckController? Truck { get; set; }
    public AudioSource? Engine { get; set; }
    public AudioSource? Tyres { get; set; }
    /// <summary>Plays the thud of a hard contact.</summary>
    public AudioSource? Bumps { get; set; }

    /// <summary>Speed of a contact, m/s, from which it thuds, and at which the thud is loudest.</summary>
    public float HardContact { get; set; } = 2.5f;
    public float LoudestContact { get; set; } = 10f;
    /// <summary>Least seconds between two thuds, so a scrape along a wall does not drum.</summary>
    public float BumpGap { get; set; } = 0.3f;

    /// <summary>How many thuds have played.</summary>
    public int BumpCount { get; private set; }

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

    public override void OnCollisionEnter(Collision collision)
    {
        float speed = collision.RelativeVelocity.Length();
        if (speed < HardContact || Bumps == null) return;
        float now = Time.TimeSinceStart;
        if (now - lastBump < BumpGap) return;
        lastBump = now;
        BumpCount++;
        Bumps.PlayOneShot(BumpSound.Clip, Mathf.Lerp(0.4f, 1f, Mathf.InverseLerp(HardContact, LoudestContact, speed)));
    }

    static void StartLoop(AudioSource? source)
    {
        if (source == null || source.IsPlaying || source.Clip == null) return;
        source.Loop = true;
        source.Play();
    }
}
