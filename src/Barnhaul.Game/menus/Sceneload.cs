using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Loads a configured scene a configured time after the scene starts.</summary>
public sealed class Sceneload : Behaviour
{
    public string Scenename = "";
    public float Delay;

    public override void Start() => Invoke(nameof(Loadscene), Delay);

    public void Loadscene()
    {
        SceneManager.LoadScene(Scenename);
        CancelInvoke(nameof(Loadscene));
    }
}
