using System.Collections;
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The walking controller shared by <see cref="Farm_Human_Controller1"/>, <see cref="Human_Controller1"/> and
/// <see cref="Human_Controller2"/>: while enabled, each physics step walks and turns the animal from the
/// joystick through its rigid body's move-to, every frame stands it upright on its heading, and the action
/// buttons play its named clips with their sounds.
/// </summary>
public abstract class AnimalClipController : Behaviour
{
    /// <summary>Sideways stick deflections up to this do not turn the animal.</summary>
    public const float TurnThreshold = 0.8f;

    public float moveSpeed;
    public float turnSpeed;
    public bool forward;
    public bool backward;
    public bool left;
    public bool right;
    public bool stop;
    public float axis;
    public int countgifts;
    public Animation? Person;
    public Rigidbody? rb;
    public AudioSource? _audiosource;
    public bool checksound;
    public AudioClip? walk;
    public AudioClip? _up;
    public AudioClip? kick;

    // Taken on creation as well, so the action buttons work on an animal whose controller was never enabled.
    public override void Awake() => TakeParts();

    public override void Start() => TakeParts();

    void TakeParts()
    {
        Person = GetComponent<Animation>();
        rb = GetComponent<Rigidbody>();
        _audiosource = GetComponent<AudioSource>();
    }

    public override void Update() => AnimalMotion.StandUpright(Transform);

    public override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        float vertical = Input.GetAxis("Vertical"), horizontal = Input.GetAxis("Horizontal");
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var ahead = Vector3.Transform(Vector3.UnitZ, rotation) * (moveSpeed * dt);
        bool moved = false, turned = false;

        if (vertical < 0f || backward)
        {
            position -= ahead;
            moved = true;
            Blend(AnimalClips.Walk);
            LionCue();
            WalkingSound(false);
        }
        if (vertical > 0f || forward)
        {
            position += ahead;
            moved = true;
            WalkingSound(true);
            Blend(AnimalClips.Walk);
        }
        // The held flags are crossed on purpose: the scene wires each turn button to the flag of the other name.
        if (horizontal < -TurnThreshold || Input.GetKeyDown(KeyCode.A) || right)
        {
            rotation = AnimalMotion.Turned(rotation, -turnSpeed * dt);
            turned = true;
            Blend(AnimalClips.Walk);
            LionCue();
        }
        if (horizontal > TurnThreshold || Input.GetKeyDown(KeyCode.D) || left)
        {
            rotation = AnimalMotion.Turned(rotation, turnSpeed * dt);
            turned = true;
            Blend(AnimalClips.Walk);
        }
        // a turn alone would swing a dynamic body about its centre of mass; placing it too keeps it turning on the spot
        if (moved || turned) AnimalMotion.MoveTo(rb, Transform, position);
        if (turned) AnimalMotion.TurnTo(rb, Transform, rotation);
    }

    /// <summary>Idle button: blends to "Idle".</summary>
    public virtual void up() => Blend(AnimalClips.Idle);

    /// <summary>Kick button: kicks with its sound for a second, then stands idle with the sound off.</summary>
    public void Kick()
    {
        Blend(AnimalClips.Kick);
        checksound = true;
        if (_audiosource != null)
        {
            _audiosource.Enabled = true;
            _audiosource.Clip = kick;
            _audiosource.Pitch = 1f;
            _audiosource.PlayOneShot(kick);
            _audiosource.Loop = false;
        }
        StartCoroutine(wait1());
    }

    /// <summary>"Up" button: rears with its call for 2.7 s, then stands idle with the sound off.</summary>
    public void _downstate()
    {
        Blend(AnimalClips.Up);
        _audiosource?.Stop();
        Log.Info("work");
        if (_audiosource != null)
        {
            _audiosource.Enabled = true;
            _audiosource.Clip = _up;
            _audiosource.Pitch = 1f;
            _audiosource.PlayOneShot(_up);
            _audiosource.Loop = false;
        }
        checksound = true;
        StartCoroutine(wait());
    }

    IEnumerator wait1()
    {
        yield return new WaitForSeconds(AnimalClips.KickSeconds);
        if (_audiosource != null) _audiosource.Enabled = false;
        Blend(AnimalClips.Idle);
    }

    IEnumerator wait()
    {
        yield return new WaitForSeconds(AnimalClips.UpSeconds);
        Blend(AnimalClips.Idle);
        if (_audiosource != null) _audiosource.Enabled = false;
    }

    /// <summary>Backward moves and left turns call this; the lion's controller schedules its attack.</summary>
    protected virtual void LionCue() { }

    protected void Blend(string clip) => Person?.CrossFade(clip);

    void WalkingSound(bool restartAfterAction)
    {
        var source = _audiosource;
        if (source == null) return;
        source.Enabled = true;
        source.Clip = walk;
        if (restartAfterAction && checksound)
        {
            checksound = false;
            source.Play();
        }
        source.Pitch = 0.5f;
        source.Loop = true;
    }
}
