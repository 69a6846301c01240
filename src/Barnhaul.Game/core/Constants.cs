using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Process-wide flags and thin operations over the save store.</summary>
public static class Constants
{
    public const string Lowenddevice = "Lowenddevice";
    public const string UserConsent = "UserConsent";

    public static string adsRemoteConfigStatus = "1";
    public static bool isGamePaused;
    public static bool isAdPlaying;
    public static bool showInterstitial = true;
    public static int Adsofframbasefilter = 2000;
    public static bool FirebaseInitilized;

    public static void SetPref(string KeyName, int Value) => Prefs.SetInt(KeyName, Value);
    public static int Getprefs(string KeyName) => Prefs.GetInt(KeyName);
    public static void SetPrefstring(string KeyName, string value) => Prefs.SetString(KeyName, value);
    public static string Getprefstring(string KeyName) => Prefs.GetString(KeyName);

    /// <summary>Stores 1 or 0; false when the store could not write it.</summary>
    public static bool SetBoolpref(string name, bool value) => Runtime.Current.Prefs.TrySetInt(name, value ? 1 : 0);

    public static bool GetBoolpref(string name) => Prefs.GetInt(name) == 1;
    public static void DeletePref(string pref) => Prefs.DeleteKey(pref);
}
