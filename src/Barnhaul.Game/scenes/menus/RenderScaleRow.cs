using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The settings' 3D scale: a slider from half to the whole window's resolution for the 3D view.
/// A quality level sets it to its own share; the slider then moves it on its own. The stored share
/// applies when the settings are built, after the stored quality.
/// </summary>
public sealed class RenderScaleRow : Behaviour
{
    public Slider? slider;

    public static void Build(GameObject holder, Transform card, float y)
    {
        GameUi.Label(card, "RenderScaleLabel", "3D SCALE", 44f, GameUi.TopLeft, new Vector2(70f, y - 10f), new Vector2(300f, 80f), TextAnchor.MiddleLeft, bold: true);
        var track = UiParts.Image(card, "RenderScale", GameUi.TopLeft, new Vector2(380f, y - 26f), new Vector2(820f, 48f), Color.Rgb(50, 62, 80), 24f);
        var fill = UiParts.Image(track.Transform, "Fill", GameUi.BottomLeft, Vector2.Zero, Vector2.Zero, UiPalette.Go, 24f);
        fill.RaycastTarget = false;
        var knob = UiParts.Image(track.Transform, "Knob", GameUi.Center, Vector2.Zero, new Vector2(64f, 0f), UiPalette.Text, 32f);
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = RenderState.MinRenderScale;
        slider.FillRect = fill.Rect;
        slider.HandleRect = knob.Rect;
        holder.AddComponent<RenderScaleRow>(r => r.slider = slider);
    }

    public override void Awake()
    {
        if (Prefs.HasKey(PrefKeys.RenderScale)) RenderSettings.RenderScale = Prefs.GetFloat(PrefKeys.RenderScale);
        if (slider == null) return;
        slider.Value = RenderSettings.RenderScale;
        slider.OnValueChanged.AddListener(v => RenderSettings.RenderScale = v);
    }

    // follows a quality button's change, and keeps the store at the share in use
    public override void Update()
    {
        float scale = RenderSettings.RenderScale;
        if (slider != null && slider.Value != scale) slider.Value = scale;
        if (!Prefs.HasKey(PrefKeys.RenderScale) || Prefs.GetFloat(PrefKeys.RenderScale) != scale) Prefs.SetFloat(PrefKeys.RenderScale, scale);
    }
}
