/*
 * Forwards each read to the current runtime's input state, and throws when no runtime is bound.
 */
using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>Input of the running game (see <see cref="InputState"/>).</summary>
public static class Input
{
    static InputState S => Runtime.Current.Input;

    public static float GetAxis(string name) => S.GetAxis(name);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    /// <summary>
    /// Compares the last two frame snapshots, so a new press reads true in every fixed step of its
    /// frame.
    /// </summary>
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    /// <summary>
    /// An index outside 0 to 2 throws.
    /// </summary>
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector2 MousePosition => S.MousePosition;
}
