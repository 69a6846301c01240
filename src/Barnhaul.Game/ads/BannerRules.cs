using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>Rules of a banner kind.</summary>
public sealed class BannerRules : WaterfallRules
{
    public required BannerSize Size { get; init; }
    public required BannerPosition CreatedAt { get; init; }

    /// <summary>The prefix of the line that logs a failure inside a show.</summary>
    public required string ShowErrorPrefix { get; init; }

    /// <summary>The line of each hidden view.</summary>
    public required string HideLine { get; init; }

    /// <summary>A loaded view is hidden at once, so it shows only when asked (the medium rectangle).</summary>
    public bool HiddenUntilShown { get; init; }

    /// <summary>A load destroys the tier's old view before creating the new one.</summary>
    public bool DestroyBeforeLoad { get; init; }

    /// <summary>A show hides the view before showing it again.</summary>
    public bool HideBeforeShow { get; init; }

    /// <summary>A show that finds no view loads at every tier (else only at the low tier).</summary>
    public bool MissingViewLoadsAtEveryTier { get; init; }

    /// <summary>The line a show writes before loading the missing low-tier view.</summary>
    public string? MissingLowViewLine { get; init; }

    /// <summary>Hide hides only the view of the tier in use.</summary>
    public bool HideOnlyTierInUse { get; init; }

    /// <summary>A paid event counts as a click: its line and event.</summary>
    public string? ClickedLine { get; init; }
    public AdmobGAEvents? ClickedReport { get; init; }
}
