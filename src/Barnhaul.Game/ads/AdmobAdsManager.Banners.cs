/*
 * Holds what differs between the manager's four banner formats as data, and forwards its public
 * banner calls to one banner object per format. The four rules methods give the unit lookup, size,
 * starting position, status accessors, behaviour flags and the log lines and events of three price
 * tiers. The Is, Load, Show and Hide methods contain no logic of their own: they pass straight on
 * to SmallBanner, MediumBanner, SmallAdaptiveBanner or SmallSmartBanner. Only the show calls carry
 * an argument, which goes through ToSdk first. A change in how one format behaves therefore
 * belongs in its rules, not in these forwarding methods.
 */
using Barnhaul.Kit;
using E = Barnhaul.Game.AdmobGAEvents;

namespace Barnhaul.Game;

public partial class AdmobAdsManager
{
    /// <summary>
    /// A tier entry is positional: seven pairs of a log line and its event, in the order load
    /// request, show call, will display, loaded, no inventory, displayed, closed. The will-display
    /// event is null, so that step has a line but no event. Swapping two of the strings still
    /// compiles, so check the order when editing. The entries run High, Medium, Low, matching
    /// AdTier's 0, 1, 2. The status accessors reach a static member of the manager, so the load
    /// state lives there and not in the rules object.
    /// </summary>
    static BannerRules SmallBannerRules() => new()
    {
        Name = "smallBanner",
        Unit = static (ids, tier) => ids.Banner(tier),
        Size = BannerSize.Banner,
        CreatedAt = BannerPosition.TopRight,
        GetStatus = static () => smallBannerStatus,
        SetStatus = static s => smallBannerStatus = s,
        ShowErrorPrefix = "Small Banner Error: ",
        HideLine = "KX >> Admob:smallBanner:Hide",
        LowFailureBackToHigh = true,
        CloseResetsTier = true,
        MissingViewLoadsAtEveryTier = true,
        Tiers =
        [
            new("KX >> Admob:smallBanner:LoadRequest_H_Ecpm", E.LoadSmallBanner_H_Ecpm,
                "KX >> Admob:smallBanner:ShowCall_H_Ecpm", E.ShowSmallBanner_H_Ecpm,
                "KX >> Admob:smallBanner:WillDisplay", null,
                "KX >> Admob:smallBanner:Loaded_H_Ecpm", E.SmallBannerLoaded_H_Ecpm,
                "KX >> Admob:smallBanner:NoInventory_H_Ecpm", E.SmallBannerNoInventory_H_Ecpm,
                "KX >> Admob:smallBanner:Displayed_H_Ecpm", E.SmallBannerDisplayed_H_Ecpm,
                "KX >> Admob:smallBanner:Closed_H_Ecpm", E.SmallBannerClosed_H_Ecpm),
            new("KX >> Admob:smallBanner:LoadRequest_M_Ecpm", E.LoadSmallBanner_M_Ecpm,
                "KX >> Admob:smallBanner:ShowCall_M_Ecpm", E.ShowSmallBanner_M_Ecpm,
                "KX >> Admob:smallBanner:WillDisplay_M_Ecpm", null,
                "KX >> Admob:smallBanner:Loaded_M_Ecpm", E.SmallBannerLoaded_M_Ecpm,
                "KX >> Admob:smallBanner:NoInventory_M_Ecpm", E.SmallBannerNoInventory_M_Ecpm,
                "KX >> Admob:smallBanner:Displayed_M_Ecpm", E.SmallBannerDisplayed_M_Ecpm,
                "KX >> Admob:smallBanner:Closed_M_Ecpm", E.SmallBannerClosed_M_Ecpm),
            new("KX >> Admob:smallBanner:LoadRequest_L_Ecpm", E.LoadSmallBanner_L_Ecpm,
                "KX >> Admob:smallBanner:ShowCall_L_Ecpm", E.ShowSmallBanner_L_Ecpm,
                "KX >> Admob:smallBanner:WillDisplay_L_Ecpm", null,
                "KX >> Admob:smallBanner:Loaded_L_Ecpm", E.SmallBannerLoaded_L_Ecpm,
                "KX >> Admob:smallBanner:NoInventory_L_Ecpm", E.SmallBannerNoInventory_L_Ecpm,
                "KX >> Admob:smallBanner:Displayed_L_Ecpm", E.SmallBannerDisplayed_L_Ecpm,
                "KX >> Admob:smallBanner:Closed_L_Ecpm", E.SmallBannerClosed_L_Ecpm),
        ],
    };

