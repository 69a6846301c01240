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
        var slider = SettingsSlider.Build(card, "RenderScale", "3D SCALE", y, RenderState.MinRenderScale);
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
