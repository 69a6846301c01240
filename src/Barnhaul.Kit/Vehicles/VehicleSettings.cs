using System.Runtime.CompilerServices;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Settings of the vehicle package for the running game. They live as long as the runtime, so a
/// scheme chosen in a menu still applies in the next scene; storing the choice is the game's job.
/// </summary>
public static class VehicleSettings
{
    sealed class State
    {
        public MobileControlScheme Scheme;
    }

    static readonly ConditionalWeakTable<Runtime, State> States = new();

    static State Current => States.GetOrCreateValue(Runtime.Current);

    /// <summary>The on-screen control scheme shown by every <see cref="TruckControls"/> from now on.</summary>
    public static MobileControlScheme MobileController => Current.Scheme;

    /// <summary>
    /// Switches the mobile control scheme: 0 touch buttons, 1 tilt, 2 steering wheel. Any other
    /// number changes nothing and returns false.
    /// </summary>
    public static bool SetMobileController(int index)
    {
        if (index < 0 || index > 2) return false;
        Current.Scheme = (MobileControlScheme)index;
        return true;
    }
}
