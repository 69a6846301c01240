/*
 * Runs the main menu from scene start to the jump to environment selection. Start shows the stored
 * balance and sets the sky turning on a repeating timer; _play raises the ad-break panel and
 * leaves the scene change to a delayed loadscene. The balance lives in Prefs alone, so whatever
 * changes it must call ShowBalance afterwards to refresh the label.
 */
using System.Globalization;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The main menu "NEWMAINMENU": coin balance, the visit's date, a slowly turning sky, Play through
/// a short ad break, exit with confirmation, web pages and a rewarded video that pays 200 coins.
/// </summary>
public sealed class MainMenuZK : Behaviour
{
    public static MainMenuZK? Main_instance { get => RunState.Current.MainMenu; set => RunState.Current.MainMenu = value; }

    public GameObject? _exitpannel;
    public GameObject? bgpannel;
    public GameObject? Adbreakloading;
    public UIText? Menu_Earning;
    /// <summary>Says that no video can be watched now (self-hiding).</summary>
    public GameObject? novideonote;
    public string StoreLink = GameLinks.StorePage;
    public string PrivacyLink = GameLinks.PrivacyPolicy;
    public string MoreGamesLink = GameLinks.MoreGames;

    public override void Awake() => Main_instance = this;

    public override void OnDestroy()
    {
        // Clears only its own registration, so a menu that registered itself in the meantime stays
        // reachable.
        if (Main_instance == this) Main_instance = null;
    }

    public override void Start()
    {
        ShowBalance();
        Prefs.SetString(PrefKeys.Date, Runtime.Current.WallClock.GetLocalNow().ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture));
        // The flag is stored by _play, so this panel appears on visits after Play has been
        // pressed.
        if (Prefs.GetInt(PrefKeys.pannelvalue) == 1) bgpannel?.SetActive(true);
        InvokeRepeating(nameof(RotateSkybox), 0.1f, 0.01f);
        Ads.Call(static h => h.ShowSmallBanner(AdPosition.TopRight));
    }

    public void _play()
    {
        Prefs.SetInt(PrefKeys.pannelvalue, 1);
        Adbreakloading?.SetActive(true);
        Invoke(nameof(loadscene), 5f);
        Ads.Call(static h =>
        {
            // Requests an ad only when none is ready; the scene change runs on its own timer and
            // does not wait for the result.
            if (!h.IsInterstitialAdReady()) h.LoadInterstitial();
        });
    }

    public void loadscene()
    {
        SceneManager.LoadScene(SceneNames.AnimalEnvironmentSelection);
        // Each press of Play queues another call, so two presses within 5 s leave one pending,
        // which this drops.
        CancelInvoke(nameof(loadscene));
    }

    public void _exit() => _exitpannel?.SetActive(true);

    public void yes() => Application.Quit();

    public void no() => _exitpannel?.SetActive(false);

    public void _rateus() => GameLinks.Open(StoreLink);

    public void privacypolicy() => GameLinks.Open(PrivacyLink);

    public void _moregame() => GameLinks.Open(MoreGamesLink);

    public void Watch_video() => RewardedVideoOffer.Show(addcoins, novideonote);

    public void addcoins()
    {
        Prefs.SetInt(PrefKeys.TotalEarning, Prefs.GetInt(PrefKeys.TotalEarning) + 200);
        ShowBalance();
    }

    /// <summary>
    /// Derives the angle from elapsed time instead of adding steps, so late ticks cause no drift:
    /// 60 s in, it is 30.
    /// </summary>
    public void RotateSkybox() => RenderSettings.Skybox?.SetFloat("_Rotation", 0.5f * Time.TimeSinceLevelLoad);

    void ShowBalance()
    {
        if (Menu_Earning != null) Menu_Earning.Text = CoinText.Of(Prefs.GetInt(PrefKeys.TotalEarning));
    }
}
