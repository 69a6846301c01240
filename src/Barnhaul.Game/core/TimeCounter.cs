using System.Collections;
using System.Globalization;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The level countdown: minutes and seconds, one step every 3 s of game time. At zero it shows
/// the time-up panel, silences the level's sound group ("All Audio Sources") and freezes the game.
/// Every enable and every <see cref="StartTime"/> runs one more tick chain beside the others.
/// </summary>
public sealed class TimeCounter : Behaviour
{
    public const string SoundGroupName = "All Audio Sources";
    /// <summary>The steps before zero that tick aloud.</summary>
    public const float FinalSteps = 10f;

    static readonly WaitForSeconds StepWait = new(3f);
    static readonly WaitForSeconds RelaxedStepWait = new(4.5f);

    public UIText? TimerText;

    /// <summary>Whole minutes left.</summary>
    public float Minutes;

    /// <summary>Seconds left within the minute, 0 to 60.</summary>
    public float Seconds;

    public GameObject? timeup;
    public GameObject? tempgameobject;
    public bool check;
    public bool stop;

    float shownMinutes = float.NaN, shownSeconds = float.NaN;

    public override void OnEnable()
    {
        check = true;
        stop = false;
        StartCoroutine(Wait());
    }

    /// <summary>Starts one more tick chain.</summary>
    public void StartTime() => StartCoroutine(Wait());

    // One chain: a step after every 3 s until the time is up. Looping here rather than starting a
    // fresh routine per step keeps the countdown free of garbage.
    IEnumerator Wait()
    {
        // the relaxed countdown of the settings gives every level half as much time again
        var step = Prefs.GetInt(PrefKeys.RelaxedCountdown) == 1 ? RelaxedStepWait : StepWait;
        do yield return step;
        while (CountDown());
    }

    /// <summary>One step of the countdown; true while the chain goes on.</summary>
    public bool CountDown()
    {
        if (!check) return false;
        if (Seconds <= 0f)
        {
            Minutes -= 1f;
            Seconds = 60f;
        }
        if (Minutes >= 0f) Seconds -= 1f;
        if (Minutes * 60f + Seconds is > 0f and <= FinalSteps) Kit.SoundCues.Play(Kit.GameSounds.CountdownTick, 0.6f);
        if (Minutes > 0f || Seconds > 0f) return true;

        timeup?.SetActive(true);
        tempgameobject = GameObject.Find(SoundGroupName);
        tempgameobject?.SetActive(false);
        Minutes = 0f;
        Seconds = 0f;
        Time.TimeScale = 0f;
        stop = true;
        return false;
    }

    public void MinusMinute() => Minutes -= 1f;
    public void MinusSeconds() => Seconds -= 1f;

    public void StopTimer()
    {
        Minutes = 0f;
        Seconds = 0f;
    }

    public override void Update()
    {
        if (TimerText == null || (Minutes == shownMinutes && Seconds == shownSeconds)) return;
        shownMinutes = Minutes;
        shownSeconds = Seconds;
        if (Seconds < 10f) TimerText.Text = Format(Minutes, ":0", Seconds);
        else if (Seconds > 9f) TimerText.Text = Format(Minutes, ":", Seconds);
    }

    /// <summary>Both numbers in the float's shortest decimal form: 4:05, 0:59, -1:60.</summary>
    static string Format(float minutes, string separator, float seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + separator + seconds.ToString(CultureInfo.InvariantCulture);
}
