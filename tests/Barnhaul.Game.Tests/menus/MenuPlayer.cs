using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

/// <summary>Plays the real build list headless and clicks buttons the way the pointer does: at their centre, where they are on top.</summary>
public sealed class MenuPlayer : IDisposable
{
    static readonly Vector2 Window = new(1920, 1080);
    public readonly HeadlessHost Host;
    public readonly ThreadErrorLog Log = new();

    public MenuPlayer()
    {
        Host = new HeadlessHost(GameScenes.Create(), frameSeconds: 1.0 / 30.0);
        GlobalScripts.CurrLevelIndex = 0;
    }

    public string Active => SceneManager.GetActiveScene().Name;

    public void Start() => Host.Runtime.Scenes.LoadNow(0);

    /// <summary>Clicks the button named <paramref name="name"/>; fails the test when no such button can be clicked now.</summary>
    public void Click(string name)
    {
        var ui = Host.Runtime.Ui;
        ui.Layout(Window);
        Vector2? at = null;
        foreach (var item in ui.Items)
            if (item.Graphic.GameObject.Name == name && item.Graphic.GameObject.GetComponent<Button>() is { IsInteractable: true })
                at = new Vector2(item.Rect.X + item.Rect.Width / 2f, item.Rect.Y + item.Rect.Height / 2f);
        Assert.True(at != null, $"no clickable button \"{name}\" in \"{Active}\"");
        Assert.True(ui.HitTest(at.Value, out _) is Button { GameObject.Name: var hit } && hit == name, $"\"{name}\" is covered in \"{Active}\"");
        ui.Pointer(at.Value, true, true, false);
        Host.Frame();
        ui.Pointer(at.Value, false, false, true);
        Host.Frame();
    }

    /// <summary>Runs frames until <paramref name="scene"/> is the active scene; fails the step otherwise.</summary>
    public void Reach(string scene, double maxSeconds)
    {
        Assert.True(Host.Until(() => Active == scene, maxSeconds), $"still in \"{Active}\" instead of \"{scene}\" after {maxSeconds} s");
        Host.Frame();
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GlobalScripts.CurrLevelIndex = 0;
    }
}
