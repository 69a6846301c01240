using System.Runtime.CompilerServices;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// What one running game keeps in memory only: the helicopter index, the loading counters, the
/// shared pause, timer and ad flags, the ad formats' loading states, and the links the scripts
/// reach each other by. The class-wide names the game gives them (<see cref="GameManager.count"/>,
/// <see cref="Constants.isAdPlaying"/>, <see cref="CowManager.instance"/>, …) forward to the
/// current runtime's state, so every runtime starts afresh and two can run side by side.
/// </summary>
sealed class RunState
{
    static readonly ConditionalWeakTable<Runtime, RunState> States = new();

    /// <summary>The state of the runtime bound to this thread (else to the process).</summary>
    public static RunState Current => States.GetOrCreateValue(Runtime.Current);

    // GlobalScripts
    public int CurrLevelIndex;

    // GameManager
    public int count, totalcount, percount;

    // Constants
    public string adsRemoteConfigStatus = "1";
    public bool isGamePaused, isAdPlaying, FirebaseInitilized;
    public bool showInterstitial = true;
    public int Adsofframbasefilter = 2000;

    // the fail timers
    public bool TimerStop;
    public bool TIMERsadRunning = true;

    // MediationHandler, AdmobAdsManager, GPULevelChecker
    public AdLoadingStatus iAdStatus, smallBannerStatus, smallAdaptiveBannerStatus, smallSmartBannerStatus, mediumBannerStatus,
        vAdStatus, rAdStatus, riAdStatus;
    public AdType adsStatus;
    public RewardUserDelegate? NotifyReward;
    public GraphicLevelGPUBased graphicLevelGPUBased;

    // the scripts' links to one another
    public MainMenuZK? MainMenu;
    public ArrowTarget? ArrowTarget;
    public AutoType? AutoType;
    public LionManager? LionManager;
    public HorseManager? HorseManager;
    public CowManager? CowManager;
    public LevelAnimals? LevelAnimals;
    public UIGameController? UIGameController;
    public leveltovrel? leveltovrel;
    public RespawnPositions? RespawnPositions;
    public FirebaseHandler? FirebaseHandler;
    public GAnalytics? GAnalytics;
    public ram_checker? ram_checker;
    public GPULevelChecker? GPULevelChecker;
}
