using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A strip of ready-made tiles, its children, shown one after another for <see cref="changeTime"/>
/// seconds of real time each, so it cycles on while the game is paused.
/// </summary>
public sealed class CrossPromotion : Behaviour
{
    public float changeTime = 2.5f;

    WaitForSecondsRealtime? wait;

    public override void OnEnable() => StartCoroutine(nameof(CrossPromotionThumb));

    public void OpenGameURL(string url) => Application.OpenURL(url);

    public IEnumerator CrossPromotionThumb()
    {
        int i = 0;
        var t = Transform;
        while (t.ChildCount > 0)
        {
            if (i >= t.ChildCount) i = 0;
            var tile = t.GetChild(i).GameObject;
            tile.SetActive(true);
            if (wait == null || wait.Seconds != changeTime) wait = new WaitForSecondsRealtime(changeTime);
            yield return wait;
            tile.SetActive(false);
            i = i >= t.ChildCount - 1 ? 0 : i + 1;
        }
    }
}
