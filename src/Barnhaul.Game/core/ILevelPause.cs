using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A level's panel controller as the pause sees it: the farm levels, the helicopter set-ups and
/// the ten-level layout each pause through <see cref="LevelPause"/> with their own panel.
/// </summary>
public interface ILevelPause
{
    /// <summary>The panel a pause opens and a resume closes.</summary>
    GameObject? PausePanel { get; }
}
