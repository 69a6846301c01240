using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The ad manager's event hook. Only the offline interstitial show leaves a trace.</summary>
public static class AdmobGA_Helper
{
    public static void GA_Log(AdmobGAEvents _event)
    {
        if (_event == AdmobGAEvents.InterstialOffline) Log.Info("KX >> Admob_iad_ShowCall_Offline");
    }

    public static void LogGAEvent(string _event) { }
}
