using System.Text;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A key the player may move: its stored name, its caption and its key out of the box.</summary>
public sealed record KeyAction(string Id, string Caption, KeyCode Default);

/// <summary>A control the player may put on a gamepad axis: its stored name, its caption and its axis out of the box.</summary>
public sealed record PadAxisAction(string Id, string Caption, PadAxis Default);

/// <summary>
/// The player's keys for driving, walking and flying, the keys the gamepad's buttons press and the
/// gamepad axes of driving, walking and flying, stored under <see cref="PrefKeys.KeyBindings"/> as
/// "Id=Key;…" and "Id=Axis;…". A missing or unreadable entry keeps its default. The arrow keys always
/// drive and walk as well.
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

    public static readonly PadAxisAction PadSteer = new("PadSteer", "STEER / TURN", PadAxis.LeftStickX);
    public static readonly PadAxisAction PadGas = new("PadGas", "GAS, BRAKE / WALK", PadAxis.LeftStickY);

    /// <summary>Driving and walking on the pad: the axes of the named axes "Horizontal" and "Vertical".</summary>
    public static readonly PadAxisAction[] DriveAxes = [PadSteer, PadGas];

    /// <summary>Flying on the pad, by pairs of the helicopter's keys: climb and descend, forward and back, left and right, the turns.</summary>
    public static readonly PadAxisAction[] FlyAxes =
    [
        new("PadFlyClimb", "ENGINE", PadAxis.Triggers), new("PadFlyForward", "FORWARD / BACK", PadAxis.LeftStickY),
        new("PadFlySide", "SIDEWAYS", PadAxis.LeftStickX), new("PadFlyTurn", "TURN", PadAxis.RightStickX),
        new("PadFlyClimb2", "CLIMB / DESCEND", PadAxis.RightStickY),
    ];

    static readonly PadAxisAction[] AllAxes = [.. DriveAxes, .. FlyAxes];

    /// <summary>Keys the game keeps for itself.</summary>
    public static bool Reserved(KeyCode key) => key is KeyCode.None or KeyCode.Escape or KeyCode.Return or KeyCode.F11 or KeyCode.F12
        or KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow or >= KeyCode.Count;

    /// <summary>Whether an action may take a key: a gamepad button may also press Escape or nothing.</summary>
    public static bool Allowed(KeyAction action, KeyCode key) =>
        !Reserved(key) || (Array.IndexOf(Pad, action) >= 0 && key is KeyCode.None or KeyCode.Escape);

    /// <summary>The stored key of an action, or its default.</summary>
    public static KeyCode Get(KeyAction action) => Of(Parse(Prefs.GetString(PrefKeys.KeyBindings)), action);

    /// <summary>
    /// Stores a key for an action and applies it; keys it may not take are refused. Another drive or
    /// fly action that had the key swaps to this action's old key, so no two of a group share one.
    /// </summary>
    public static bool Set(KeyAction action, KeyCode key)
    {
        if (!Allowed(action, key)) return false;
        string stored = Prefs.GetString(PrefKeys.KeyBindings);
        var map = Parse(stored);
        var group = Array.IndexOf(Drive, action) >= 0 ? Drive : Array.IndexOf(Fly, action) >= 0 ? Fly : [];
        foreach (var other in group)
            if (other != action && Of(map, other) == key) map[other.Id] = Of(map, action);
        map[action.Id] = key;
        Prefs.SetString(PrefKeys.KeyBindings, Format(map, ParseAxes(stored)));
        Apply();
        return true;
    }

    /// <summary>The stored axis of a pad control, or its default.</summary>
    public static PadAxis Get(PadAxisAction action) =>
        Of(ParseAxes(Prefs.GetString(PrefKeys.KeyBindings)), action);

    /// <summary>
    /// Puts a pad control on an axis and applies it. Another control of its group (driving and
    /// walking, or flying) that had the axis swaps to this one's old axis, so no axis does two things.
    /// </summary>
    public static void Set(PadAxisAction action, PadAxis axis)
    {
        string stored = Prefs.GetString(PrefKeys.KeyBindings);
        var axes = ParseAxes(stored);
        var group = Array.IndexOf(DriveAxes, action) >= 0 ? DriveAxes : FlyAxes;
        if (axis != PadAxis.None)
            foreach (var other in group)
                if (other != action && Of(axes, other) == axis) axes[other.Id] = Of(axes, action);
        axes[action.Id] = axis;
        Prefs.SetString(PrefKeys.KeyBindings, Format(Parse(stored), axes));
        Apply();
    }

    /// <summary>The next axis a pad control's button offers after <paramref name="axis"/>, round to none and back.</summary>
    public static PadAxis NextAxis(PadAxis axis) => axis == PadAxis.Triggers ? PadAxis.None : axis + 1;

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
        var input = Runtime.Current.Input;
        (input.AxisLeft, input.AxisRight, input.AxisUp, input.AxisDown) = (Of(map, DriveLeft), Of(map, DriveRight), Of(map, DriveUp), Of(map, DriveDown));
        for (int b = 0; b < Pad.Length && b < input.PadButtonKeys.Length; b++) input.PadButtonKeys[b] = Of(map, Pad[b]);
        var axes = ParseAxes(Prefs.GetString(PrefKeys.KeyBindings));
        (input.PadHorizontal, input.PadVertical) = (Of(axes, PadSteer), Of(axes, PadGas));
        foreach (var panel in GameObject.FindObjectsOfType<ControlPanel>())
        {
            var keys = new KeyCode[Fly.Length];
            for (int i = 0; i < keys.Length; i++) keys[i] = Of(map, Fly[i]);
            panel.keyCodes = keys;
            var padAxes = new PadAxis[FlyAxes.Length];
            for (int i = 0; i < padAxes.Length; i++) padAxes[i] = Of(axes, FlyAxes[i]);
            panel.padAxes = padAxes;
        }
    }

    /// <summary>The helicopter HUD's key hint with the player's flying keys.</summary>
    public static string FlyHint()
    {
        var k = new string[Fly.Length];
        for (int i = 0; i < k.Length; i++) k[i] = KeyName(Get(Fly[i]));
        var a = new string[FlyAxes.Length];
        for (int i = 0; i < a.Length; i++) a[i] = AxisName(Get(FlyAxes[i]), brief: true);
        return $"{k[0]} up   {k[1]} down\n{k[2]} {k[3]} forward, back\n{k[4]} {k[5]} sideways\n{k[6]} {k[7]} turn   V view\n" +
            $"pad  {a[1]} {a[2]} fly  {a[3]} turn\n{a[0]} {a[4]} engine";
    }

    /// <summary>An axis as the screens write it: "LEFT STICK X" on the keys panel, "LX" in a hint, "-" for none.</summary>
    public static string AxisName(PadAxis axis, bool brief = false) => axis switch
    {
        PadAxis.LeftStickX => brief ? "LX" : "LEFT STICK X",
        PadAxis.LeftStickY => brief ? "LY" : "LEFT STICK Y",
        PadAxis.RightStickX => brief ? "RX" : "RIGHT STICK X",
        PadAxis.RightStickY => brief ? "RY" : "RIGHT STICK Y",
        PadAxis.Triggers => brief ? "LT/RT" : "TRIGGERS",
        _ => "-",
    };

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
        foreach (var (id, value) in Entries(stored))
        {
            var action = Find(id);
            if (action == null || !Enum.TryParse<KeyCode>(value, ignoreCase: false, out var key) || !Enum.IsDefined(key) || !Allowed(action, key)) continue;
            map[action.Id] = key;
        }
        return map;
    }

    /// <summary>The readable axis entries of a stored text; unknown controls and axes are left out.</summary>
    public static Dictionary<string, PadAxis> ParseAxes(string stored)
    {
        var map = new Dictionary<string, PadAxis>(StringComparer.Ordinal);
        foreach (var (id, value) in Entries(stored))
        {
            if (Array.Find(AllAxes, a => a.Id == id) == null || !Enum.TryParse<PadAxis>(value, ignoreCase: false, out var axis) || !Enum.IsDefined(axis)) continue;
            map[id] = axis;
        }
        return map;
    }

    static IEnumerable<(string Id, string Value)> Entries(string stored)
    {
        foreach (var entry in stored.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq > 0) yield return (entry[..eq], entry[(eq + 1)..]);
        }
    }

    static string Format(Dictionary<string, KeyCode> keys, Dictionary<string, PadAxis> axes)
    {
        var text = new StringBuilder();
        foreach (var action in All)
            if (keys.TryGetValue(action.Id, out var key)) text.Append(action.Id).Append('=').Append(key).Append(';');
        foreach (var action in AllAxes)
            if (axes.TryGetValue(action.Id, out var axis)) text.Append(action.Id).Append('=').Append(axis).Append(';');
        return text.ToString();
    }

    static KeyCode Of(Dictionary<string, KeyCode> keys, KeyAction action) => keys.TryGetValue(action.Id, out var key) ? key : action.Default;

    static PadAxis Of(Dictionary<string, PadAxis> axes, PadAxisAction action) => axes.TryGetValue(action.Id, out var axis) ? axis : action.Default;

    static KeyAction? Find(string id)
    {
        foreach (var a in All)
            if (a.Id == id) return a;
        return null;
    }
}
