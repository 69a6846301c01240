/*
 * Keeps the truck's paint and the control scheme as stored preferences: Awake re-applies the saved
 * paint, and the two public setters store an index only after it has been accepted.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>Paints the truck orange, green or red (`texturee`) and switches the vehicle's on-screen control scheme (`control`).</summary>
public sealed class TruckTextureChange : Behaviour
{
    public Material? main;
    public Material? orrange;
    public Material? green;
    public Material? red;
    public int tex;

    public override void Awake()
    {
        tex = Prefs.GetInt(PrefKeys.texturee);
        Paint(tex);
    }

    public void texturechange(int texture)
    {
        if (Paint(texture)) Prefs.SetInt(PrefKeys.texturee, texture);
    }

    public void SetMobileController(int index)
    {
        if (VehicleSettings.SetMobileController(index)) Prefs.SetInt(PrefKeys.control, index);
    }

    /// <summary>
    /// Returns true for 0 to 2 even when that material is unassigned, so texturechange still stores
    /// the index; 3, say, returns false and leaves both the paint and the preference as they were.
    /// </summary>
    bool Paint(int texture)
    {
        var paint = texture switch { 0 => orrange, 1 => green, 2 => red, _ => null };
        if (texture is < 0 or > 2) return false;
        if (paint != null) main?.CopyPropertiesFrom(paint);
        return true;
    }
}
