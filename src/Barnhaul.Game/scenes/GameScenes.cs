using Barnhaul.Engine;
using Barnhaul.Kit;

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
        list.Add(SceneNames.AdsConsent, SceneMusic.With(MusicTrack.Menu, ConsentScene.Build));
        list.Add(SceneNames.NEWMAINMENU, SceneMusic.With(MusicTrack.Menu, MainMenuScene.Build));
        list.Add(SceneNames.AnimalEnvironmentSelection, SceneMusic.With(MusicTrack.Menu, EnvironmentScene.Build));
        list.Add(SceneNames.AnimalFarmLevelSelection, SceneMusic.With(MusicTrack.Menu, FarmLevelListScene.Build));
        list.Add(SceneNames.AnimalFarmModeselection, SceneMusic.With(MusicTrack.Menu, ModeScene.Build));
        list.Add(SceneNames.AnimalHeliLevelSelection, SceneMusic.With(MusicTrack.Menu, HeliLevelListScene.Build));
        list.Add(AnimalFarmGameplayScene.Name, SceneMusic.With(MusicTrack.Level, LevelKeys.With(AnimalFarmGameplayScene.Build)));
        list.Add(SceneNames.AnimalDogLevelSelection, SceneMusic.With(MusicTrack.Menu, DogLevelListScene.Build));
        list.Add(GameplayScene.Name, SceneMusic.With(MusicTrack.Level, LevelKeys.With(GameplayScene.Build)));
        list.Add(SceneNames.MainMenuZK, SceneMusic.With(MusicTrack.Menu, MainMenuScene.Build));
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
    public static void Prepare() => Parallel.Invoke(WorldBuilder.Prepare, MusicLibrary.Prepare, GameSounds.Prepare, AmbienceSounds.Prepare, AnimalSounds.Prepare);
}
