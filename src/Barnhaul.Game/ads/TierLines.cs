namespace Barnhaul.Game;

/// <summary>The log lines and reported events of one tier of one ad format, exactly as the manager writes them.</summary>
public sealed record TierLines(
    string LoadRequest, AdmobGAEvents LoadReport,
    string ShowCall, AdmobGAEvents ShowReport,
    string WillDisplay, AdmobGAEvents? WillDisplayReport,
    string Loaded, AdmobGAEvents LoadedReport,
    string NoInventory, AdmobGAEvents NoInventoryReport,
    string Displayed, AdmobGAEvents DisplayedReport,
    string Closed, AdmobGAEvents ClosedReport)
{
    /// <summary>Rewarded video: the line and event of an earned reward.</summary>
    public string? Reward { get; init; }
    public AdmobGAEvents? RewardReport { get; init; }

    /// <summary>A line written when the tier's reactions are attached.</summary>
    public string? AttachLog { get; init; }
}
