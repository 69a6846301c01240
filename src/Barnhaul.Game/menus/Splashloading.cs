/*
 * Runs two independent repeating calls from Start, one stepping a dot pattern and one stepping a
 * status line. Each callback keeps its place in its own counter and wraps it to zero, so both
 * texts cycle until OnDisable cancels the calls.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The splash's animated texts: stepping dots and the asset-loading lines.</summary>
public sealed class Splashloading : Behaviour
{
    public string Text1 = "LOADING ASSETS";
    public string Text2 = "OPTIMIZING ASSETS";
    public string Text3 = "PREPARING INTERFACE";
    public string Text4 = "ALMOST DONE";
    public UIText? Assetloadingtext;
    public UIText? LOADINDOT;
    public int dot;
    public int index;

    public override void Start()
    {
        InvokeRepeating(nameof(LaodingDots), 0.5f, 0.5f);
        InvokeRepeating(nameof(Laodassets), 1.5f, 1.5f);
    }

    public override void OnDisable() => CancelInvoke();

    public void LaodingDots()
    {
        // d is the count before this step and dot the count after: 0 shows one dot, 1 shows two, 2
        // shows three and wraps.
        int d = dot;
        dot = d + 1;
        string dots;
        if (d == 0) dots = ".";
        else if (dot == 2) dots = ". .";
        else
        {
            dots = ". . .";
            dot = 0;
        }
        if (LOADINDOT != null) LOADINDOT.Text = dots;
    }

    public void Laodassets()
    {
        if (Assetloadingtext == null) return;
        int i = index;
        index = i + 1;
        switch (i)
        {
            case 0: Assetloadingtext.Text = Text1; break;
            case 1: Assetloadingtext.Text = Text2; break;
            case 2: Assetloadingtext.Text = Text3; break;
            case 3: Assetloadingtext.Text = Text4; break;
            // Reached on the fifth call, about 7.5 s in; it follows the count, not real loading
            // progress.
            default:
                Assetloadingtext.Text = "READY";
                index = 0;
                break;
        }
    }
}
