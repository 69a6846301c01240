using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Plays the UI click when a button below this object (a canvas, say) is clicked.</summary>
public sealed class UiClickSound : Behaviour
{
    AudioSource source = null!;
    Action<Button> onClick = null!;

    public override void Awake()
    {
        source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        onClick = b =>
        {
            if (b.Transform.IsChildOf(Transform)) source.PlayOneShot(GameSounds.UiClick, 0.7f);
        };
    }

    public override void OnEnable() => Runtime.Current.Ui.ButtonClicked += onClick;
    public override void OnDisable() => Runtime.Current.Ui.ButtonClicked -= onClick;
}
