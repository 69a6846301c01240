using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>How every screen calls the ad façade: find it now, skip when absent, never fail.</summary>
public static class Ads
{
    /// <summary>The façade of the running game, looked up at the moment of the call.</summary>
    public static MediationHandler? Find() => GameObject.FindObjectOfType<MediationHandler>();

    /// <summary>Makes an ad call if an ad manager exists; any failure inside it is swallowed.</summary>
    public static void Call(Action<MediationHandler> call) => Call(Find(), call);

    /// <summary>Makes an ad call on a façade found earlier, if it is still there; any failure inside it is swallowed.</summary>
    public static void Call(MediationHandler? handler, Action<MediationHandler> call)
    {
        if (handler == null || handler.IsDestroyed) return;
        try { call(handler); }
        catch (Exception) { /* an ad problem never interrupts the caller */ }
    }

    /// <summary>Asks the façade a question; false when there is no ad manager or the question fails.</summary>
    public static bool Ask(MediationHandler? handler, Func<MediationHandler, bool> query)
    {
        if (handler == null || handler.IsDestroyed) return false;
        try { return query(handler); }
        catch (Exception) { return false; }
    }

    /// <summary>Online for the placements: any reachability but none.</summary>
    public static bool Online => Application.InternetReachability != NetworkReachability.NotReachable;
}
