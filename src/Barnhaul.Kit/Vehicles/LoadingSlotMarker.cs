using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// Shows where an animal walks into the truck: a glowing outline of the lowered tailgate on the
/// ground behind the truck with chevrons pointing up into the bed. It shows only in the animal
/// phase, while the tailgate is let down as a ramp (not while the truck stands frozen for the
/// parking to count down), and only while the slot takes animals (its trigger is on).
/// </summary>
public sealed class LoadingSlotMarker : Behaviour
{
    /// <summary>The tailgate let down as a ramp, shown only while animals are walked in.</summary>
    public GameObject? Ramp { get; set; }

    /// <summary>The slot's trigger; no trigger, or one switched off, hides the marker.</summary>
    public Collider? Slot { get; set; }

    MeshRenderer? glow;

    public override void Awake() => glow = GetComponent<MeshRenderer>();

    public override void LateUpdate()
    {
        if (glow == null) return;
        glow.Enabled = Ramp is { ActiveInHierarchy: true } && Slot is { Enabled: true };
    }

    /// <summary>Gives the loading slot <paramref name="zone"/> (of <paramref name="size"/>, origin in its middle) its marker, drawn in <paramref name="glowMaterial"/> while <paramref name="ramp"/> is down.</summary>
    public static LoadingSlotMarker Attach(GameObject zone, Vector3 size, GameObject ramp, Collider slot, Material glowMaterial)
    {
        var r = zone.AddComponent<MeshRenderer>();
        r.Mesh = BuildMarker(size);
        r.Material = glowMaterial;
        r.Enabled = false;
        var marker = zone.AddComponent<LoadingSlotMarker>();
        marker.Ramp = ramp;
        marker.Slot = slot;
        return marker;
    }

    // the tailgate's outline where it lands, and two chevrons pointing at the truck (+Z)
    static Mesh BuildMarker(Vector3 size)
    {
        const float Edge = 0.14f, Bar = 0.16f;
        var b = new MeshBuilder();
        float y = -size.Y / 2f + 0.06f, hx = size.X / 2f, hz = size.Z / 2f;
        void Strip(float x0, float z0, float x1, float z1) => b.Quad(new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0));
        Strip(-hx, -hz, hx, -hz + Edge);
        Strip(-hx, -hz + Edge, -hx + Edge, hz);
        Strip(hx - Edge, -hz + Edge, hx, hz);
        // the edge at the truck stays open: that is the way in
        foreach (float tip in (ReadOnlySpan<float>)[hz * 0.15f, hz * 0.75f])
        {
            for (int s = -1; s <= 1; s += 2)
            {
                // one arm of a chevron, from its outer end back and out to its tip in the middle
                var outer = new Vector3(s * hx * 0.55f, y, tip - hx * 0.45f);
                var inner = new Vector3(0f, y, tip);
                var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, inner - outer)) * (Bar / 2f);
                b.Quad(outer - across, inner - across, inner + across, outer + across);
            }
        }

        return b.Build("loading slot marker");
    }
}
