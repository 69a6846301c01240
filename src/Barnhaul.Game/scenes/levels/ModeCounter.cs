namespace Barnhaul.Game;

/// <summary>What the end of a parking does when a rule's counter value holds.</summary>
public enum ParkingEffect
{
    /// <summary>Shows the truck logic's next destination point.</summary>
    ShowMarker,

    /// <summary>Hides it.</summary>
    HideMarker,

    /// <summary>Lets the animal on the truck walk out (detached, its first child's collider on) and hides the point.</summary>
    Release,

    /// <summary>Opens the pen door of the truck logic.</summary>
    OpenDoor,
}

/// <summary>
/// A parking rule: with the mode's counter from <paramref name="From"/> to <paramref name="To"/>, the end of a parking
/// does <paramref name="Effect"/>; only while the mode's flag is 1, unless <paramref name="WhateverTheFlags"/>.
/// </summary>
public sealed record ParkingRule(int From, int To, ParkingEffect Effect, bool WhateverTheFlags = false)
{
    public static ParkingRule At(int value, ParkingEffect effect) => new(value, value, effect);
    public static ParkingRule AtLeast(int value, ParkingEffect effect) => new(value, int.MaxValue, effect);
    public static ParkingRule AtMost(int value, ParkingEffect effect) => new(int.MinValue, value, effect);

    public bool Holds(int counter) => counter >= From && counter <= To;
}

/// <summary>
/// A mode's counter: the key a finish raises (the truck's logic adds 1; the other vehicles store <see cref="Unlock"/> =
/// the counter + 1), only while it is at most <see cref="RaiseWhileAtMost"/>, and none where <see cref="Unlock"/> is null;
/// and the rules a parking's end applies by its value. Later rules win where two touch the same point.
/// </summary>
public sealed record ModeCounter(string Key, string? Unlock, ParkingRule[] Parking, int RaiseWhileAtMost = int.MaxValue);
