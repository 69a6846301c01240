/*
 * Runs the menu and then the gameplay scene in a headless host and checks both which track the
 * music player reports and that it can be heard.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>The menus play the theme, a level its loop, the helicopter its own music; each change cross-fades.</summary>
public sealed class MusicSceneTests
{
    /// <summary>
    /// The loudest playing deck counts, because two may sound during a cross-fade; with none
    /// playing the result is 0.
    /// </summary>
    static float HeardMusic(HeadlessHost host)
    {
        var decks = new List<AudioSource>();
        MusicPlayer.Get().GameObject.GetComponentsInChildren(decks);
        return decks.Where(d => d.IsPlaying).Select(host.Runtime.Audio.Audible).DefaultIfEmpty(0f).Max();
    }

    [Fact]
    public void The_menu_plays_its_theme_and_a_level_fades_over_to_the_level_loop()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        // Both tracks are requested up front, so that their first request does not fall into the
        // two seconds each scene gets to fade in.
        MusicLibrary.Get(MusicTrack.Menu);
        MusicLibrary.Get(MusicTrack.Level);
        Assert.True(host.Start(SceneNames.NEWMAINMENU));
        host.Seconds(2);
        Assert.Equal(MusicTrack.Menu, MusicPlayer.Get().Playing);
        Assert.True(HeardMusic(host) > 0.3f, $"the theme is heard at {HeardMusic(host):F2}");

        SceneManager.LoadScene(AnimalFarmGameplayScene.Name);
        host.Seconds(2);
        Assert.Equal(MusicTrack.Level, MusicPlayer.Get().Playing);
        Assert.True(HeardMusic(host) > 0.3f, $"the level loop is heard at {HeardMusic(host):F2}");
    }
}
