/*
 * Turns four device figures into a percentage, then a rating, then a quality index, in that order,
 * inside Start. Awake decides which copy may do so and publishes it in Instance; rating and
 * Instance sit in the current run's RunState, so ram_checker can read the rating without holding
 * this component.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Rates the hardware once per run from memory, graphics memory and processors, and picks the
/// matching quality level unless the player has chosen one. Survives scene changes; later copies remove themselves.
/// </summary>
public sealed class GPULevelChecker : Behaviour
{
    public float MaxAvrageValue = 4500f;
    public float HighLevelAvrage = 55f;
    public float StandardLevelAvrage = 35f;

    public static GraphicLevelGPUBased graphicLevelGPUBased { get => RunState.Current.graphicLevelGPUBased; set => RunState.Current.graphicLevelGPUBased = value; }
    public static GPULevelChecker? Instance { get => RunState.Current.GPULevelChecker; set => RunState.Current.GPULevelChecker = value; }

    public override void Awake()
    {
        foreach (var other in GameObject.FindObjectsOfType<GPULevelChecker>())
            if (other != this)
            {
                // A rejected copy returns before touching Instance or the rating, which stay the
                // first copy's.
                GameObject.Destroy(GameObject);
                return;
            }
        Instance = this;
        // Code reading the rating before Start has run sees High.
        graphicLevelGPUBased = GraphicLevelGPUBased.High;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public override void OnDestroy()
    {
        // A rejected copy being destroyed must not clear the survivor's entry.
        if (Instance == this) Instance = null;
    }

    public override void Start()
    {
        if (Instance != this) return;
        var device = Application.Device;
        Log.Info("graphicsMemorySize" + device.GraphicsMemoryMB);
        Log.Info("processorFrequency" + device.ProcessorFrequencyMHz);
        Log.Info("memory" + device.SystemMemoryMB);
        Log.Info("processorCount" + device.ProcessorCount);
        float score = Score(device);
        Log.Info(score + " %");
        graphicLevelGPUBased = Rate(score);
        // the player's own choice in the settings wins over the rating
        if (!Prefs.HasKey(PrefKeys.quality)) RenderSettings.QualityLevel = QualityLevel(graphicLevelGPUBased);
    }

    /// <summary>
    /// Average of the four raw figures as a percentage of MaxAvrageValue: 2000 + 4000 + 8 + 2500 =
    /// 8508, a quarter is 2127, and of 4500 that is about 47.3, so Rate gives Standered and
    /// QualityLevel 1.
    /// </summary>
    public float Score(DeviceFigures device) =>
        (device.GraphicsMemoryMB + device.SystemMemoryMB + device.ProcessorCount + device.ProcessorFrequencyMHz) * 0.25f * 100f / MaxAvrageValue;

    public GraphicLevelGPUBased Rate(float score) =>
        score >= HighLevelAvrage ? GraphicLevelGPUBased.High : score >= StandardLevelAvrage ? GraphicLevelGPUBased.Standered : GraphicLevelGPUBased.Low;

    public static int QualityLevel(GraphicLevelGPUBased rating) => rating switch
    {
        GraphicLevelGPUBased.High => 2,
        GraphicLevelGPUBased.Standered => 1,
        _ => 0,
    };
}
