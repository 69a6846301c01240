/*
 * Passes scene requests to the current runtime's director, which carries them out at the end of a
 * frame.
 */
namespace Barnhaul.Engine;

/// <summary>Scene loading of the running game (see <see cref="SceneDirector"/>).</summary>
public static class SceneManager
{
    static SceneDirector D => Runtime.Current.Scenes;

    public static bool LoadScene(string name) => D.Load(name);
    public static bool LoadScene(int buildIndex) => D.Load(buildIndex);
    public static AsyncOperation? LoadSceneAsync(string name) => D.LoadAsync(name);
    /// <summary>
    /// Still the old scene right after a load request.
    /// </summary>
    public static Scene GetActiveScene() => D.Active;
    public static int SceneCountInBuildSettings => D.List.Count;
}
