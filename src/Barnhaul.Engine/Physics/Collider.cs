namespace Barnhaul.Engine;

/// <summary>Base of the collider shapes.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
