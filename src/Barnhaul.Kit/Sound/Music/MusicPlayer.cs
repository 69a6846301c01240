using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Plays one piece of music at a time on the music bus and cross-fades to the next one asked for. It lives
/// across scene loads; a piece asked for before it is rendered starts as soon as it is ready.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    /// <summary>Name of the object that carries the player.</summary>
    public const string ObjectName = "Music Player";

    AudioSource[] decks = [];
    int live;
    MusicTrack wanted, playing;

    /// <summary>Seconds a change of piece takes to fade out the old and in the new.</summary>
    public float FadeSeconds { get; set; } = 1.5f;

    /// <summary>Volume of the music before the mixer's music volume.</summary>
    public float TrackVolume { get; set; } = 0.7f;

    /// <summary>The piece asked for last.</summary>
    public MusicTrack Wanted => wanted;

    /// <summary>The piece heard now (or fading in).</summary>
    public MusicTrack Playing => playing;

    /// <summary>The player of this runtime, made (and kept across loads) on first use.</summary>
    public static MusicPlayer Get()
    {
        var go = GameObject.Find(ObjectName);
        if (go?.GetComponent<MusicPlayer>() is { } player) return player;
        go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<MusicPlayer>();
    }

    // made on first use: a player made while a scene builds is not awake yet when it is asked for a piece
    AudioSource[] Decks => decks.Length > 0 ? decks : decks = [Deck("A"), Deck("B")];

    AudioSource Deck(string name)
    {
        var source = new GameObject("Deck " + name, Transform).AddComponent<AudioSource>();
        source.Bus = AudioBus.Music;
        source.Loop = true;
        source.Volume = 0f;
        return source;
    }

    /// <summary>Asks for a piece; the current one fades out and this one in.</summary>
    public void Play(MusicTrack track)
    {
        wanted = track;
        Switch();
    }

    public override void Update()
    {
        if (wanted != playing) Switch();
    }

    void Switch()
    {
        if (wanted == playing) return;
        AudioClip? clip = null;
        if (wanted != MusicTrack.None && !MusicLibrary.TryGet(wanted, out clip)) return;
        Decks[live].FadeTo(0f, FadeSeconds, stopAtEnd: true);
        playing = wanted;
        if (clip == null) return;
        live = 1 - live;
        var deck = Decks[live];
        deck.Clip = clip;
        deck.Volume = 0f;
        deck.FadeTo(TrackVolume, FadeSeconds);
        deck.Play();
    }
}
