using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>
/// A headless run with the ad manager on a scripted SDK. <see cref="Started"/> gives a manager whose
/// network reported its own adapter ready; <see cref="Lines"/> holds the "KX >> " lines and the
/// other lines of the ad layer, in order.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly FakeAdsSdk Sdk;
    public readonly List<string> Lines = new();
    public AdmobAdsManager Manager = null!;
    public readonly AdmobId Units = AdUnitCatalogue.Shipped.Release;
    readonly int thread = Environment.CurrentManagedThreadId;

    public AdsFixture()
    {
        Host.Runtime.MakeCurrent();
        Sdk = new FakeAdsSdk(Host.Runtime.MainThread);
        Log.ToStandardError = false;
        Log.Written += OnWritten;
    }

    void OnWritten(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == thread) Lines.Add(message);
    }

    /// <summary>Creates the manager and runs its first frame.</summary>
    public AdsFixture Create(bool consent = true, bool testAds = false, bool rewardedAtStart = false, bool lowEnd = false)
    {
        if (consent) Prefs.SetInt(PrefKeys.ConsentAd, 1);
        if (lowEnd) Prefs.SetInt(PrefKeys.Lowenddevice, 1);
        Manager = AdsSetup.AddManager(new GameObject("AdmobAdsManager"), Sdk, testAds, rewardedAtStart);
        Host.Frame();
        return this;
    }

    /// <summary>A manager whose network started with only its own adapter, ready.</summary>
    public AdsFixture Started(bool rewardedAtStart = false)
    {
        Create(rewardedAtStart: rewardedAtStart);
        CompleteInit(new AdapterStatus("HouseAds.MobileAdsAdapter", AdapterState.Ready, "Ready"));
        return this;
    }

    public void CompleteInit(params AdapterStatus[] adapters)
    {
        Assert.NotNull(Sdk.InitCompletion);
        Sdk.InitCompletion!(adapters);
        Host.Frame();
    }

    /// <summary>Runs <paramref name="callback"/> (the network's answer), then the frame that hands it to the game.</summary>
    public void Answer(Action callback)
    {
        callback();
        Host.Frame();
    }

    public int Count(string line) => Lines.Count(l => l == line);

    public IEnumerable<string> AdLines => Lines.Where(l => l.StartsWith("KX >> ", StringComparison.Ordinal));

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.ToStandardError = true;
        Host.Dispose();
    }
}
