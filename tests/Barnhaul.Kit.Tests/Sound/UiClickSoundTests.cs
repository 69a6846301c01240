/*
 * Checks that a UiClickSound answers to the buttons of its own canvas and no others.
 * CanvasWithButton builds a canvas with a sound and a button below it, and the tests count the
 * one-shots on the canvas's AudioSource after a press.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests;

public sealed class UiClickSoundTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static (UiClickSound sound, Button button) CanvasWithButton(string name)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent<Canvas>();
        var sound = canvas.AddComponent<UiClickSound>();
        var b = new GameObject("button", canvas.Transform);
        b.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        b.AddComponent<Image>();
        return (sound, b.AddComponent<Button>());
    }

    [Fact]
    public void A_click_sounds_once_from_the_canvas_that_holds_the_button()
    {
        var (hudSound, hudButton) = CanvasWithButton("hud");
        var (panelSound, _) = CanvasWithButton("panels");
        Assert.True(hudButton.Press());
        Assert.Single(hudSound.GetComponent<AudioSource>()!.OneShots);
        Assert.Empty(panelSound.GetComponent<AudioSource>()!.OneShots);

        hudButton.Interactable = false;
        // A button that isn't interactable refuses the press, so the count stays at the one sound
        // from before.
        Assert.False(hudButton.Press());
        Assert.Single(hudSound.GetComponent<AudioSource>()!.OneShots);
    }
}
