using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Ends a level's intro camera shot: the main camera, controls, countdown and pause come back.</summary>
public sealed class AnimOff : Behaviour
{
    public GameObject? animcam, maincam, rcccontrols, time, pause;

    public void animationoff()
    {
        maincam?.SetActive(true);
        rcccontrols?.SetActive(true);
        time?.SetActive(true);
        pause?.SetActive(true);
        animcam?.SetActive(false);
    }
}
