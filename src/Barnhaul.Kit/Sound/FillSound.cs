using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Sounds a filling bar (an image's fill amount): a tone rising in pitch while it fills, silent while it
/// stands still, and a chime when it completes (reaches the top or is emptied from near it).
/// </summary>
public sealed class FillSound : Behaviour
{
    const float NearlyFull = 0.95f;

    Image image = null!;
    AudioSource tone = null!;
    float last;

    public float Volume { get; set; } = 0.35f;

    public override void Awake()
    {
        image = GetComponent<Image>()!;
        tone = GameObject.AddComponent<AudioSource>();
        tone.Clip = GameSounds.ParkingFill;
        tone.Loop = true;
        tone.Volume = 0f;
    }

    public override void Update()
    {
        float fill = image.FillAmount;
        if (fill > last)
        {
            tone.Volume = Volume;
            if (!tone.IsPlaying) tone.Play();
            tone.Pitch = 0.8f + 0.6f * fill;
        }
        else
        {
            tone.Volume = 0f;
        }
        // a bar emptied as it completes may never be seen full
        if (fill >= 1f && last < 1f || fill < 0.05f && last is >= NearlyFull and < 1f) SoundCues.Play(GameSounds.Star, 0.7f);
        last = fill;
    }

    public override void OnDisable()
    {
        tone.Volume = 0f;
        // a fill interrupted by hiding counts from zero again
        last = 0f;
    }
}
