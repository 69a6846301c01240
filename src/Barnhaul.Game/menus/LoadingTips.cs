/*
 * Holds a fixed list of one-line hints and hands out one at random, each pick independent of the
 * last, so the same tip can come up twice running.
 */
namespace Barnhaul.Game;

/// <summary>One-line tips the loading panel shows while a level loads.</summary>
public static class LoadingTips
{
    /// <summary>
    /// Pick draws its index below this array's length, so tips can be added or removed freely, but
    /// an emptied list would make Pick throw.
    /// </summary>
    public static readonly string[] All =
    [
        "Follow the chevrons on the road: they take the quickest way to the goal.",
        "Park inside the glowing bay and hold still until the PARKING bar fills.",
        "The map turns with the truck and zooms in as the goal comes near.",
        "Stuck against something? Reverse with S, then steer round it.",
        "Each gold star is also where REVIVE takes you back to.",
        "Walking an animal, WASD walk and turn it; E, Q and F press UP, IDLE and KICK.",
        "C changes the camera; V switches the helicopter's view.",
        "In the helicopter, hold Space to raise the engine until it lifts off.",
        "A relaxed countdown in the settings gives every level more time.",
    ];

    /// <summary>A tip for this load.</summary>
    public static string Pick() => All[Random.Shared.Next(All.Length)];
}
