namespace Barnhaul.Game;

/// <summary>The animal controller without the lion option.</summary>
public class Human_Controller1 : AnimalClipController
{
}
