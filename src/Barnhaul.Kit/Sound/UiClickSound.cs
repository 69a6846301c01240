using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Plays the UI click when a button below this object (a canvas, say) is clicked, and a softer tick when the
/// pointer or the focus comes onto one; on the interface bus, so a paused game still answers.
/// </summary>
public sealed class UiClickSound : Behaviour
{
    AudioSource source = null!;
    Action<Button> onClick = null!, onHover = null!;

    public override void Awake()
    {
        source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.Bus = AudioBus.Interface;
        onClick = b =>
        {
            if (b.Transform.IsChildOf(Transform)) source.PlayOneShot(GameSounds.UiClick, 0.7f);
        };
        onHover = b =>
        {
            if (b.Transform.IsChildOf(Transform)) source.PlayOneShot(GameSounds.UiHover, 0.5f);
        };
    }

    public override void OnEnable()
    {
        Runtime.Current.Ui.ButtonClicked += onClick;
        Runtime.Current.Ui.ButtonHovered += onHover;
    }

    public override void OnDisable()
    {
        Runtime.Current.Ui.ButtonClicked -= onClick;
        Runtime.Current.Ui.ButtonHovered -= onHover;
    }
}
