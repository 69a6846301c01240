using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The level-complete panel's total and its double-reward button: a rewarded video pays twice the level's stars.</summary>
public sealed class LevelCompletelistener : Behaviour
{
    public UIText? TotalEarning;
    /// <summary>Says that no video can be watched now (self-hiding).</summary>
    public GameObject? NoVideo;

    /// <summary>The amount the last reward paid.</summary>
    public int Double;

    public override void OnEnable()
    {
        if (TotalEarning != null) TotalEarning.Text = "Total " + Constants.Getprefs(PrefKeys.star);
    }

    public void Watch_videoreward() => RewardedVideoOffer.Show(doublereward, NoVideo);

    public void doublereward()
    {
        Double = 2 * Constants.Getprefs(PrefKeys.star);
        Constants.SetPref(PrefKeys.TotalEarning, Constants.Getprefs(PrefKeys.TotalEarning) + Double);
        if (TotalEarning != null) TotalEarning.Text = "Total " + Constants.Getprefs(PrefKeys.TotalEarning);
    }
}
