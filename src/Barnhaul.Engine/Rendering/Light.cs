/*
 * Registers itself as the scene's sun while enabled; the light enabled last wins.
 */
namespace Barnhaul.Engine;

/// <summary>The directional sun: it shines along its object's forward.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.Rgb(255, 244, 225);
    public float Intensity { get; set; } = 1f;

    internal override void HandleEnable()
    {
        Runtime.Current.Rendering.Sun = this;
        base.HandleEnable();
    }

    internal override void HandleDisable()
    {
        var r = Runtime.Current.Rendering;
        // Clears only its own registration, so a light that took over stays.
        if (r.Sun == this) r.Sun = null;
        base.HandleDisable();
    }
}
