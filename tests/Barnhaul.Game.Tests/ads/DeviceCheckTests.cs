/*
 * Checks how device figures turn into settings: the low-end mark, the graphics rating with its
 * quality level, and the scene objects switched by that rating. Each test puts made-up figures or
 * a rating in static state, adds the component to a new object and reads the static results back.
 * The rating lives in GPULevelChecker and is what ram_checker goes by.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class DeviceCheckTests : IDisposable
{
    readonly HeadlessHost host = new();

    public DeviceCheckTests() => host.Runtime.MakeCurrent();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The memory limit includes 2000 itself, and the desktop row shows that little memory alone is
    /// not enough.
    /// </summary>
    [Theory]
    [InlineData(DeviceType.Handheld, 2000, true)]
    [InlineData(DeviceType.Handheld, 2001, false)]
    [InlineData(DeviceType.Desktop, 512, false)]
    public void Only_a_handheld_with_at_most_2000_MB_is_marked_low_end(DeviceType type, int megabytes, bool lowEnd)
    {
        Application.Device = new DeviceFigures(megabytes, 0, 4, 2000, type);
        new GameObject("Device").AddComponent<DeviceTesting>();
        host.Frame();
        Assert.Equal(lowEnd, Constants.GetBoolpref(Constants.Lowenddevice));
        // These two values are the same in all three rows, so they do not depend on the low-end
        // mark.
        Assert.Equal(0.0334f, Time.FixedDeltaTime);
        Assert.Equal(600, Application.TargetFrameRate);
    }

    /// <summary>
    /// Both edges belong to the higher rating: 35 is still Standered, while 34.9 drops to Low.
    /// </summary>
    [Theory]
    [InlineData(55f, GraphicLevelGPUBased.High, 2)]
    [InlineData(35f, GraphicLevelGPUBased.Standered, 1)]
    [InlineData(34.9f, GraphicLevelGPUBased.Low, 0)]
    public void The_score_edges_pick_the_rating_and_quality(float score, GraphicLevelGPUBased rating, int quality)
    {
        var checker = new GPULevelChecker();
        Assert.Equal(rating, checker.Rate(score));
        Assert.Equal(quality, GPULevelChecker.QualityLevel(rating));
    }

    [Fact]
    public void The_first_checker_rates_the_device_and_sets_the_quality_unless_the_player_chose_one()
    {
        Application.Device = new DeviceFigures(4096, 1024, 8, 2000, DeviceType.Desktop);
        RenderSettings.QualityLevel = 2;
        var first = new GameObject("Checker").AddComponent<GPULevelChecker>();
        host.Frame();
        Assert.Equal(39.6f, first.Score(Application.Device), 3);
        // A score of 39.6 lies between 35 and 55, so the rating is Standered and the quality set
        // to 2 above is replaced by 1.
        Assert.Equal((GraphicLevelGPUBased.Standered, 1), (GPULevelChecker.graphicLevelGPUBased, RenderSettings.QualityLevel));

        Prefs.SetInt(PrefKeys.quality, 2);
        RenderSettings.QualityLevel = 2;
        Application.Device = new DeviceFigures(1024, 0, 2, 1000, DeviceType.Desktop);
        // With a rating already made and a quality stored, the second checker removes itself and
        // leaves both the rating and the quality of 2 alone, despite the weaker figures.
        var later = new GameObject("Checker2").AddComponent<GPULevelChecker>();
        host.Frame();
        Assert.True(later.GameObject.IsDestroyed);
        Assert.Equal(GraphicLevelGPUBased.Standered, GPULevelChecker.graphicLevelGPUBased);
        Assert.Equal(2, RenderSettings.QualityLevel);
    }

    /// <summary>
    /// High turns the first object off and leaves the others on. Standered turns off only the
    /// third. Low turns the first on and the second off.
    /// </summary>
    [Theory]
    [InlineData(GraphicLevelGPUBased.High, false, true, true)]
    [InlineData(GraphicLevelGPUBased.Standered, true, true, false)]
    [InlineData(GraphicLevelGPUBased.Low, true, false, true)]
    public void The_rating_switches_the_scene_s_lists(GraphicLevelGPUBased rating, bool on, bool off, bool offStandard)
    {
        GPULevelChecker.graphicLevelGPUBased = rating;
        GameObject onObj = new("on"), offObj = new("off"), standardObj = new("standard");
        onObj.SetActive(rating != GraphicLevelGPUBased.Low); // light stand-ins start off only where they are to come on
        // The lists are filled in the callback because the switching happens within AddComponent;
        // no frame runs before the check.
        new GameObject("Checker").AddComponent<ram_checker>(r =>
        {
            r.Obbjects_on.Add(onObj);
            r.Obbjects_off.Add(offObj);
            r.Obbjects_offstardardlevel.Add(standardObj);
        });
        Assert.Equal((on, off, offStandard), (onObj.ActiveSelf, offObj.ActiveSelf, standardObj.ActiveSelf));
    }
}
