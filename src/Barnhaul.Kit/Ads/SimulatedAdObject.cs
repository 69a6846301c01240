namespace Barnhaul.Kit;

/// <summary>What every ad object of the simulated network shares: its unit, its load and its end.</summary>
abstract class SimulatedAdObject(SimulatedAdNetwork network, string unitId)
{
    volatile bool loaded, destroyed;

    protected SimulatedAdNetwork Network { get; } = network;
    public string UnitId { get; } = unitId;
    public bool IsLoaded => loaded && !destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public void Load()
    {
        if (destroyed) throw new ObjectDisposedException(UnitId, "The ad was destroyed.");
        Network.AnswerLoad(UnitId, () =>
        {
            if (destroyed) return;
            loaded = true;
            Loaded?.Invoke();
        }, error =>
        {
            if (!destroyed) FailedToLoad?.Invoke(error);
        });
    }

    /// <summary>A full-screen ad is shown once.</summary>
    protected void Spend() => loaded = false;

    public virtual void Destroy() => destroyed = true;
}
