namespace Barnhaul.Game;

/// <summary>The kinds of scenery the world builder knows how to make.</summary>
public enum PropKind
{
    Barn, House, Shed, Stall, Building, Hospital, ZooGate, Cage, Pen, Fence, Wall, Rock, Pond, Tree, Pine, Bush, Hill, ParkingBay, HeliPad, Enclosure,
    Car, Crate, Trough, Tractor, Sign, Arch, Manor, Wing, Hedge, Plate, CarPark, Lamp, Palm, Jungle, Fern, Hut, HoldingPen,
}

/// <summary>How a zoo cage or enclosure keeps its animal in: bars, glass panes, or a moat of water under a low wall.</summary>
public enum ZooFront { Bars, Glass, Moat }

/// <summary>
/// One piece of scenery: where (x, z, yaw in degrees) and how big (w across, d along, h high, in
/// metres). A prop may name the place it belongs to, which the lint test checks. Solid kinds are
/// obstacles that stop the truck; only a pond's water is a hazard tagged "Fail".
/// </summary>
public sealed record WorldProp(PropKind Kind, float X, float Z, float W, float D, float H, float Yaw = 0f, string? Place = null, string? Name = null)
{
    /// <summary>A cage's or an enclosure's walls.</summary>
    public ZooFront Front { get; init; }

    /// <summary>The animal an enclosure shows to the visitors, if any.</summary>
    public AnimalKind? Resident { get; init; }

    /// <summary>Which of its kind's paints or surfaces the prop takes (a car's colour, a plate's ground).</summary>
    public int Variant { get; init; }

    /// <summary>Whether the truck meets the prop; the rest is drawn only (markings, plates, lamps, ferns).</summary>
    public bool Solid => Kind is not (PropKind.ParkingBay or PropKind.Plate or PropKind.CarPark or PropKind.Lamp or PropKind.Fern or PropKind.Pond or PropKind.HeliPad or PropKind.Hill);

    /// <summary>The fence, hedge and wall runs, which the lint keeps joined to something.</summary>
    public bool Perimeter => Kind is PropKind.Fence or PropKind.Wall or PropKind.Hedge;
}
