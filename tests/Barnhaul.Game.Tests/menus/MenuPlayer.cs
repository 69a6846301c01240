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

    /// <summary>Starts in a named scene and runs its first frame.</summary>
    public void Open(string scene)
    {
        Host.Runtime.Scenes.LoadNow(Host.Runtime.Scenes.List.IndexOf(scene));
        Host.Frame();
    }

    /// <summary>
    /// Clicks the button named <paramref name="name"/> once it can be clicked (a player waits for a
    /// panel to slide in); fails the test when it cannot be within 2 s.
    /// </summary>
    public void Click(string name)
    {
        var ui = Host.Runtime.Ui;
        Vector2 at = default;
        bool Clickable()
        {
            ui.Layout(Window);
            foreach (var item in ui.Items)
                if (item.Graphic.GameObject.Name == name && item.Graphic.GameObject.GetComponent<Button>() is { IsInteractable: true } b)
                {
                    at = new Vector2(item.Rect.X + item.Rect.Width / 2f, item.Rect.Y + item.Rect.Height / 2f);
                    if (ui.HitTest(at, out _) == b) return true;
                }
            return false;
        }
        Assert.True(Host.Until(Clickable, 2), $"no clickable button \"{name}\" in \"{Active}\"");
        ui.Pointer(at, true, true, false);
        Host.Frame();
        ui.Pointer(at, false, false, true);
        Host.Frame();
    }

    /// <summary>Presses a key for one frame and lets it go for the next.</summary>
    public void Tap(KeyCode key)
    {
        Host.Runtime.Ui.Layout(Window); // as a window's renderer does every frame
        Host.Runtime.Input.SetDeviceKey(key, true);
        Host.Frame();
        Host.Runtime.Input.SetDeviceKey(key, false);
        Host.Frame();
    }

    /// <summary>Runs frames until <paramref name="scene"/> is the active scene; fails the step otherwise.</summary>
    public void Reach(string scene, double maxSeconds)
    {
        Assert.True(Host.Until(() => Active == scene, maxSeconds), $"still in \"{Active}\" instead of \"{scene}\" after {maxSeconds} s");
        Host.Frame();
    }

    /// <summary>Clicks each button in turn and waits for the scene it leads to; a failure names the step.</summary>
    public void Steps(params (string Button, string Scene, double Within)[] steps)
    {
        foreach (var (button, scene, within) in steps)
        {
            Click(button);
            Reach(scene, within);
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GlobalScripts.CurrLevelIndex = 0;
    }
}
