using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A button that opens the vehicle package's demo drive behind the progress loader.</summary>
public sealed class Async_Loading : Behaviour
{
    /// <summary>The vehicle package's demo scene.</summary>
    public const string DemoScene = "DevDrive";

    public Slider? loadingSlider;
    public UIText? loadingText;

    public void loadButton() => StartCoroutine(ProgressLoader.Load(DemoScene, loadingSlider, loadingText, 0.1f * 2f));
}
