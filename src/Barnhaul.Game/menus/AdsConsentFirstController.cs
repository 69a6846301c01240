using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The first scene: the privacy and ads notice until it is accepted, then (or at once when consent
/// is stored) the splash, the app-open ad at 8 s and the main menu at 10 s.
/// </summary>
public sealed class AdsConsentFirstController : Behaviour
{
    public GameObject? PrivacyPolicy;
    public GameObject? UserSplash;
    public string PrivacyLink = GameLinks.PrivacyPolicy;
    public string MoreAppsLink = GameLinks.MoreGames;

    public override void Start()
    {
        if (Prefs.GetInt(PrefKeys.ConsentAd, 0) != 0)
        {
            PrivacyPolicy?.SetActive(false);
            UserSplash?.SetActive(true);
            ScheduleLeaving();
        }
        else
        {
            PrivacyPolicy?.SetActive(true);
            UserSplash?.SetActive(false);
        }
        Time.TimeScale = 1f;
    }

    public void Okbutton()
    {
        UserSplash?.SetActive(true);
        PrivacyPolicy?.SetActive(false);
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        ScheduleLeaving();
    }

    public void On_consentokMainbutton() => Prefs.SetInt(PrefKeys.ConsentAd, 1);

    public void On_withdraw() => Prefs.SetInt(PrefKeys.ConsentAd, 0);

    public void PrivacyOpen() => GameLinks.Open(PrivacyLink);

    public void MoreApps()
    {
        if (Ads.Online) GameLinks.Open(MoreAppsLink);
    }

    public void loadscene()
    {
        SceneManager.LoadScene(SceneNames.NEWMAINMENU);
        CancelInvoke(nameof(loadscene));
    }

    public void appopenad()
    {
        Ads.Call(static h =>
        {
            h.hideSmallBanner();
            h.ShowAppOpenAd();
        });
        CancelInvoke(nameof(appopenad));
    }

    void ScheduleLeaving()
    {
        Invoke(nameof(loadscene), 10f);
        Invoke(nameof(appopenad), 8f);
    }
}
