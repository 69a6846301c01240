using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>A frame-time readout in the top-left corner that stays for the rest of the run.</summary>
public sealed class fpsDisplay : Behaviour
{
    public float deltaTime;
    string text = "";
    float shownFor = -1f;

    public override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    public override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    public override void OnGUI()
    {
        int w = Screen.width, h = Screen.height;
        if (deltaTime != shownFor)
        {
            shownFor = deltaTime;
            text = Text(deltaTime);
        }
        GUI.Label(new Rect(0, 150, w, h * 2 / 100), text, h * 2 / 20, Color.Red);
    }

    /// <summary>"{0:0.0} ms ({1:0.} fps)" for a smoothed frame time in seconds.</summary>
    public static string Text(float deltaTime) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
}
