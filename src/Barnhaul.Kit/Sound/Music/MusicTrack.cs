namespace Barnhaul.Kit;

/// <summary>The game's pieces of music.</summary>
public enum MusicTrack
{
    /// <summary>No music.</summary>
    None,

    /// <summary>The menus' warm, light theme.</summary>
    Menu,

    /// <summary>The calmer loop under the levels.</summary>
    Level,
}
