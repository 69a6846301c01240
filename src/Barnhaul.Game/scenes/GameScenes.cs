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
        list.Add("DevCore", DevCoreScene.Build);
        list.Add(GameplayScene.Name, GameplayScene.Build);
        DevWorldScene.Register(list);
        return list;
    }
}
