namespace Barnhaul.Game;

/// <summary>
/// One helicopter set-up: the animal to lift, the map's pick-up spot and drop-off pod, the pod the
/// helicopter starts from, and the countdown (0:00 for none).
/// </summary>
public sealed record HeliLevel(int Index, AnimalKind Animal, string Pickup, string Pod, string Start, int Minutes, int Seconds)
{
    public bool HasCountdown => Minutes > 0 || Seconds > 0;
}
