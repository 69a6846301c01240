/*
 * Holds the ad-unit ids of one build and picks the right one for a format and tier. Awake points
 * ADMOB_ID at either the test or the Android record, and the rules' Unit delegates call the tier
 * methods here to get the id that is passed to the SDK. The record is shared by reference, so a
 * changed property shows through ADMOB_ID as well.
 */
namespace Barnhaul.Game;

/// <summary>The ad-unit catalogue of one build: the application id and every unit id.</summary>
public sealed class AdmobId
{
    public string ADMOB_APP_ID { get; set; } = "";
    public string ADMOB_BANNER_AD_ID_HIGH__ECPM { get; set; } = "";
    public string ADMOB_BANNER_AD_ID_MEDIUM__ECPM { get; set; } = "";
    public string ADMOB_BANNER_AD_ID_LOW__ECPM { get; set; } = "";
    public string ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM { get; set; } = "";
    public string ADMOB_MEDIUMBANNER_AD_ID_MEDIUM__ECPM { get; set; } = "";
    public string ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM { get; set; } = "";
    public string ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM { get; set; } = "";
    public string ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM { get; set; } = "";
    public string ADMOB_INTERTITIAL_AD_ID_LOW_ECPM { get; set; } = "";
    public string ADMOB_REWARDED_AD_ID_High_ECPM { get; set; } = "";
    public string ADMOB_REWARDED_AD_ID_Medium_ECPM { get; set; } = "";
    public string ADMOB_REWARDED_AD_ID_Low_ECPM { get; set; } = "";
    public string ADMOB_VIDEO_AD_ID_HIGH_ECPM { get; set; } = "";
    public string ADMOB_VIDEO_AD_ID_MEDIUM_ECPM { get; set; } = "";
    public string ADMOB_VIDEO_AD_ID_LOW_ECPM { get; set; } = "";
    /// <summary>
    /// This id and the app-open id have no tier method, so callers read them directly.
    /// </summary>
    public string ADMOB_REWARDED_INTERSTITIAL_AD_ID { get; set; } = "";
    public string ADMOB_APPOPEN_ID { get; set; } = "";

    /// <summary>The banner units of a tier, for the three small kinds.</summary>
    public string Banner(AdTier tier) => tier switch { AdTier.High => ADMOB_BANNER_AD_ID_HIGH__ECPM, AdTier.Medium => ADMOB_BANNER_AD_ID_MEDIUM__ECPM, _ => ADMOB_BANNER_AD_ID_LOW__ECPM };
    /// <summary>
    /// The medium rectangle has its own three units, separate from those shared by the small
    /// banners.
    /// </summary>
    public string MediumBanner(AdTier tier) => tier switch { AdTier.High => ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM, AdTier.Medium => ADMOB_MEDIUMBANNER_AD_ID_MEDIUM__ECPM, _ => ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM };
    /// <summary>
    /// Medium gives ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM, for example. The discard arm returns the
    /// low unit for whatever is neither high nor medium, so a tier added to AdTier would use the
    /// low unit without an error.
    /// </summary>
    public string Interstitial(AdTier tier) => tier switch { AdTier.High => ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM, AdTier.Medium => ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM, _ => ADMOB_INTERTITIAL_AD_ID_LOW_ECPM };
    public string Rewarded(AdTier tier) => tier switch { AdTier.High => ADMOB_REWARDED_AD_ID_High_ECPM, AdTier.Medium => ADMOB_REWARDED_AD_ID_Medium_ECPM, _ => ADMOB_REWARDED_AD_ID_Low_ECPM };
    public string Video(AdTier tier) => tier switch { AdTier.High => ADMOB_VIDEO_AD_ID_HIGH_ECPM, AdTier.Medium => ADMOB_VIDEO_AD_ID_MEDIUM_ECPM, _ => ADMOB_VIDEO_AD_ID_LOW_ECPM };
}
