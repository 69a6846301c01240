using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

/// <summary>
/// A headless game for one menu component: a build list of empty stand-in scenes (each holding
/// an object named after it) so that loads by name and by place can be seen.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public static readonly string[] Scenes =
    [
        SceneNames.AdsConsent, SceneNames.NEWMAINMENU, SceneNames.AnimalEnvironmentSelection, SceneNames.AnimalFarmLevelSelection,
        SceneNames.AnimalFarmModeselection, SceneNames.AnimalHeliLevelSelection, SceneNames.AnimalFarmGameplay,
    ];

    public readonly HeadlessHost Host;

    public MenuFixture(double frameSeconds = 0.1)
    {
        var list = new SceneList().Add("Test", _ => { });
        foreach (var name in Scenes) list.Add(name, _ => new GameObject(name));
        Host = new HeadlessHost(list, frameSeconds: frameSeconds);
        Host.Start("Test");
    }

    public string Active => SceneManager.GetActiveScene().Name;

    /// <summary>A list entry with a button (not clickable) and <paramref name="children"/> shown children.</summary>
    public static GameObject Entry(string name, int children, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Button>().Interactable = false;
        for (int c = 0; c < children; c++) new GameObject(name + "." + c, go.Transform);
        return go;
    }

    public static bool Shown(GameObject entry, int child) => entry.Transform.GetChild(child).GameObject.ActiveSelf;

    public void Dispose() => Host.Dispose();
}
