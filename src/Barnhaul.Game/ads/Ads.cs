using System.Runtime.CompilerServices;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>How every screen calls the ad façade: find it now, skip when absent, never fail.</summary>
public static class Ads
{
    // call sites whose failure this run has logged already: a broken network fails every frame
    static readonly ConditionalWeakTable<Runtime, HashSet<string>> Reported = new();

    /// <summary>The façade of the running game, looked up at the moment of the call.</summary>
    public static MediationHandler? Find() => GameObject.FindObjectOfType<MediationHandler>();

    /// <summary>Makes an ad call if an ad manager exists; a failure inside it is logged once per call site and goes no further.</summary>
    public static void Call(Action<MediationHandler> call,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Call(Find(), call, member, file, line);

    /// <summary>Makes an ad call on a façade found earlier, if it is still there; a failure is logged once per call site.</summary>
    public static void Call(MediationHandler? handler, Action<MediationHandler> call,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        if (handler == null || handler.IsDestroyed) return;
        try { call(handler); }
        catch (Exception e) { Failed(e, member, file, line); } // an ad problem never interrupts the caller
    }

    /// <summary>Asks the façade a question; false when there is no ad manager or the question fails (logged once per call site).</summary>
    public static bool Ask(MediationHandler? handler, Func<MediationHandler, bool> query,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        if (handler == null || handler.IsDestroyed) return false;
        try { return query(handler); }
        catch (Exception e)
        {
            Failed(e, member, file, line);
            return false;
        }
    }

    /// <summary>Online for the placements: any reachability but none.</summary>
    public static bool Online => Application.InternetReachability != NetworkReachability.NotReachable;

    static void Failed(Exception e, string member, string file, int line)
    {
        string site = $"{member} ({Path.GetFileName(file)}:{line})";
        var sites = Reported.GetOrCreateValue(Runtime.Current);
        lock (sites)
            if (!sites.Add(site)) return;
        Log.Warning($"KX >> an ad call in {site} failed: {e.GetType().Name}: {e.Message}; further failures there are not logged");
    }
}
