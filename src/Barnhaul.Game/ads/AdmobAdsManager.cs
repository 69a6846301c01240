using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The ad manager, the one implementation of the façade. Created in the first scene, it survives
/// every scene change. It decides once per run whether this device gets ads, starts the network
/// and keeps a three-tier waterfall per format; every network callback is handed over to the main
/// thread and runs at the next frame update.
/// </summary>
public partial class AdmobAdsManager : MediationHandler
{
    public bool enableTestAds;
    public bool enableRewardedAds;

    /// <summary>Used by the coin reward button only; the scene fills it with the manager itself.</summary>
    public MediationHandler? mediation;

    public AdmobId AndroidAdmob_ID = new();
    public AdmobId IosAndroid_ID = new();
    public AdmobId TestAdmob_ID = new();

    /// <summary>The record every load reads: the test units or the release units.</summary>
    public AdmobId ADMOB_ID = new();

    /// <summary>The network adapter reported ready; full-screen loads and all shows need it.</summary>
    public bool isAdmobInitialized;
    public bool isAdmobBannerInitialized;

    /// <summary>The ads SDK; the scene sets it before the manager wakes.</summary>
    public IAdsSdk Sdk { get; set; } = null!;

    public MainThreadQueue MainThread { get; private set; } = null!;

    public TieredFullScreen Interstitials { get; private set; } = null!;
    public TieredFullScreen Videos { get; private set; } = null!;
    public TieredFullScreen RewardedVideos { get; private set; } = null!;
    public TieredBanner SmallBanner { get; private set; } = null!;
    public TieredBanner MediumBanner { get; private set; } = null!;
    public TieredBanner SmallAdaptiveBanner { get; private set; } = null!;
    public TieredBanner SmallSmartBanner { get; private set; } = null!;

    /// <summary>Online means reachable by carrier data or by local area network.</summary>
    public static bool Online => Ads.Online;

    public override void Awake()
    {
        foreach (var other in GameObject.FindObjectsOfType<AdmobAdsManager>())
            if (other != this)
            {
                // the first scene was entered again: the manager of the run stays
                GameObject.Destroy(GameObject);
                return;
            }
        MainThread = Runtime.Current.MainThread;
        Interstitials = new TieredFullScreen(this, InterstitialRules());
        Videos = new TieredFullScreen(this, VideoRules());
        RewardedVideos = new TieredFullScreen(this, RewardedRules());
        SmallBanner = new TieredBanner(this, SmallBannerRules());
        MediumBanner = new TieredBanner(this, MediumBannerRules());
        SmallAdaptiveBanner = new TieredBanner(this, SmallAdaptiveBannerRules());
        SmallSmartBanner = new TieredBanner(this, SmallSmartBannerRules());

        Application.ScreenNeverSleeps = true;
        GameObject.DontDestroyOnLoad(GameObject);
        ADMOB_ID = enableTestAds ? TestAdmob_ID : AndroidAdmob_ID;
        if (Constants.GetBoolpref(Constants.Lowenddevice))
        {
            Log.Info("KX >> System Memory is less than or equal to 2000, Not Showing Ads");
            adsStatus = AdType.NOAds;
        }
        else
        {
            Log.Info("KX >> System Memory is greater than 2000, Showing Ads");
            adsStatus = AdType.Ads;
        }
    }

    public override void Start()
    {
        if (Constants.GetBoolpref(Constants.Lowenddevice))
        {
            Log.Info("KX >> System Memory is less than for ads, Not Showing Ads");
            return;
        }
        if (adsStatus == AdType.NOAds || !Online)
        {
            Log.Info("User_Without_Internet");
            return;
        }
        if (Constants.Getprefs(PrefKeys.ConsentAd) != 1) return;
        Init();
    }

    public void Init()
    {
        AdmobGA_Helper.GA_Log(AdmobGAEvents.Initializing);
        Sdk.Initialize(statuses => Sdk.ExecuteInUpdate(() => InitializationComplete(statuses)));
    }

    void InitializationComplete(IReadOnlyList<AdapterStatus> statuses)
    {
        MainThread.AssertMainThread("ads start-up");
        Logging.Log("KX >> Admob:AttemptingInit");
        foreach (var adapter in statuses)
        {
            if (adapter.State == AdapterState.Ready)
            {
                if (!Online) continue;
                Logging.Log("KX >> Adapter: " + adapter.ClassName + " is initialized.");
                AdmobGA_Helper.GA_Log(AdmobGAEvents.Initialized);
                MediationAdapterConsent(adapter.ClassName);
            }
            else
            {
                Logging.Log("KX >> Adapter: " + adapter.Description + " not ready.Name=" + adapter.ClassName);
                AdmobGA_Helper.GA_Log(Online ? AdmobGAEvents.AdaptersNotInitialized : AdmobGAEvents.AdapterNotReadyNoInternet);
                return;
            }
        }
    }

    public void MediationAdapterConsent(string AdapterClassname)
    {
        if (AdapterClassname.Contains("ExampleClass", StringComparison.Ordinal))
        {
            isAdmobInitialized = isAdmobBannerInitialized = true;
            return;
        }
        if (!AdapterClassname.Contains("MobileAds", StringComparison.Ordinal)) return;
        isAdmobInitialized = isAdmobBannerInitialized = true;
        Logging.Log("KX >> Admob Consent has been sent");
        CreateAdsObjects();
        if (enableRewardedAds) LoadRewardedVideo();
        LoadAppOpenAd();
        LoadSmallBanner();
        LoadMediumBanner();
    }

    /// <summary>The interstitial-type and rewarded ad objects of every tier; banners are made by their loads.</summary>
    public void CreateAdsObjects()
    {
        Interstitials.CreateAll();
        RewardedVideos.CreateAll();
        // the video format gets its objects here too, so its loads find them
        Videos.CreateAll();
    }
}
