/*
 * Tests that UiClickSound plays through the audio source of its own canvas when a button there is
 * pressed, hovered or focused. CanvasWithButton builds a canvas with one centred button and hands
 * back the sound and the button. The tests then act through Button.Press, the UI pointer or the
 * focus, and count the source's OneShots, which add up over a test.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests;

public sealed class UiClickSoundTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own host,
    /// made before it builds any objects.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static (UiClickSound sound, Button button) CanvasWithButton(string name)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent<Canvas>();
        var sound = canvas.AddComponent<UiClickSound>();
        var b = new GameObject("button", canvas.Transform);
        // Anchored at the centre and 100 by 100 in size, the button lies under the point (960,
        // 540) on a 1920 by 1080 layout.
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
        Assert.False(hudButton.Press());
        Assert.Single(hudSound.GetComponent<AudioSource>()!.OneShots);
    }

    [Fact]
    public void The_pointer_or_the_focus_coming_onto_a_button_ticks_once_on_the_interface_bus()
    {
        var (sound, button) = CanvasWithButton("menu");
        var source = sound.GetComponent<AudioSource>()!;
        var ui = host.Runtime.Ui;
        ui.Layout(new Vector2(1920, 1080));
        var middle = new Vector2(960, 540);
        ui.Pointer(middle, false, false, false);
        // The repeat at the same place must add nothing: only coming onto the button ticks, not
        // staying on it.
        ui.Pointer(middle, false, false, false);
        Assert.Equal(["ui-hover"], source.OneShots.Select(o => o.Clip.Name));
        Assert.Equal(AudioBus.Interface, source.Bus);

        // The pointer leaves first, so coming back is a new arrival and only the disabled state
        // can keep it silent.
        ui.Pointer(Vector2.Zero, false, false, false);
        button.Interactable = false;
        ui.Pointer(middle, false, false, false);
        Assert.Single(source.OneShots);

        button.Interactable = true;
        ui.Focus.Set(button);
        ui.Focus.Set(button);
        // Two in all: the first hover and one for the focus, as setting the focus again on the
        // same button is silent.
        Assert.Equal(2, source.OneShots.Count);
    }
}
