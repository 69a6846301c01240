using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>A panel that slides in to (0, 0) half a second after it is shown and out to (0, 2220) after it is hidden.</summary>
public sealed class ChaptersMoveAnimationZK : Behaviour
{
    public override void OnEnable() => Slide(Vector2.Zero);

    public override void OnDisable() => Slide(new Vector2(0f, 2220f));

    void Slide(Vector2 to)
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) PanelTween.AnchorPosition(rect, to, 1f, 0.5f);
    }
}
