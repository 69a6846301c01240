namespace Barnhaul.Game;

/// <summary>Names of the scenes the game loads; they are the build list's names.</summary>
public static class SceneNames
{
    /// <summary>The first scene of the build: the privacy and ads notice, then the splash.</summary>
    public const string AdsConsent = "AdsConsent";
    public const string NEWMAINMENU = "NEWMAINMENU";
    public const string AnimalEnvironmentSelection = "AnimalEnvironmentSelection";
    public const string AnimalFarmModeselection = "AnimalFarmModeselection";
    public const string AnimalFarmLevelSelection = "AnimalFarmLevelSelection";
    /// <summary>The dog level list of <see cref="levelselectiondog"/>.</summary>
    public const string AnimalDogLevelSelection = "AnimalDogLevelSelection";
    public const string AnimalHeliLevelSelection = "AnimalHeliLevelSelection";
    public const string AnimalFarmGameplay = "AnimalFarmGameplay";
    /// <summary>The main menu under the name the ten-level layout's home button loads.</summary>
    public const string MainMenuZK = "MainMenuZK";
    /// <summary>Where the helicopter interface's restart goes: straight on to the gameplay scene.</summary>
    public const string Main = "Main";
}
