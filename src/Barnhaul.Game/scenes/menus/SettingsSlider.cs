using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>A settings row of a caption and a wide slider with its fill and knob.</summary>
public static class SettingsSlider
{
    /// <summary>
    /// The row with its top at <paramref name="y"/> on <paramref name="card"/>, its caption from
    /// <paramref name="x"/>; the track, named <paramref name="name"/>, follows the caption's width.
    /// </summary>
    public static Slider Build(Transform card, string name, string caption, float y, float min = 0f, float x = 70f, float labelWidth = 310f,
        float trackWidth = 820f)
    {
        GameUi.Label(card, name + "Label", caption, 44f, GameUi.TopLeft, new Vector2(x, y - 10f), new Vector2(labelWidth - 10f, 80f), TextAnchor.MiddleLeft, bold: true);
        var track = UiParts.Image(card, name, GameUi.TopLeft, new Vector2(x + labelWidth, y - 26f), new Vector2(trackWidth, 48f), Color.Rgb(50, 62, 80), 24f);
        var fill = UiParts.Image(track.Transform, "Fill", GameUi.BottomLeft, Vector2.Zero, Vector2.Zero, UiPalette.Go, 24f);
        fill.RaycastTarget = false;
        var knob = UiParts.Image(track.Transform, "Knob", GameUi.Center, Vector2.Zero, new Vector2(64f, 0f), UiPalette.Text, 32f);
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.FillRect = fill.Rect;
        slider.HandleRect = knob.Rect;
        return slider;
    }
}