    /// <summary>
    /// The only format that takes its units from ids.MediumBanner, and the only one that sets
    /// FailureStatus, here to NotLoaded, and HiddenUntilShown. It shares LowFailureBackToHigh,
    /// CloseResetsTier and MissingViewLoadsAtEveryTier with the small banner, and adds
    /// HideBeforeShow. The closed line is the same text at all three tiers, so only the event
    /// beside it tells which tier was closed.
    /// </summary>
    static BannerRules MediumBannerRules() => new()
    {
        Name = "mediumBanner",
        Unit = static (ids, tier) => ids.MediumBanner(tier),
        Size = BannerSize.MediumRectangle,
        CreatedAt = BannerPosition.BottomLeft,
        GetStatus = static () => mediumBannerStatus,
        SetStatus = static s => mediumBannerStatus = s,
        ShowErrorPrefix = "Medium Banner Error: ",
        HideLine = "KX >> Admob:mediumBanner:Hide",
        FailureStatus = AdLoadingStatus.NotLoaded,
        LowFailureBackToHigh = true,
        CloseResetsTier = true,
        HiddenUntilShown = true,
        HideBeforeShow = true,
        MissingViewLoadsAtEveryTier = true,
        MissingLowViewLine = "KX >> Admob:mediumBanner:AdNotLoaded",
        Tiers =
        [
            new("KX >> Admob:mediumBanner:LoadRequest_H_Ecpm", E.LoadMediumBanner_H_Ecpm,
                "KX >> Admob:mediumBanner:ShowCall_H_Ecpm", E.ShowMediumBanner_H_Ecpm,
                "KX >> Admob:mediumBanner:WillDisplay_H_Ecpm", null,
                "KX >> Admob:mediumBanner:Loaded_H_Ecpm", E.MediumBannerLoaded_H_Ecpm,
                "KX >> Admob:mediumBanner:NoInventory_H_Ecpm", E.MediumBannerNoInventory_H_Ecpm,
                "KX >> Admob:mediumBanner:Displayed_H_Ecpm", E.MediumBannerDisplayed_H_Ecpm,
                "KX >> Admob:mediumBanner:Closed", E.MediumBannerClosed_H_Ecpm),
            new("KX >> Admob:mediumBanner:LoadRequest_M_Ecpm", E.LoadMediumBanner_M_Ecpm,
                "KX >> Admob:mediumBanner:ShowCall_M_Ecpm", E.ShowMediumBanner_M_Ecpm,
                "KX >> Admob:mediumBanner:WillDisplay_M_Ecpm", null,
                "KX >> Admob:mediumBanner:Loaded_M_Ecpm", E.MediumBannerLoaded_M_Ecpm,
                "KX >> Admob:mediumBanner:NoInventory_M_Ecpm", E.MediumBannerNoInventory_M_Ecpm,
                "KX >> Admob:mediumBanner:Displayed_M_Ecpm", E.MediumBannerDisplayed_M_Ecpm,
                "KX >> Admob:mediumBanner:Closed", E.MediumBannerClosed_M_Ecpm),
            new("KX >> Admob:mediumBanner:LoadRequest_L_Ecpm", E.LoadMediumBanner_L_Ecpm,
                "KX >> Admob:mediumBanner:ShowCall_L_Ecpm", E.ShowMediumBanner_L_Ecpm,
                "KX >> Admob:mediumBanner:WillDisplay_L_Ecpm", null,
                "KX >> Admob:mediumBanner:Loaded_M_Ecpm", E.MediumBannerLoaded_M_Ecpm,
                "KX >> Admob:mediumBanner:NoInventory_L_Ecpm", E.MediumBannerNoInventory_L_Ecpm,
                "KX >> Admob:mediumBanner:Displayed_L_Ecpm", E.MediumBannerDisplayed_L_Ecpm,
                "KX >> Admob:mediumBanner:Closed", E.MediumBannerClosed_L_Ecpm),
        ],
    };

