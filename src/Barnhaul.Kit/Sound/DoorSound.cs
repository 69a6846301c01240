using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Creaks when its door opens or closes: it watches a bool of the door's animator.</summary>
public sealed class DoorSound : Behaviour
{
    Animator animator = null!;
    AudioSource source = null!;
    bool open;

    public string Parameter { get; set; } = "doorOpen";

    public override void Awake()
    {
        animator = GetComponent<Animator>()!;
        source = GameObject.AddComponent<AudioSource>();
        source.MinDistance = 8f;
        source.MaxDistance = 60f;
    }

    public override void Start() => open = animator.GetBool(Parameter);

    public override void Update()
    {
        bool now = animator.GetBool(Parameter);
        if (now == open) return;
        open = now;
        source.PlayOneShot(GameSounds.Door);
    }
}
