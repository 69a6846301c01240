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
        var (tint, glow, tiling) = WorldEnvironments.YardLooks[env];
        var yard = scenery[WorldEnvironments.YardEntry];
        yard.Color = tint;
        yard.Emission = glow;
        yard.Tiling = new(tiling, tiling);
    }
}
