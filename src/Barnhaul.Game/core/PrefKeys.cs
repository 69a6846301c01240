namespace Barnhaul.Game;

/// <summary>
/// Every key of the save store. The names are the save format: never rename one. Each key holds
/// one type, given first in its summary; a key never written reads as 0, 0.0 or "".
/// </summary>
public static class PrefKeys
{
    // Chapter, mode and level choice.

    /// <summary>int. Completed farm chapters; entries 0 to MODE of the farm level list are open. Also an animal selector 0..11 for the other vehicles.</summary>
    public const string MODE = "MODE";

    /// <summary>int. Animal mode of the farm chapter being played, 0..11.</summary>
    public const string SelectMODE = "SelectMODE";

    /// <summary>int. Level within the chapter, 0..4 (not the in-memory helicopter index of <see cref="GlobalScripts"/>).</summary>
    public const string CurrLevelIndex = "CurrLevelIndex";

    /// <summary>int. Kind of the next gameplay run: 0 truck or farm level, 1 helicopter level.</summary>
    public const string ModeSet = "ModeSet";

    // Per-animal counters.

    /// <summary>int. Horse counter; 1 and 2 also choose which horse skin key the skin buttons write.</summary>
    public const string HLevel = "HLevel";

    /// <summary>int. Lion counter.</summary>
    public const string LLevel = "LLevel";

    /// <summary>int. Sheep counter, 0..4; the sheep script plays level child SLevel.</summary>
    public const string SLevel = "SLevel";

    /// <summary>int. Counter shared by the seven cow modes.</summary>
    public const string CLevel = "CLevel";

    /// <summary>int. Deer counter.</summary>
    public const string DLevel = "DLevel";

    /// <summary>int. Dog counter; also the dog script's level index, 0..4.</summary>
    public const string DogLevel = "DogLevel";

    // Unlock counters: the animal's counter + 1 at its last completion.

    /// <summary>int. Cow counter + 1 at the last cow completion.</summary>
    public const string CUnlockLevels = "CUnlockLevels";

    /// <summary>int. Sheep counter + 1 at the last sheep completion.</summary>
    public const string SUnlockLevels = "SUnlockLevels";

    /// <summary>int. Deer counter + 1 at the last deer completion.</summary>
    public const string DUnlockLevels = "DUnlockLevels";

    /// <summary>int. Lion counter + 1 at the last lion completion.</summary>
    public const string LUnlockLevels = "LUnlockLevels";

    /// <summary>int. Dog counter + 1 at the last dog completion; entries 1 to DogUnlockLevels − 1 of the dog list are open.</summary>
    public const string DogUnlockLevels = "DogUnlockLevels";

    // Mode flags, 0 or 1: which animal a completion credits.

    /// <summary>int, 0 or 1. Horse mode flag.</summary>
    public const string MHorse = "MHorse";

    /// <summary>int, 0 or 1. Lion mode flag.</summary>
    public const string MLion = "MLion";

    /// <summary>int, 0 or 1. Sheep mode flag.</summary>
    public const string MSheep = "MSheep";

    /// <summary>int, 0 or 1. Plain cow mode flag.</summary>
    public const string MCow = "MCow";

    /// <summary>int, 0 or 1. Cow variant 1 mode flag.</summary>
    public const string MCow1 = "MCow1";

    /// <summary>int, 0 or 1. Cow variant 2 mode flag.</summary>
    public const string MCow2 = "MCow2";

    /// <summary>int, 0 or 1. Cow variant 3 mode flag.</summary>
    public const string MCow3 = "MCow3";

    /// <summary>int, 0 or 1. Cow variant 4 mode flag.</summary>
    public const string MCow4 = "MCow4";

    /// <summary>int, 0 or 1. Cow variant 5 mode flag.</summary>
    public const string MCow5 = "MCow5";

    /// <summary>int, 0 or 1. Cow variant 6 mode flag.</summary>
    public const string MCow6 = "MCow6";

    /// <summary>int, 0 or 1. Deer mode flag.</summary>
    public const string MDeer = "MDeer";

    /// <summary>int, 0 or 1. Dog mode flag.</summary>
    public const string MDog = "MDog";

