using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The analytics objects every scene that can start a run carries. They survive scene changes;
/// a later scene's handler removes itself, so the first one serves the whole run.
/// </summary>
public static class AnalyticsObjects
{
    public static void Build()
    {
        new GameObject(nameof(FirebaseHandler)).AddComponent<FirebaseHandler>();
        // every GAnalytics survives the scene it came with: one is enough for a run
        if (!GAnalytics.Registered) new GameObject(nameof(GAnalytics)).AddComponent<GAnalytics>();
    }
}
