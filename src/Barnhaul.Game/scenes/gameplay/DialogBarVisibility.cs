using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Shows the dialog bar's backing only while its label holds a line, so an empty bar never covers the view.</summary>
public sealed class DialogBarVisibility : Behaviour
{
    public Image? Background;
    public GameObject? Tab;
    public UIText? Label;

    public override void LateUpdate()
    {
        if (Background == null || Label == null) return;
        bool show = Label.Enabled && Label.Text.Length > 0;
        if (Background.Enabled == show) return;
        Background.Enabled = show;
        Tab?.SetActive(show);
    }
}
