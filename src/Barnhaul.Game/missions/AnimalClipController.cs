using System.Collections;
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

    static readonly WaitForSeconds KickWait = new(AnimalClips.KickSeconds), UpWait = new(AnimalClips.UpSeconds);

    public float moveSpeed;
    public float turnSpeed;
    TurnEase turnEase;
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
    BoxCollider? body;
    bool arrived;

    // Taken on creation as well, so the action buttons work on an animal whose controller was never enabled.
    public override void Awake() => TakeParts();

    public override void Start() => TakeParts();

    void TakeParts()
    {
        Person = GetComponent<Animation>();
        rb = GetComponent<Rigidbody>();
        _audiosource = GetComponent<AudioSource>();
        body = AnimalBlocking.BodyOf(Transform);
    }

    public override void Update() => AnimalMotion.StandUpright(Transform);

    // handed to the player: it calls once, on its first step
    public override void OnEnable() => arrived = true;

    public override void FixedUpdate()
    {
        if (arrived)
        {
            arrived = false;
            if (_up != null) Kit.SoundCues.Play(_up, 0.8f);
        }
        var walk = AnimalMotion.Read(TurnThreshold, forward, backward, left, right);
        if (walk.Back)
        {
            Blend(AnimalClips.Walk);
            LionCue();
            WalkingSound(false);
        }
        if (walk.Ahead)
        {
            WalkingSound(true);
            Blend(AnimalClips.Walk);
        }
        if (walk.TurnLeft)
        {
            Blend(AnimalClips.Walk);
            LionCue();
        }
        if (walk.TurnRight) Blend(AnimalClips.Walk);
        AnimalMotion.Step(walk, rb, body, Transform, moveSpeed, turnSpeed * turnEase.Share(walk.Turns));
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
        yield return KickWait;
        if (_audiosource != null) _audiosource.Enabled = false;
        Blend(AnimalClips.Idle);
    }

    IEnumerator wait()
    {
        yield return UpWait;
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
