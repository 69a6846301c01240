using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The settings panel: effects and music volumes, graphics quality 0 to 2 and the vehicle's control scheme.</summary>
public sealed class SoundSettingPanel : Behaviour
{
    public GameObject[] qualitybtns = [];
    public GameObject[] qualityhovers = [];
    public GameObject[] controlhover = [];
    /// <summary>The effects volume slider.</summary>
    public Slider? soundvalue;

    /// <summary>The music volume slider.</summary>
    public Slider? musicvalue;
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

    /// <summary>Effects slider: stores and applies the effects volume (the world's and the interface's sounds).</summary>
    public void sound()
    {
        if (soundvalue != null) SoundVolumes.SetEffects(soundvalue.Value);
    }

    /// <summary>Music slider: stores and applies the music volume.</summary>
    public void music()
    {
        if (musicvalue != null) SoundVolumes.SetMusic(musicvalue.Value);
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
