namespace Barnhaul.Game;

/// <summary>The coats of the seven cow modes.</summary>
public enum CowLook
{
    BlackAndWhite,
    Brown,
    Highland,
    Red,
    Cream,
    Black,
    Belted,
}
