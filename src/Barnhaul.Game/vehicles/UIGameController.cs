using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The helicopter's small UI: the engine value text, the info panel and the restart button.</summary>
public sealed class UIGameController : Behaviour
{
    /// <summary>The scene "Main" that restart loads: the gameplay scene again, at the same helicopter set-up.</summary>
    public const string MainScene = SceneNames.Main;

    public static UIGameController? runtime { get => RunState.Current.UIGameController; set => RunState.Current.UIGameController = value; }

    public UIText? EngineForceView;
    public GameObject? RestartButton;
    public GameObject? InfoButton;
    public GameObject? InfoPanel;

    public override void Awake() => runtime = this;

    public override void OnDestroy()
    {
        if (runtime == this) runtime = null;
    }

    public void ShowInfoPanel(bool isShow)
    {
        InfoPanel?.SetActive(isShow);
        EngineForceView?.GameObject.SetActive(!isShow);
        RestartButton?.SetActive(!isShow);
        InfoButton?.SetActive(!isShow);
    }

    public void ShowInfo() => ShowInfoPanel(true);

    public void HideInfo() => ShowInfoPanel(false);

    public void RestartGame() => SceneManager.LoadScene(MainScene);
}
