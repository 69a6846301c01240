namespace Barnhaul.Game;

/// <summary>
/// Every key of the save store, by its stored name. Int unless noted; a key never written reads
/// as 0, 0.0 or "". These names are the save format: never rename one.
/// </summary>
public static class PrefKeys
{
    // progress
    public const string MODE = "MODE";
    public const string SelectMODE = "SelectMODE";
    public const string CurrLevelIndex = "CurrLevelIndex";
    public const string ModeSet = "ModeSet";

    // per-animal counters
    public const string HLevel = "HLevel";
    public const string LLevel = "LLevel";
    public const string SLevel = "SLevel";
    public const string CLevel = "CLevel";
    public const string DLevel = "DLevel";
    public const string DogLevel = "DogLevel";

    // unlock counters
    public const string CUnlockLevels = "CUnlockLevels";
    public const string SUnlockLevels = "SUnlockLevels";
    public const string DUnlockLevels = "DUnlockLevels";
    public const string LUnlockLevels = "LUnlockLevels";
    public const string DogUnlockLevels = "DogUnlockLevels";

    // mode flags, 0 or 1
    public const string MHorse = "MHorse";
    public const string MLion = "MLion";
    public const string MSheep = "MSheep";
    public const string MCow = "MCow";
    public const string MCow1 = "MCow1";
    public const string MCow2 = "MCow2";
    public const string MCow3 = "MCow3";
    public const string MCow4 = "MCow4";
    public const string MCow5 = "MCow5";
    public const string MCow6 = "MCow6";
    public const string MDeer = "MDeer";
    public const string MDog = "MDog";

    public const string Tank1 = "Tank1";
    public const string LeveNo = "LeveNo";
    public const string Clevels = "Clevels";

    // coins
    public const string star = "star";
    public const string TotalEarning = "TotalEarning";
    public const string Cash = "Cash";

    // choices and settings
    public const string ModeEnv = "ModeEnv";
    public const string texturee = "texturee";
    public const string horse1cl = "horse1cl";
    public const string horse1cl2 = "horse1cl2";
    public const string control = "control";
    public const string quality = "quality";

    /// <summary>Float: master volume 0..1 from the settings slider.</summary>
    public const string adjustsound = "adjustsound";
    public const string ConsentAd = "ConsentAd";
    public const string pannelvalue = "pannelvalue";

    /// <summary>String: local date and time of the last main-menu start, "yyyy/MM/dd HH:mm:ss".</summary>
    public const string Date = "Date";
    public const string Lowenddevice = "Lowenddevice";

    /// <summary>String: the build's game identifier.</summary>
    public const string GameId = "GameId";
    public const string IconNum = "IconNum";


    /// <summary>The stored type of a key of the table, or null for a key the game does not know.</summary>
    public static PrefType? TypeOf(string key) => key switch
    {
        adjustsound => PrefType.Float,
        Date or GameId => PrefType.String,
        _ => IntKeys.Contains(key) ? PrefType.Int : null,
    };

    static readonly HashSet<string> IntKeys = new(typeof(PrefKeys)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .Where(k => k is not (adjustsound or Date or GameId)), StringComparer.Ordinal);
}

/// <summary>The three value types of the save store.</summary>
public enum PrefType { Int, Float, String }
