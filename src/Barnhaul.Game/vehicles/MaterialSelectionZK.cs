using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Dresses the scene for the chosen environment (`ModeEnv`: 0 snow, 1 forest, 2 desert) each time
/// it is enabled: the sky, the main texture of each of the fifteen shared scenery materials, and
/// the snow particles. The materials are shared, so a change shows on every object using them.
/// </summary>
public sealed class MaterialSelectionZK : Behaviour
{
    public Material[] Envoirment = new Material[15];
    public Texture2D[] snow = [];
    public Texture2D[] Forest = [];
    public Texture2D[] Desert = [];
    public Material? skyboxsnow;
    public Material? skyboxforest;
    public Material? skyboxdesert;
    public GameObject? snowparticles;

    // Texture index of the set for each scenery material; -1 keeps the material's texture.
    static readonly int[] SnowTable = [0, 0, 0, 2, 1, 0, 1, 1, 1, 1, 3, 4, 5, 6, 4];
    static readonly int[] ForestTable = [0, 0, 0, 3, 4, -1, 4, 4, 1, 2, 5, 6, 7, 8, 6];
    static readonly int[] DesertTable = [0, 0, -1, 1, 1, 2, 3, 1, 2, 3, 4, 5, 6, 7, 5];

    public override void OnEnable()
    {
        switch (Prefs.GetInt(PrefKeys.ModeEnv))
        {
            case 0:
                Apply(snow, SnowTable, skyboxsnow);
                snowparticles?.SetActive(true);
                break;
            case 1:
                Apply(Forest, ForestTable, skyboxforest);
                break;
            case 2:
                Apply(Desert, DesertTable, skyboxdesert);
                break;
        }
    }

    void Apply(Texture2D[] set, int[] table, Material? sky)
    {
        RenderSettings.Skybox = sky;
        for (int i = 0; i < table.Length && i < Envoirment.Length; i++)
        {
            int t = table[i];
            if (t < 0 || Envoirment[i] == null) continue;
            if (t < set.Length) Envoirment[i].Texture = set[t];
        }
    }
}
