using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Scrolls a level list so that the newest chapter is in view.</summary>
public sealed class ScrollPosition : Behaviour
{
    public ScrollRect? scrollRect1;
    public float newPos;

    public override void OnEnable()
    {
        int mode = Prefs.GetInt(PrefKeys.MODE, 0);
        if (mode >= 20) return;
        newPos = mode / 19f;
        if (scrollRect1 != null) scrollRect1.HorizontalNormalizedPosition = newPos;
    }
}
