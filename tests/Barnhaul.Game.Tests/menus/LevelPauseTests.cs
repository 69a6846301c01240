/*
 * Checks that a pause works alike in each tested scene and mode: time, sound and panel stop
 * together and come back together. The theory opens the level through MenuPlayer, toggles the
 * pause with Escape, then takes the window focus away and gives it back. An ad recorder placed in
 * the scene tells the two kinds of pause apart.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

public sealed class LevelPauseTests : IDisposable
{
    readonly MenuPlayer player = new();

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(SceneNames.AnimalFarmGameplay, 0)]
    [InlineData(SceneNames.AnimalFarmGameplay, 1)]
    [InlineData(Game.GameplayScene.Name, 0)]
    public void Every_level_pauses_alike_and_only_the_players_own_pause_shows_the_ad_break(string scene, int modeSet)
    {
        Prefs.SetInt(PrefKeys.ModeSet, modeSet);
        Prefs.SetInt(PrefKeys.LeveNo, 1);
        player.Open(scene);
        var ads = new GameObject("ads").AddComponent<RecordingAds>();
        // The panel's owner differs per row: GameManager in the Game.GameplayScene.Name scene
        // whatever the mode, Farm_MoodManagerZK for mode 0 and playerscriptZK for mode 1 in the
        // farm scene.
        var panel = (scene, modeSet) switch
        {
            (Game.GameplayScene.Name, _) => GameObject.FindObjectOfType<GameManager>()!._pausepannel!,
            (_, 0) => GameObject.FindObjectOfType<Farm_MoodManagerZK>()!._pausepannel!,
            _ => GameObject.FindObjectOfType<playerscriptZK>()!._pausepannel!,
        };
        var state = () => (Time.TimeScale, AudioListener.Volume, panel.ActiveSelf);
        int Shown() => ads.Calls.Count(c => c == nameof(MediationHandler.ShowInterstitial));

        player.Tap(KeyCode.Escape);
        Assert.Equal((0f, 0f, true), state());
        Assert.Equal(1, Shown());
        player.Tap(KeyCode.Escape);
        Assert.Equal((1f, 1f, false), state());
        Assert.Contains(nameof(MediationHandler.LoadInterstitial), ads.Calls);

        player.Host.Runtime.SetFocus(false);
        player.Host.Frame();
        Assert.Equal((0f, 0f, true), state());
        player.Host.Runtime.SetFocus(true);
        player.Host.Seconds(0.5);
        // Regaining the focus does not resume the level; half a second later it is still paused,
        // and it takes Escape to go on.
        Assert.Equal((0f, 0f, true), state());
        Assert.Equal(1, Shown()); // the window lost the focus: nobody asked for an ad
        player.Tap(KeyCode.Escape);
        Assert.Equal((1f, 1f, false), state());
    }
}
