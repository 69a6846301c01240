using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Starts a level's intro camera shot: the level's HUD and cameras step aside for it.</summary>
public sealed class LevelOnAnim : Behaviour
{
    public GameObject? animcam, maincam, rcccontrols, missionpanel, time, pause;

    public override void OnEnable()
    {
        missionpanel?.SetActive(false);
        maincam?.SetActive(false);
        rcccontrols?.SetActive(false);
        time?.SetActive(false);
        pause?.SetActive(false);
        animcam?.SetActive(true);
    }

    public override void OnDisable() => missionpanel?.SetActive(true);
}
