namespace Barnhaul.Kit;

/// <summary>A banner view of the simulated network, drawn by the overlay while loaded and not hidden.</summary>
sealed class SimulatedBannerView : IBannerView
{
    readonly SimulatedAdNetwork network;
    volatile bool destroyed, loaded;

    public SimulatedBannerView(SimulatedAdNetwork network, string unitId, BannerSize size, BannerPosition position)
    {
        this.network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
        network.Overlay.AddBanner(this);
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public BannerPosition Position { get; private set; }
    public bool IsLoaded => loaded;
    public bool Hidden { get; private set; }

    /// <summary>On screen: loaded, not hidden, not destroyed.</summary>
    public bool Visible => IsLoaded && !Hidden && !destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdValue>? Paid;

    public void Load()
    {
        if (destroyed) throw new ObjectDisposedException(UnitId, "The banner was destroyed.");
        network.AnswerLoad(UnitId, () =>
        {
            if (destroyed) return;
            loaded = true;
            Loaded?.Invoke();
        }, error =>
        {
            if (!destroyed) FailedToLoad?.Invoke(error);
        });
    }

    public void Show() => Hidden = false;
    public void Hide() => Hidden = true;
    public void SetPosition(BannerPosition position) => Position = position;

    public void Destroy()
    {
        destroyed = true;
        network.Overlay.RemoveBanner(this);
    }

    /// <summary>The player tapped the banner: the ad opens and, a moment later, the player is back.</summary>
    internal void Tap()
    {
        network.Raise(UnitId, () =>
        {
            Opening?.Invoke();
            Paid?.Invoke(new AdValue("USD", 800));
        });
        network.Raise(UnitId, () => Closed?.Invoke());
    }
}
