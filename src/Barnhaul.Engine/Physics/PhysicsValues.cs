namespace Barnhaul.Engine;

/// <summary>
/// The one rule for physics settings: a bad value is reported and the old one kept, so a typo in
/// a level never tears a body or a collider out of the world.
/// </summary>
static class PhysicsValues
{
    public static bool NonNegative(float value, Component owner, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Error($"{owner}: {what} must be a finite number of zero or more, not {value}; kept the old value.");
        return false;
    }
}
