using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A fail countdown in float seconds running with frame time. The first <see cref="Timer"/> to
/// reach zero while armed shows its level-fail panel and reports the failure; the static
/// <see cref="stop"/> is shared, so that disarms every timer until another has its first frame.
/// </summary>
public sealed class Timer : Behaviour
{
    public static bool stop { get => RunState.Current.TimerStop; set => RunState.Current.TimerStop = value; }

    public UIText? timeText;
    public GameObject? levelFail;

    /// <summary>Seconds left; not clamped, so after the fail it keeps falling.</summary>
    public float startTime;

    int shownMinutes = int.MinValue, shownSeconds = int.MinValue;

    public override void Start() => stop = true;

    public override void Update()
    {
        startTime -= Time.DeltaTime;
        Show();
        if (startTime <= 0f && stop)
        {
            stop = false;
            Time.TimeScale = 1f;
            levelFail?.SetActive(true);
            ResultEvents.TruckFailed();
        }
    }

    // Whole minutes in integer arithmetic, then the float remainder (sign of startTime) rounded.
    void Show()
    {
        int minutes = (int)startTime / 60;
        int seconds = (int)MathF.Round(startTime % 60f, MidpointRounding.AwayFromZero);
        if (timeText == null || (minutes == shownMinutes && seconds == shownSeconds)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        timeText.Text = minutes + ":" + seconds;
    }
}
