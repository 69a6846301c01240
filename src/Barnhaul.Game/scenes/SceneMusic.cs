using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>Which music a scene plays: the theme on the menus, the calm loop under a level; a change cross-fades.</summary>
public static class SceneMusic
{
    /// <summary>A scene builder that also asks for <paramref name="track"/> and applies the stored volumes.</summary>
    public static Action<Scene> With(MusicTrack track, Action<Scene> build) => scene =>
    {
        build(scene);
        SoundVolumes.Apply();
        // the helicopter carries its own music, which its M key turns up
        bool flying = scene.Name == AnimalFarmGameplayScene.Name && Prefs.GetInt(PrefKeys.ModeSet) == 1;
        MusicPlayer.Get().Play(flying ? MusicTrack.None : track);
    };
}
