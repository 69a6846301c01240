namespace Barnhaul.Engine;

/// <summary>Which volume of the mixer a source answers to.</summary>
public enum AudioBus
{
    /// <summary>Sounds of the game's world: heard through the listener, scaled by the master volume, paused with the game.</summary>
    Effects,

    /// <summary>Music: scaled by the master volume and paused with the game, heard without a listener.</summary>
    Music,

    /// <summary>Menu and panel sounds: heard over a paused or muted game, never paused.</summary>
    Interface,
}
