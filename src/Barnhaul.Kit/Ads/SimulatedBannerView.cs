namespace Barnhaul.Kit;

/// <summary>A banner view of the simulated network, drawn by the overlay while loaded and not hidden.</summary>
sealed class SimulatedBannerView : SimulatedAdObject, IBannerView
{
    public SimulatedBannerView(SimulatedAdNetwork network, string unitId, BannerSize size, BannerPosition position) : base(network, unitId)
    {
        Size = size;
        Position = position;
        Network.Overlay.AddBanner(this);
    }

    public BannerSize Size { get; }
    public BannerPosition Position { get; private set; }
    public bool Hidden { get; private set; }

    /// <summary>On screen: loaded, not hidden, not destroyed.</summary>
    public bool Visible => IsLoaded && !Hidden;

    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdValue>? Paid;

    public void Show() => Hidden = false;
    public void Hide() => Hidden = true;
    public void SetPosition(BannerPosition position) => Position = position;

    public override void Destroy()
    {
        base.Destroy();
        Network.Overlay.RemoveBanner(this);
    }

    /// <summary>The player tapped the banner: the ad opens and, a moment later, the player is back.</summary>
    internal void Tap()
    {
        Network.Raise(UnitId, () =>
        {
            Opening?.Invoke();
            Paid?.Invoke(new AdValue("USD", 800));
        });
        Network.Raise(UnitId, () => Closed?.Invoke());
    }
}
