using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The running game's shared flags, and operations over the save store that take and give plain values.</summary>
public static class Constants
{
    /// <summary>Key of the low-end device flag, written and read through the bool operations.</summary>
    public const string Lowenddevice = PrefKeys.Lowenddevice;

    /// <summary>A name of the consent flag; no key of the store.</summary>
    public const string UserConsent = "UserConsent";

    /// <summary>The ad manager loads no ad while this is "0".</summary>
    public static string adsRemoteConfigStatus { get => RunState.Current.adsRemoteConfigStatus; set => RunState.Current.adsRemoteConfigStatus = value; }

    /// <summary>Shared pause flag.</summary>
    public static bool isGamePaused { get => RunState.Current.isGamePaused; set => RunState.Current.isGamePaused = value; }

    /// <summary>True while a full-screen ad is on screen.</summary>
    public static bool isAdPlaying { get => RunState.Current.isAdPlaying; set => RunState.Current.isAdPlaying = value; }

    /// <summary>Shared permission flag for interstitials.</summary>
    public static bool showInterstitial { get => RunState.Current.showInterstitial; set => RunState.Current.showInterstitial = value; }

    /// <summary>Memory threshold in megabytes below which a device counts as low-end.</summary>
    public static int Adsofframbasefilter { get => RunState.Current.Adsofframbasefilter; set => RunState.Current.Adsofframbasefilter = value; }

    /// <summary>Analytics events are sent only while this is true.</summary>
    public static bool FirebaseInitilized { get => RunState.Current.FirebaseInitilized; set => RunState.Current.FirebaseInitilized = value; }

    public static void SetPref(string KeyName, int Value) => Prefs.SetInt(KeyName, Value);

    public static int Getprefs(string KeyName) => Prefs.GetInt(KeyName);

    public static void SetPrefstring(string KeyName, string value) => Prefs.SetString(KeyName, value);

    public static string Getprefstring(string KeyName) => Prefs.GetString(KeyName);

    /// <summary>Stores 1 or 0; false when the store could not write it (the value still holds for this run).</summary>
    public static bool SetBoolpref(string name, bool value) => Runtime.Current.Prefs.TrySetInt(name, value ? 1 : 0);

    /// <summary>True exactly when the stored integer is 1.</summary>
    public static bool GetBoolpref(string name) => Prefs.GetInt(name) == 1;

    public static void DeletePref(string pref) => Prefs.DeleteKey(pref);
}
