using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The build list. The order is part of the flow: a screen's "back" may go one place before it.
/// Development scenes come last and are never reached from the game's own flow.
/// </summary>
public static class GameScenes
{
    public static SceneList Create()
    {
        var list = new SceneList();
        list.Add(AnimalFarmGameplayScene.Name, AnimalFarmGameplayScene.Build);
        list.Add(GameplayScene.Name, GameplayScene.Build);
        list.Add(UIGameController.MainScene, AnimalFarmGameplayScene.Build);
        list.Add("DevCore", DevCoreScene.Build);
        list.Add(DevShowcase.SceneName, DevShowcase.Build);
        list.Add(DevAxes.SceneName, DevAxes.Build);
        list.Add(DevAnimals.SceneName, DevAnimals.Build);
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
