using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>
/// A headless game whose build list holds the gameplay scene and, where asked, stand-ins for the
/// screens its panels lead to (each stand-in is an empty scene with one object named after it).
/// </summary>
public sealed class GameplayScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ThreadErrorLog Log = new();
    public GameplayRig Rig = null!;
    public int Builds;

    public GameplayScene(bool withMenus = true, double frameSeconds = 0.05)
    {
        var list = new SceneList().Add(AnimalFarmGameplayScene.Name, _ =>
        {
            Builds++;
            Rig = AnimalFarmGameplayScene.BuildRig();
        });
        if (withMenus)
            foreach (var name in new[] { SceneNames.NEWMAINMENU, SceneNames.AnimalFarmLevelSelection, SceneNames.AnimalHeliLevelSelection })
                list.Add(name, _ => new GameObject(name));
        Host = new HeadlessHost(list, frameSeconds: frameSeconds);
    }

    /// <summary>Writes keys, then loads the gameplay scene and runs its first frame.</summary>
    public GameplayScene Start(params (string Key, int Value)[] keys)
    {
        foreach (var (key, value) in keys) Prefs.SetInt(key, value);
        Assert.True(Host.Start(AnimalFarmGameplayScene.Name));
        Host.Frame();
        return this;
    }

    public string ActiveScene => SceneManager.GetActiveScene().Name;

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}

