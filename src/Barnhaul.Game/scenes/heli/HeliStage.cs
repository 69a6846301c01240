using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The staged objects of a running helicopter set-up, as the zones' fields name them.</summary>
public sealed record HeliStage(
    GameObject GroundAnimal, GameObject CarriedAnimal, GameObject Pod, GameObject DeliveredAnimal,
    picupstovrel PickupZone, picupstovrel PodZone, Transform PickupTarget, Transform PodTarget);
