using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A lose timer in whole seconds taken from a table by the stored <c>Clevels</c>. It counts one
/// second per second of game time while the shared <see cref="ispause"/> is set (despite the
/// name, true means running) and opens its fail panel at zero.
/// </summary>
public sealed class TIMERsad : Behaviour
{
    static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Shared by every lose timer: the countdown runs while it is true.</summary>
    public static bool ispause { get => RunState.Current.TIMERsadRunning; set => RunState.Current.TIMERsadRunning = value; }

    /// <summary>Time limits in seconds, indexed by the stored <c>Clevels</c>.</summary>
    public int[] play_time = [];

    /// <summary>Seconds left.</summary>
    public int PT;

    /// <summary>The value shown, never below 0.</summary>
    public float TL;

    public UIText? timetext;
    public GameObject? FAILPANANL;

    int shownPT = int.MinValue;

    public override void Start()
    {
        ispause = false;
        int index = Prefs.GetInt(PrefKeys.Clevels);
        if (play_time.Length == 0)
        {
            Log.Error($"{GameObject.Name}: lose timer has no time limits; it stays off.");
            Enabled = false;
            return;
        }
        if (index < 0 || index >= play_time.Length)
        {
            // a stored index outside the table is bad save data, not a reason to stop the level
            Log.Warning($"{GameObject.Name}: stored {PrefKeys.Clevels} {index} is outside the {play_time.Length} time limits; using the first.");
            index = 0;
        }
        PT = play_time[index];
        StartCoroutine(nameof(LoseTime));
    }

    IEnumerator LoseTime()
    {
        while (true)
        {
            yield return OneSecond;
            if (ispause) PT--;
        }
    }

    /// <summary>Starts (or resumes) every lose timer.</summary>
    public void dovrikganja() => ispause = true;

    public override void Update()
    {
        TL = PT;
        if (timetext != null && PT != shownPT)
        {
            shownPT = PT;
            timetext.Text = (PT / 60).ToString("0") + ":" + (TL % 60f).ToString("00");
        }
        TL = Mathf.Clamp01(TL) * TL;
        if (ispause && TL <= 0f)
        {
            FAILPANANL?.SetActive(true);
            StopCoroutine(nameof(LoseTime));
            ispause = false;
        }
    }
}
