using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The named field of <see cref="playerscriptZK"/> that also holds a set-up's destination marker.</summary>
public delegate ref GameObject? MarkerField(playerscriptZK panels);

/// <summary>
/// One helicopter set-up: the animal to lift, the map's pick-up spot and drop-off pod, the pod the
/// helicopter starts from, the countdown (0:00 for none), the name of its destination marker and the
/// controller's named field for it (null for a set-up that has none), and the mission statement the
/// panel shows (null keeps the scene's text).
/// </summary>
public sealed record HeliLevel(int Index, AnimalKind Animal, string Pickup, string Pod, string Start, int Minutes, int Seconds,
    string Marker, MarkerField? Field, string? Statement)
{
    public bool HasCountdown => Minutes > 0 || Seconds > 0;
}
