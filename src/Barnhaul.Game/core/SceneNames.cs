namespace Barnhaul.Game;

/// <summary>Names of the scenes the gameplay panels load; they are the build list's names.</summary>
public static class SceneNames
{
    public const string AnimalFarmGameplay = "AnimalFarmGameplay";
    public const string NEWMAINMENU = "NEWMAINMENU";
    public const string AnimalFarmLevelSelection = "AnimalFarmLevelSelection";
    public const string AnimalHeliLevelSelection = "AnimalHeliLevelSelection";
}
