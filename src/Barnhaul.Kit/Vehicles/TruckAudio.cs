using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// The truck's sound: a looping engine hum whose pitch follows the engine speed and whose
/// loudness follows the throttle, a tyre rumble that grows with speed and swells when the tyres slide, gravel
/// under the tyres off the road, a thud for a hard contact that grows with the impact, and the horn on
/// <see cref="HornKey"/>. A source whose clip arrives later starts looping then.
/// </summary>
public sealed class TruckAudio : Behaviour
{
    float lastBump = float.NegativeInfinity;

    public TruckController? Truck { get; set; }
    public AudioSource? Engine { get; set; }
    public AudioSource? Tyres { get; set; }
    public AudioSource? Gravel { get; set; }

    /// <summary>Plays the horn and the contact thuds.</summary>
    public AudioSource? Shots { get; set; }

    /// <summary>Whether a point of the ground is off the road (gravel, grass); null where every place is road.</summary>
    public Func<Vector3, bool>? OffRoad { get; set; }

    public KeyCode HornKey { get; set; } = KeyCode.H;

    /// <summary>Closing speed (m/s) of a contact that is just heard, and of one heard at full loudness.</summary>
    public float BumpStart { get; set; } = 1.5f;
    public float BumpFull { get; set; } = 12f;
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
        StartLoop(Gravel);
    }

    public override void Update()
    {
        var truck = Truck;
        if (truck == null) return;
        StartLoop(Engine);
        StartLoop(Tyres);
        StartLoop(Gravel);
        if (Input.GetKeyDown(HornKey)) Shots?.PlayOneShot(GameSounds.Horn, 0.8f);
        if (Engine != null)
        {
            float share = Mathf.InverseLerp(truck.IdleRpm, truck.MaxRpm, truck.EngineRpm);
            Engine.Pitch = Mathf.Lerp(IdlePitch, MaxPitch, share);
            float pedal = MathF.Max(truck.Input.Throttle, truck.Gear < 0 ? truck.Input.Brake : 0f);
            // under the music even with the pedal down
            Engine.Volume = 0.1f + 0.12f * pedal;
        }
        if (Tyres != null)
        {
            float slide = 0f;
            foreach (var w in truck.Wheels)
                if (w.Grounded) slide = MathF.Max(slide, MathF.Abs(w.SideSlip));
            float rolling = truck.WheelsOnGround > 0 ? Mathf.InverseLerp(0f, 20f, MathF.Abs(truck.ForwardSpeed)) * 0.3f : 0f;
            Tyres.Volume = MathF.Max(rolling, Mathf.InverseLerp(SlideStart, SlideFull, slide) * 0.8f);
        }
        if (Gravel != null)
        {
            bool off = truck.WheelsOnGround > 0 && OffRoad != null && OffRoad(truck.Transform.Position);
            Gravel.Volume = off ? Mathf.InverseLerp(0.5f, 12f, MathF.Abs(truck.ForwardSpeed)) * 0.6f : 0f;
            Gravel.Pitch = 0.8f + 0.4f * Mathf.InverseLerp(0f, 20f, MathF.Abs(truck.ForwardSpeed));
        }
    }

    public override void OnCollisionEnter(Collision collision)
    {
        float impact = Mathf.InverseLerp(BumpStart, BumpFull, collision.RelativeVelocity.Length());
        if (impact <= 0f || Shots == null) return;
        float now = Time.TimeSinceStart;
        if (now - lastBump < BumpGap) return;
        lastBump = now;
        BumpCount++;
        Shots.PlayOneShot(GameSounds.Bump, 0.25f + 0.75f * impact);
    }

    static void StartLoop(AudioSource? source)
    {
        if (source == null || source.IsPlaying || source.Clip == null) return;
        source.Loop = true;
        source.Play();
    }
}
