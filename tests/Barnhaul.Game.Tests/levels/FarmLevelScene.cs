using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The game's own build list, headless, with a farm level stored as the menus store it and its first frames run.</summary>
public sealed class FarmLevelScene : IDisposable
{
    public readonly HeadlessHost Host = new(GameScenes.Create());
    public readonly List<FarmBot> Bots = new();
    public GameplayRig Rig = null!;

    /// <summary>Given to each bot: real seconds after a win before it presses Next; negative never.</summary>
    public float NextAfter = -1f;

    /// <param name="bot">Puts a farm bot on every load of the scene.</param>
    public FarmLevelScene Start(int selectMode, int level, bool bot = false)
    {
        if (bot)
            FarmBot.AttachOnLoad(Host.Runtime.Scenes, b =>
            {
                b.NextAfter = NextAfter;
                Bots.Add(b);
            });
        FarmBot.StoreLevel(FarmModes.All[selectMode], level);
        Assert.True(Host.Start(AnimalFarmGameplayScene.Name));
        Rig = Built.Find<GameplayRig>()!;
        Host.Frames(2);
        return this;
    }

    public MissionScript Script => Rig.ModeObjects[Prefs.GetInt(PrefKeys.SelectMODE)].GetComponent<MissionScript>()!;

    public void Dispose() => Host.Dispose();
}
