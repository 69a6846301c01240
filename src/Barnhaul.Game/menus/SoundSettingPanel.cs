/*
 * Applies the saved quality and control choices when the panel awakes, and applies and stores new
 * ones through its public handlers. Awake reads both preferences, passes them to the quality and
 * vehicle settings and lights the matching highlight. The volume travels from the slider into its
 * preference and from there to the listener, and Awake leaves it alone.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The settings panel: master volume, graphics quality 0 to 2 and the vehicle's control scheme.</summary>
public sealed class SoundSettingPanel : Behaviour
{
    public GameObject[] qualitybtns = [];
    public GameObject[] qualityhovers = [];
    public GameObject[] controlhover = [];
    public Slider? soundvalue;
    public int value;
    public int num;

    public override void Awake()
    {
        value = Prefs.GetInt(PrefKeys.quality);
        num = Prefs.GetInt(PrefKeys.control);
        // A stored number outside 0 to 2 applies nothing and lights nothing, so it never reaches
        // the array index.
        if (value is >= 0 and <= 2)
        {
            QualitySettings.SetQualityLevel(value, true);
            qualityhovers[value].SetActive(true);
        }
        if (num is >= 0 and <= 2)
        {
            VehicleSettings.SetMobileController(num);
            controlhover[num].SetActive(true);
        }
    }

    public void sound()
    {
        if (soundvalue == null) return;
        Prefs.SetFloat(PrefKeys.adjustsound, soundvalue.Value);
        AudioListener.Volume = Prefs.GetFloat(PrefKeys.adjustsound);
    }

    public void SetMobileController(int index)
    {
        foreach (var hover in controlhover) hover.SetActive(false);
        controlhover[index].SetActive(true);
        if (index is < 0 or > 2) return;
        VehicleSettings.SetMobileController(index);
        Prefs.SetInt(PrefKeys.control, index);
    }

    public void quality(int q)
    {
        // Counts over the buttons but indexes the highlights, so qualityhovers needs at least as
        // many entries as qualitybtns.
        for (int i = 0; i < qualitybtns.Length; i++) qualityhovers[i].SetActive(false);
        qualityhovers[q].SetActive(true);
        if (q is < 0 or > 2) return;
        QualitySettings.SetQualityLevel(q, true);
        Prefs.SetInt(PrefKeys.quality, q);
    }
}
