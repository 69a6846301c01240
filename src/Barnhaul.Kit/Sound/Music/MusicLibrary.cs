using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>The rendered pieces of music; each is rendered once per process, off the game's thread.</summary>
public static class MusicLibrary
{
    static readonly Lazy<Task<AudioClip>> menu = new(() => Task.Run(() => MusicScore.Menu().Render("music-menu", 0.8f)));
    static readonly Lazy<Task<AudioClip>> level = new(() => Task.Run(() => MusicScore.Level().Render("music-level", 0.8f)));

    /// <summary>Starts rendering every piece in the background.</summary>
    public static void Prepare()
    {
        _ = menu.Value;
        _ = level.Value;
    }

    /// <summary>The clip of a piece once it is rendered; false while it is still being made (or for <see cref="MusicTrack.None"/>).</summary>
    public static bool TryGet(MusicTrack track, out AudioClip? clip)
    {
        clip = null;
        var task = track switch
        {
            MusicTrack.Menu => menu.Value,
            MusicTrack.Level => level.Value,
            _ => null,
        };
        if (task == null || !task.IsCompletedSuccessfully) return false;
        clip = task.Result;
        return true;
    }

    /// <summary>Waits for a piece (tests and tools).</summary>
    public static AudioClip Get(MusicTrack track) => track switch
    {
        MusicTrack.Menu => menu.Value.Result,
        MusicTrack.Level => level.Value.Result,
        _ => throw new ArgumentOutOfRangeException(nameof(track)),
    };
}
