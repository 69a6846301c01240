/*
 * Drives a truck on a headless engine host and reads back what the mixer recorded and how loud the
 * truck's sources are set. Fixture supplies a host with a listener in it. The horn and contact
 * tests then count or measure played clips through Heard, while the gravel and engine tests read
 * the live sources on the truck. Rms turns a clip's samples into one level, so that engine and
 * music can be compared.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

/// <summary>The truck's built sounds as the mixer records them: the horn, contact thuds, gravel and the engine's level against the music.</summary>
public sealed class TruckSoundsTests
{
    static readonly DriveInput Full = new(1f, 0f, 0f, false);

    /// <summary>
    /// Root mean square: the squares are summed as double, averaged and rooted, so samples of 0.5
    /// and -0.5 give 0.5. A clip without samples would give NaN.
    /// </summary>
    static float Rms(AudioClip clip)
    {
        double sum = 0;
        foreach (var s in clip.Samples) sum += s * s;
        return (float)Math.Sqrt(sum / clip.Samples.Length);
    }

    static List<PlayedSound> Heard(HeadlessHost host, string clip)
    {
        var mixer = host.Runtime.Audio;
        return Enumerable.Range(0, mixer.PlayedCount).Select(mixer.Played).Where(p => p.Clip == clip && p.Heard).ToList();
    }

    static DriveFixture Fixture()
    {
        var f = new DriveFixture();
        new GameObject("ears").AddComponent<AudioListener>();
        return f;
    }

    [Fact]
    public void The_horn_sounds_once_per_press_of_its_key()
    {
        using var f = Fixture();
        var input = f.Host.Runtime.Input;
        for (int i = 0; i < 2; i++)
        {
            input.SetDeviceKey(KeyCode.H, true);
            f.Host.Seconds(0.2);
            input.SetDeviceKey(KeyCode.H, false);
            f.Host.Seconds(0.2);
        }
        Assert.Equal(2, Heard(f.Host, "horn").Count);
    }

    [Fact]
    public void A_harder_contact_thuds_louder_and_a_touch_not_at_all()
    {
        // A fresh fixture per speed keeps one run's thuds out of the next run's record. The
        // loudest one counts, and 0 stands for no bump heard.
        float Thud(float speed)
        {
            using var f = Fixture();
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1.5f, 8f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 1f);
            f.Host.Seconds(0.5);
            f.Truck.Body.Velocity = new Vector3(0f, 0f, speed);
            f.Drive(new DriveInput(0f, 0f, 0f, false), 3);
            var thuds = Heard(f.Host, "bump");
            return thuds.Count == 0 ? 0f : thuds.Max(t => t.Volume);
        }
        float touch = Thud(0.6f), soft = Thud(4f), hard = Thud(14f);
        Assert.Equal(0f, touch);
        Assert.True(soft > 0f && hard > soft + 0.3f, $"thuds {soft:F2} at 4 m/s, {hard:F2} at 14 m/s");
    }

    [Fact]
    public void Gravel_crunches_off_the_road_while_moving_and_not_on_it()
    {
        using var f = Fixture();
        bool off = false;
        // The lambda captures the local, so flipping it changes the surface under a truck that is
        // already moving.
        f.Truck.Audio.OffRoad = _ => off;
        f.Drive(Full, 3);
        Assert.Equal(0f, f.Truck.Audio.Gravel!.Volume);
        off = true;
        f.Host.Seconds(0.1);
        Assert.True(f.Truck.Audio.Gravel.IsPlaying && f.Truck.Audio.Gravel.Volume > 0.2f);
        // The truck is still off the road here, so the crunch has to fade because of the changed
        // driving, not the surface.
        f.Drive(new DriveInput(0f, 1f, 0f, true), 6);
        Assert.Equal(0f, f.Truck.Audio.Gravel.Volume, 0.05f);
    }

    [Theory]
    [InlineData(MusicTrack.Menu)]
    [InlineData(MusicTrack.Level)]
    public void The_engine_at_full_throttle_is_no_louder_than_the_music(MusicTrack track)
    {
        using var f = Fixture();
        f.Drive(Full, 8);
        var engine = f.Truck.Audio.Engine!;
        // Level of the clip times the volume of its source; the music below is measured the same
        // way.
        float drone = Rms(engine.Clip!) * engine.Volume;
        using var host = new HeadlessHost();
        float music = Rms(MusicLibrary.Get(track)) * MusicPlayer.Get().TrackVolume;
        Assert.True(drone <= music, $"engine {20 * Math.Log10(drone):F1} dB against the music's {20 * Math.Log10(music):F1} dB");
    }
}
