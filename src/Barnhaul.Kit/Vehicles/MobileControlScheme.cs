namespace Barnhaul.Kit;

/// <summary>The on-screen way of driving the truck; keyboard and gamepad always drive as well.</summary>
public enum MobileControlScheme
{
    /// <summary>Accelerate, brake, left, right and handbrake buttons.</summary>
    TouchButtons = 0,

    /// <summary>Tilt: on the desktop the mouse's horizontal position (or a gamepad stick) steers.</summary>
    Tilt = 1,

    /// <summary>An on-screen steering wheel dragged with the pointer.</summary>
    SteeringWheel = 2,
}