    /// <summary>
    /// Uses the same ids.Banner lookup as the small and smart banners, so at the Medium tier all
    /// three ask for the same unit; changing that unit changes all of them. The status is kept
    /// apart, so this format can be Loaded while the small banner is still NotLoaded. Unlike the
    /// small and medium banners it sets DestroyBeforeLoad and leaves LowFailureBackToHigh,
    /// CloseResetsTier and MissingViewLoadsAtEveryTier at their defaults. It also supplies a line
    /// and an event for clicks, which those two do not.
    /// </summary>
    static BannerRules SmallAdaptiveBannerRules() => new()
    {
        Name = "smallAdaptiveBanner",
        Unit = static (ids, tier) => ids.Banner(tier),
        Size = BannerSize.AnchoredAdaptive,
        CreatedAt = BannerPosition.TopRight,
        GetStatus = static () => smallAdaptiveBannerStatus,
        SetStatus = static s => smallAdaptiveBannerStatus = s,
        ShowErrorPrefix = "Small Adaptive Banner Error: ",
        HideLine = "KX >> Admob:smallAdaptiveBanner:Hide",
        DestroyBeforeLoad = true,
        HideBeforeShow = true,
        MissingLowViewLine = "KX >> Admob:smallAdaptiveBanner:AdNotLoaded_L_Ecpm",
        ClickedLine = "KX >> Admob:smallAdaptiveBanner:Clicked",
        ClickedReport = E.SmallAdaptiveBannerClicked,
        Tiers =
        [
            new("KX >> Admob:smallAdaptiveBanner:LoadRequest_H_Ecpm", E.LoadSmallAdaptiveBanner_H_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:ShowCall_H_Ecpm", E.ShowSmallAdaptiveBanner_H_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:WillDisplay_H_Ecpm", null,
                "KX >> Admob:smallAdaptiveBanner:Loaded_H_Ecpm", E.SmallAdaptiveBannerLoaded_H_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:NoInventory_H_Ecpm", E.SmallAdaptiveBannerNoInventory_H_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:Displayed_H_Ecpm", E.SmallAdaptiveBannerDisplayed_H_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:Closed", E.SmallAdaptiveBannerClosed_H_Ecpm),
            new("KX >> Admob:smallAdaptiveBanner:LoadRequest_M_Ecpm", E.LoadSmallAdaptiveBanner_M_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:ShowCall_M_Ecpm", E.ShowSmallAdaptiveBanner_M_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:WillDisplay_M_Ecpm", null,
                "KX >> Admob:smallAdaptiveBanner:Loaded_M_Ecpm", E.SmallAdaptiveBannerLoaded_M_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:NoInventory_M_Ecpm", E.SmallAdaptiveBannerNoInventory_M_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:Displayed_H_Ecpm", E.SmallAdaptiveBannerDisplayed_H_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:Closed", E.SmallAdaptiveBannerClosed_H_Ecpm),
            new("KX >> Admob:smallAdaptiveBanner:LoadRequest_L_Ecpm", E.LoadSmallAdaptiveBanner_L_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:ShowCall_L_Ecpm", E.ShowSmallAdaptiveBanner_L_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:WillDisplay_L_Ecpm", null,
                "KX >> Admob:smallAdaptiveBanner:Loaded_L_Ecpm", E.SmallAdaptiveBannerLoaded_L_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:NoInventory_L_Ecpm", E.SmallAdaptiveBannerNoInventory_L_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:Displayed_L_Ecpm", E.SmallAdaptiveBannerDisplayed_L_Ecpm,
                "KX >> Admob:smallAdaptiveBanner:Closed", E.SmallAdaptiveBannerClosed_L_Ecpm),
        ],
    };

    /// <summary>
    /// Sets the same flags as the adaptive banner, plus HideOnlyTierInUse, which no other format
    /// here sets. The size is SmartBanner, while the units again come from ids.Banner. As with the
    /// medium banner, one closed line serves all three tiers and the event tells them apart.
    /// </summary>
    static BannerRules SmallSmartBannerRules() => new()
    {
        Name = "smallSmartBanner",
        Unit = static (ids, tier) => ids.Banner(tier),
        Size = BannerSize.SmartBanner,
        CreatedAt = BannerPosition.TopRight,
        GetStatus = static () => smallSmartBannerStatus,
        SetStatus = static s => smallSmartBannerStatus = s,
        ShowErrorPrefix = "Small Smart Banner Error: ",
        HideLine = "KX >> Admob:smallSmartBanner:Hide",
        DestroyBeforeLoad = true,
        HideBeforeShow = true,
        HideOnlyTierInUse = true,
        MissingLowViewLine = "KX >> Admob:smallSmartBanner:AdNotLoaded",
        ClickedLine = "KX >> Admob:smallSmartBanner:Clicked",
        ClickedReport = E.SmallSmartBannerClicked,
        Tiers =
        [
            new("KX >> Admob:smallSmartBanner:LoadRequest", E.LoadSmallSmartBanner_H_Ecpm,
                "KX >> Admob:smallSmartBanner:ShowCall_H_Ecpm", E.ShowSmallSmartBanner_H_Ecpm,
                "KX >> Admob:smallSmartBanner:WillDisplay_H_Ecpm", null,
                "KX >> Admob:smallSmartBanner:Loaded", E.SmallAdaptiveBannerLoaded_H_Ecpm,
                "KX >> Admob:smallSmartBanner:NoInventory_H_Ecpm", E.SmallSmartBannerNoInventory_H_Ecpm,
                "KX >> Admob:smallSmartBanner:Displayed", E.SmallSmartBannerDisplayed_H_Ecpm,
                "KX >> Admob:smallSmartBanner:Closed", E.SmallSmartBannerClosed_H_Ecpm),
            new("KX >> Admob:smallSmartBanner:LoadRequest_M_Ecpm", E.LoadSmallSmartBanner_M_Ecpm,
                "KX >> Admob:smallSmartBanner:ShowCall_M_Ecpm", E.ShowSmallSmartBanner_M_Ecpm,
                "KX >> Admob:smallSmartBanner:WillDisplay_M_Ecpm", null,
                "KX >> Admob:smallSmartBanner:Loaded_M_Ecpm)", E.SmallAdaptiveBannerLoaded_M_Ecpm,
                "KX >> Admob:smallSmartBanner:NoInventory_M_Ecpm", E.SmallSmartBannerNoInventory_M_Ecpm,
                "KX >> Admob:smallSmartBanner:Displayed_M_Ecpm", E.SmallSmartBannerDisplayed_M_Ecpm,
                "KX >> Admob:smallSmartBanner:Closed", E.SmallSmartBannerClosed_M_Ecpm),
            new("KX >> Admob:smallSmartBanner:LoadRequest_L_Ecpm", E.LoadSmallSmartBanner_L_Ecpm,
                "KX >> Admob:smallSmartBanner:ShowCall_L_Ecpm", E.ShowSmallSmartBanner_L_Ecpm,
                "KX >> Admob:smallSmartBanner:WillDisplay_L_Ecpm", null,
                "KX >> Admob:smallSmartBanner:Loaded_L_Ecpm)", E.SmallAdaptiveBannerLoaded_L_Ecpm,
                "KX >> Admob:smallSmartBanner:NoInventory_L_Ecpm", E.SmallSmartBannerNoInventory_L_Ecpm,
                "KX >> Admob:smallSmartBanner:Displayed_L_Ecpm", E.SmallSmartBannerDisplayed_L_Ecpm,
                "KX >> Admob:smallSmartBanner:Closed", E.SmallSmartBannerClosed_L_Ecpm),
        ],
    };

    /// <summary>
    /// The four ready checks read IsLoaded from the format's own banner object and start nothing,
    /// so they can be polled without causing a load.
    /// </summary>
    public override bool IsSmallBannerReady() => SmallBanner.IsLoaded;
    public override bool IsMediumBannerReady() => MediumBanner.IsLoaded;
    public override bool IsSmallAdaptiveBannerReady() => SmallAdaptiveBanner.IsLoaded;
    public override bool IsSmallSmartBannerReady() => SmallSmartBanner.IsLoaded;
    /// <summary>
    /// No tier is passed: the caller names only the format, and the choice between High, Medium and
    /// Low is left to the banner object and its rules.
    /// </summary>
    public override void LoadSmallBanner() => SmallBanner.Load();
    public override void LoadMediumBanner() => MediumBanner.Load();
    public override void LoadSmallAdaptiveBanner() => SmallAdaptiveBanner.Load();
    /// <summary>
    /// Not an override, unlike the three loads above, so it has to be called on this class and not
    /// through the base type.
    /// </summary>
    public void LoadSmallSmartBanner() => SmallSmartBanner.Load();
    /// <summary>
    /// The position given here is separate from CreatedAt in the rules:
    /// ShowSmallBanner(AdPosition.Bottom) passes BannerPosition.Bottom on, although the small
    /// banner's rules name TopRight.
    /// </summary>
    public override void ShowSmallBanner(AdPosition pos) => SmallBanner.Show(ToSdk(pos));
    public override void ShowSmallAdaptiveBanner(AdPosition pos) => SmallAdaptiveBanner.Show(ToSdk(pos));
    public override void ShowSmallSmartBanner(AdPosition pos) => SmallSmartBanner.Show(ToSdk(pos));
    public override void ShowMediumBanner(AdPosition pos) => MediumBanner.Show(ToSdk(pos));
    /// <summary>
    /// Despite the ending of their names, the four hide members are plain methods that act when
    /// called, not C# events to subscribe to. They take no position or tier; the banner object
    /// decides which of its views to hide.
    /// </summary>
    public override void HideSmallBannerEvent() => SmallBanner.Hide();
    public override void HideSmallAdaptiveBannerEvent() => SmallAdaptiveBanner.Hide();
    public override void HideSmallSmartBannerEvent() => SmallSmartBanner.Hide();
    public override void HideMediumBannerEvent() => MediumBanner.Hide();

    /// <summary>
    /// Maps by name, so the two enums need not share numbers: AdPosition.TopRight is 3 here and
    /// becomes BannerPosition.TopRight whatever its value there. The last arm serves Center and
    /// also any value without an arm of its own, such as (AdPosition)9, so an unknown position ends
    /// up in the centre instead of throwing. A member added to AdPosition needs its own arm, or it
    /// will silently be shown there too.
    /// </summary>
    static BannerPosition ToSdk(AdPosition pos) => pos switch
    {
        AdPosition.Top => BannerPosition.Top,
        AdPosition.Bottom => BannerPosition.Bottom,
        AdPosition.TopLeft => BannerPosition.TopLeft,
        AdPosition.TopRight => BannerPosition.TopRight,
        AdPosition.BottomLeft => BannerPosition.BottomLeft,
        AdPosition.BottomRight => BannerPosition.BottomRight,
        _ => BannerPosition.Center,
    };
}
