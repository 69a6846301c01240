/*
 * Checks the procedurally named sound clips for level, length and clean looping. Named maps a
 * short case name to a function that fetches a clip; Clips feeds its keys to the theory that runs
 * over the whole table, while the loop theory picks its cases by the same keys. Both look the name
 * up again inside the test, so a key used in a theory row has to exist in Named. The animal calls
 * are also compared with one another through the AnimalVoice values.
 */
using Barnhaul.Engine;

namespace Barnhaul.Kit.Tests;

public sealed class GameSoundsTests
{
    public static TheoryData<string> Clips() => new(Named.Keys);

    /// <summary>
    /// The values are functions, so no clip is fetched while the table is built; each is fetched
    /// inside the test case that names it.
    /// </summary>
    static readonly Dictionary<string, Func<AudioClip>> Named = new()
    {
        ["engine"] = () => GameSounds.EngineHum,
        ["tyres"] = () => GameSounds.Tyres,
        ["horn"] = () => GameSounds.Horn,
        ["rotor"] = () => GameSounds.Rotor,
        ["footstep"] = () => GameSounds.Footstep,
        ["click"] = () => GameSounds.UiClick,
        ["typing"] = () => GameSounds.TypingTick,
        ["complete"] = () => GameSounds.JingleComplete,
        ["fail"] = () => GameSounds.JingleFail,
        ["hover"] = () => GameSounds.UiHover,
        ["bump"] = () => GameSounds.Bump,
        ["gravel"] = () => GameSounds.Gravel,
        ["parking"] = () => GameSounds.ParkingFill,
        ["star"] = () => GameSounds.Star,
        ["ramp"] = () => GameSounds.Ramp,
        ["door"] = () => GameSounds.Door,
        ["lift"] = () => GameSounds.SlingLift,
        ["drop"] = () => GameSounds.SlingDrop,
        ["tick"] = () => GameSounds.CountdownTick,
        ["snow"] = () => AmbienceSounds.Of(Land.Snow),
        ["forest"] = () => AmbienceSounds.Of(Land.Forest),
        ["desert"] = () => AmbienceSounds.Of(Land.Desert),
        ["pen"] = () => AmbienceSounds.Pen,
        ["car"] = () => AmbienceSounds.Car,
        ["cow"] = () => GameSounds.Call(AnimalVoice.Cow),
        ["sheep"] = () => GameSounds.Call(AnimalVoice.Sheep),
        ["rhino"] = () => GameSounds.Call(AnimalVoice.Rhino),
        ["lion"] = () => GameSounds.Call(AnimalVoice.Lion),
        ["deer"] = () => GameSounds.Call(AnimalVoice.Deer),
        ["dog"] = () => GameSounds.Call(AnimalVoice.Dog),
        ["horse"] = () => GameSounds.Call(AnimalVoice.Horse),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_finite_and_within_range(string name)
    {
        var clip = Named[name]();
        Assert.Equal(Synth.Rate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.02f, 12f);
        double sum = 0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
            Assert.InRange(s, -1f, 1f);
            sum += s * s;
        }
        // This is the root mean square of the samples, so one loud spike in a long silent clip
        // does not pass as audible.
        Assert.True(Math.Sqrt(sum / clip.Samples.Length) > 0.01, $"{name} is (nearly) silent");
        // A second fetch has to return the same instance, which means a clip is kept after its
        // first use.
        Assert.Same(clip, Named[name]());
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("tyres")]
    [InlineData("rotor")]
    [InlineData("gravel")]
    [InlineData("parking")]
    [InlineData("snow")]
    [InlineData("desert")]
    [InlineData("pen")]
    [InlineData("car")]
    public void Loops_wrap_without_a_click(string name)
    {
        var s = Named[name]().Samples;
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // Playback goes from the last sample straight to the first, so that step is held to the
        // size of steps inside the clip. With a largest inner step of 0.04, a jump of up to 0.06
        // at the wrap passes.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep * 1.5f, $"{name} jumps {MathF.Abs(s[0] - s[^1])} at the wrap (largest inner step {largestStep})");
    }

    [Fact]
    public void Each_animal_has_its_own_call()
    {
        // Going through the enum brings a newly added voice into this check by itself, whereas
        // Named needs a row of its own for it.
        var calls = Enum.GetValues<AnimalVoice>().Select(GameSounds.Call).ToList();
        Assert.Equal(calls.Count, calls.Select(c => c.Name).Distinct().Count());
        Assert.True(GameSounds.Call(AnimalVoice.Lion).Length > GameSounds.Call(AnimalVoice.Dog).Length);
    }
}