    // Other progress.

    /// <summary>int. Helicopter progress mark, kept within 1..10.</summary>
    public const string Tank1 = "Tank1";

    /// <summary>int. Level number 1..10 of the ten-level layout; nothing in the game writes it.</summary>
    public const string LeveNo = "LeveNo";

    /// <summary>int. Index into the lose timer's time table; nothing in the game writes it.</summary>
    public const string Clevels = "Clevels";

    // Coins.

    /// <summary>int. Stars collected in the current level, 10 per star; 0 at every gameplay start.</summary>
    public const string star = "star";

    /// <summary>int. Coin balance.</summary>
    public const string TotalEarning = "TotalEarning";

    /// <summary>int. Second coin counter, raised by the ad manager's coin reward.</summary>
    public const string Cash = "Cash";

    // Choices and settings.

    /// <summary>int. Environment: 0 snow, 1 forest, 2 desert.</summary>
    public const string ModeEnv = "ModeEnv";

    /// <summary>int. Truck paint: 0 orange, 1 green, 2 red.</summary>
    public const string texturee = "texturee";

    /// <summary>int. Skin 1..5 of the first horse set; 0 keeps the default.</summary>
    public const string horse1cl = "horse1cl";

    /// <summary>int. Skin 1..5 of the second horse set; 0 keeps the default.</summary>
    public const string horse1cl2 = "horse1cl2";

    /// <summary>int. Vehicle control scheme: 0 touch-screen buttons, 1 tilt, 2 steering wheel.</summary>
    public const string control = "control";

    /// <summary>int. Graphics quality level 0, 1 or 2.</summary>
    public const string quality = "quality";

    /// <summary>int, 0 or 1. 1 when the player chose the relaxed countdown in the settings: a step every 4.5 s instead of 3 s.</summary>
    public const string RelaxedCountdown = "RelaxedCountdown";

    /// <summary>int, 0 or 1. 1 when the player turned on the frame-time readout in the settings.</summary>
    public const string ShowFrameTime = "ShowFrameTime";

    /// <summary>float, 0.5 to 1. Share of the window's resolution the 3D view is drawn at, from the settings slider.</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>string. The player's keys for driving, walking and flying, "Id=Key;…"; empty keeps every default.</summary>
    public const string KeyBindings = "KeyBindings";

    /// <summary>float. Master volume 0..1 from the settings slider.</summary>
    public const string adjustsound = "adjustsound";

    /// <summary>float. Music volume 0..1 from the settings; a save without it takes `adjustsound`'s.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>float. Effects volume 0..1 (world and interface sounds) from the settings; a save without it takes `adjustsound`'s.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>int, 0 or 1. 1 once the player has accepted the privacy and ads notice.</summary>
    public const string ConsentAd = "ConsentAd";

    /// <summary>int, 0 or 1. 1 once the player has pressed Play in the main menu.</summary>
    public const string pannelvalue = "pannelvalue";

    /// <summary>string. Local date and time of the last main-menu start, "yyyy/MM/dd HH:mm:ss".</summary>
    public const string Date = "Date";

    /// <summary>int, 0 or 1, through the bool operations of <see cref="Constants"/>. 1 when the device counts as low-end; then no ads are requested.</summary>
    public const string Lowenddevice = "Lowenddevice";

    /// <summary>string. The build's game identifier.</summary>
    public const string GameId = "GameId";

    /// <summary>int. Rotation index of the cross-promotion tile.</summary>
    public const string IconNum = "IconNum";

    /// <summary>The stored type of a key of this table, or null for a key the game does not know.</summary>
    public static Engine.PrefType? TypeOf(string key) => key switch
    {
        adjustsound or MusicVolume or EffectsVolume => Engine.PrefType.Float,
        Date or GameId or KeyBindings => Engine.PrefType.String,
        _ => IntKeys.Contains(key) ? Engine.PrefType.Int : null,
    };

    /// <summary>Every key of this table, in its order.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(PrefKeys)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    static readonly HashSet<string> IntKeys = new(All.Where(k => k is not (adjustsound or MusicVolume or EffectsVolume or Date or GameId or KeyBindings)), StringComparer.Ordinal);
}
