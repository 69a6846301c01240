using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The build list. The order is part of the flow: the helicopter list's Back goes one place before
/// it, to the mode screen. Development scenes come last and are never reached from the game's own flow.
/// </summary>
public static class GameScenes
{
    public static SceneList Create()
    {
        var list = new SceneList();
        list.Add(SceneNames.AdsConsent, ConsentScene.Build);
        list.Add(SceneNames.NEWMAINMENU, MainMenuScene.Build);
        list.Add(SceneNames.AnimalEnvironmentSelection, EnvironmentScene.Build);
        list.Add(SceneNames.AnimalFarmLevelSelection, FarmLevelListScene.Build);
        list.Add(SceneNames.AnimalFarmModeselection, ModeScene.Build);
        list.Add(SceneNames.AnimalHeliLevelSelection, HeliLevelListScene.Build);
        list.Add(AnimalFarmGameplayScene.Name, LevelKeys.With(AnimalFarmGameplayScene.Build));
        list.Add(SceneNames.AnimalDogLevelSelection, DogLevelListScene.Build);
        list.Add(GameplayScene.Name, LevelKeys.With(GameplayScene.Build));
        list.Add(SceneNames.MainMenuZK, MainMenuScene.Build);
        list.Add(SceneNames.Main, RedirectScene.To(SceneNames.AnimalFarmGameplay));
        list.Add("DevCore", DevCoreScene.Build);
        list.Add(DevShowcase.SceneName, DevShowcase.Build);
        list.Add(DevAxes.SceneName, DevAxes.Build);
        list.Add(DevAnimals.SceneName, DevAnimals.Build);
        list.Add(DevAds.SceneName, DevAds.Build);
        list.Add("DevDrive", Barnhaul.Kit.DevDriveScene.Build);
        DevWorldScene.Register(list);
        return list;
    }

    /// <summary>
    /// Makes the data the game's scenes share and that needs no window or scene (the world's ground
    /// and textures, the sounds) on all cores; safe on any thread, so a host can start it
    /// while it opens.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(WorldBuilder.Prepare, Kit.GameSounds.Prepare, AnimalSounds.Prepare);
}
