using System.Text;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A key the player may move: its stored name, its caption and its key out of the box.</summary>
public sealed record KeyAction(string Id, string Caption, KeyCode Default);

/// <summary>
/// The player's keys for driving, walking and flying and the keys the gamepad's buttons press, stored
/// under <see cref="PrefKeys.KeyBindings"/> as "Id=Key;…". A missing or unreadable entry keeps its
/// default. The arrow keys always drive and walk as well.
/// </summary>
public static class KeyBindings
{
    public static readonly KeyAction DriveLeft = new("DriveLeft", "LEFT", KeyCode.A);
    public static readonly KeyAction DriveRight = new("DriveRight", "RIGHT", KeyCode.D);
    public static readonly KeyAction DriveUp = new("DriveUp", "GAS / FORWARD", KeyCode.W);
    public static readonly KeyAction DriveDown = new("DriveDown", "BRAKE / BACK", KeyCode.S);

    /// <summary>Driving and walking: the keys of the named axes.</summary>
    public static readonly KeyAction[] Drive = [DriveLeft, DriveRight, DriveUp, DriveDown];

    /// <summary>Flying, in the order of the helicopter's key panel.</summary>
    public static readonly KeyAction[] Fly =
    [
        new("FlyUp", "CLIMB", KeyCode.Space), new("FlyDown", "DESCEND", KeyCode.C),
        new("FlyForward", "FORWARD", KeyCode.W), new("FlyBack", "BACK", KeyCode.S),
        new("FlyLeft", "LEFT", KeyCode.A), new("FlyRight", "RIGHT", KeyCode.D),
        new("TurnLeft", "TURN LEFT", KeyCode.Q), new("TurnRight", "TURN RIGHT", KeyCode.E),
    ];

    /// <summary>The key each gamepad button presses, in the order of <see cref="PadButton"/>.</summary>
    public static readonly KeyAction[] Pad =
    [
        new("PadSouth", "A / CROSS", KeyCode.Space), new("PadEast", "B / CIRCLE", KeyCode.Escape),
        new("PadWest", "X / SQUARE", KeyCode.C), new("PadNorth", "Y / TRIANGLE", KeyCode.None),
        new("PadLeftShoulder", "LEFT BUMPER", KeyCode.None), new("PadRightShoulder", "RIGHT BUMPER", KeyCode.None),
    ];

    static readonly KeyAction[] All = [.. Drive, .. Fly, .. Pad];

    /// <summary>Keys the game keeps for itself.</summary>
    public static bool Reserved(KeyCode key) => key is KeyCode.None or KeyCode.Escape or KeyCode.Return or KeyCode.F11 or KeyCode.F12
        or KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow or >= KeyCode.Count;

    /// <summary>Whether an action may take a key: a gamepad button may also press Escape or nothing.</summary>
    public static bool Allowed(KeyAction action, KeyCode key) =>
        !Reserved(key) || (Array.IndexOf(Pad, action) >= 0 && key is KeyCode.None or KeyCode.Escape);

    /// <summary>The stored key of an action, or its default.</summary>
    public static KeyCode Get(KeyAction action) => Parse(Prefs.GetString(PrefKeys.KeyBindings)).TryGetValue(action.Id, out var key) ? key : action.Default;

    /// <summary>
    /// Stores a key for an action and applies it; keys it may not take are refused. Another drive or
    /// fly action that had the key swaps to this action's old key, so no two of a group share one.
    /// </summary>
    public static bool Set(KeyAction action, KeyCode key)
    {
        if (!Allowed(action, key)) return false;
        var map = Parse(Prefs.GetString(PrefKeys.KeyBindings));
        KeyCode Of(KeyAction a) => map.TryGetValue(a.Id, out var k) ? k : a.Default;
        var group = Array.IndexOf(Drive, action) >= 0 ? Drive : Array.IndexOf(Fly, action) >= 0 ? Fly : [];
        foreach (var other in group)
            if (other != action && Of(other) == key) map[other.Id] = Of(action);
        map[action.Id] = key;
        Prefs.SetString(PrefKeys.KeyBindings, Format(map));
        Apply();
        return true;
    }

    /// <summary>Back to the keys out of the box.</summary>
    public static void Reset()
    {
        Prefs.SetString(PrefKeys.KeyBindings, "");
        Apply();
    }

    /// <summary>Puts the stored keys on the named axes, the gamepad's buttons and every helicopter key panel of the scene.</summary>
    public static void Apply()
    {
        var map = Parse(Prefs.GetString(PrefKeys.KeyBindings));
        KeyCode Of(KeyAction a) => map.TryGetValue(a.Id, out var k) ? k : a.Default;
        var input = Runtime.Current.Input;
        (input.AxisLeft, input.AxisRight, input.AxisUp, input.AxisDown) = (Of(DriveLeft), Of(DriveRight), Of(DriveUp), Of(DriveDown));
        for (int b = 0; b < Pad.Length && b < input.PadButtonKeys.Length; b++) input.PadButtonKeys[b] = Of(Pad[b]);
        foreach (var panel in GameObject.FindObjectsOfType<ControlPanel>())
        {
            var keys = new KeyCode[Fly.Length];
            for (int i = 0; i < keys.Length; i++) keys[i] = Of(Fly[i]);
            panel.keyCodes = keys;
        }
    }

    /// <summary>The helicopter HUD's key hint with the player's flying keys.</summary>
    public static string FlyHint()
    {
        var k = new string[Fly.Length];
        for (int i = 0; i < k.Length; i++) k[i] = KeyName(Get(Fly[i]));
        return $"{k[0]} up   {k[1]} down\n{k[2]} {k[3]} forward, back\n{k[4]} {k[5]} sideways\n{k[6]} {k[7]} turn   V view";
    }

    /// <summary>A key as the screens write it: "SPACE", "8", "L SHIFT", "—" for none.</summary>
    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.LeftShift => "L SHIFT",
        KeyCode.RightShift => "R SHIFT",
        KeyCode.LeftControl => "L CTRL",
        KeyCode.RightControl => "R CTRL",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>The readable entries of a stored text; unknown actions and keys an action may not take are left out.</summary>
    public static Dictionary<string, KeyCode> Parse(string stored)
    {
        var map = new Dictionary<string, KeyCode>(StringComparer.Ordinal);
        foreach (var entry in stored.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq <= 0) continue;
            var action = Find(entry[..eq]);
            if (action == null || !Enum.TryParse<KeyCode>(entry[(eq + 1)..], ignoreCase: false, out var key) || !Enum.IsDefined(key) || !Allowed(action, key)) continue;
            map[action.Id] = key;
        }
        return map;
    }

    static string Format(Dictionary<string, KeyCode> map)
    {
        var text = new StringBuilder();
        foreach (var action in All)
            if (map.TryGetValue(action.Id, out var key)) text.Append(action.Id).Append('=').Append(key).Append(';');
        return text.ToString();
    }

    static KeyAction? Find(string id)
    {
        foreach (var a in All)
            if (a.Id == id) return a;
        return null;
    }
}
