using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Matches fog, ambient light and sunlight to the chosen environment's sky.</summary>
public sealed class EnvironmentLook : Behaviour
{
    public float FogStart = 140f;
    public float FogEnd = 620f;

    /// <summary>The places' ground plates, which take their textures from the scenery the switch has just dressed.</summary>
    public Material[]? Plates;

    public override void OnEnable()
    {
        int env = Prefs.GetInt(PrefKeys.ModeEnv);
        if (env < 0 || env >= WorldEnvironments.Looks.Length) return;
        var (fog, ambient, sun) = WorldEnvironments.Looks[env];
        RenderSettings.Fog = true;
        RenderSettings.FogColor = fog;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.AmbientColor = ambient;
        var light = GameObject.FindObjectOfType<Light>();
        if (light != null) light.Color = sun;
        // the yards' tint follows the environment the switch beside this dresses them in
        if (GetComponent<MaterialSelectionZK>()?.Envoirment is not { Length: > WorldEnvironments.YardEntry } scenery) return;
        if (Plates != null)
            for (int i = 0; i < Plates.Length; i++)
                if (WorldMaterials.PlateEntries[i] >= 0) Plates[i].Texture = scenery[WorldMaterials.PlateEntries[i]].Texture;
        // the desert's roads are gravel of their own, not the dust of its yards
        if (env == 2) scenery[3].Texture = WorldEnvironments.DesertRoad;
        var (tint, glow, tiling) = WorldEnvironments.YardLooks[env];
        foreach (var yard in (ReadOnlySpan<Material?>)[scenery[WorldEnvironments.YardEntry], Plates?[0]])
        {
            if (yard == null) continue;
            yard.Color = tint;
            yard.Emission = glow;
            yard.Tiling = new(tiling, tiling);
        }
    }
}
