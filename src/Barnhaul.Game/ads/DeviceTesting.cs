using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Marks a handheld with little memory as low-end (no ads from the next start on) and sets the step and frame-rate targets.</summary>
public sealed class DeviceTesting : Behaviour
{
    /// <summary>System memory in megabytes, as last measured.</summary>
    public int RAM;

    public override void Start()
    {
        RAM = Application.SystemMemorySize;
        Log.Info("Ram :" + RAM);
        if (IsLowEnd(Application.DeviceType, RAM)) Constants.SetBoolpref(Constants.Lowenddevice, true);
        Time.FixedDeltaTime = 0.0334f;
        if (Application.TargetFrameRate != 600) Application.TargetFrameRate = 600;
    }

    /// <summary>A desktop never is; anything else is at <see cref="Constants.Adsofframbasefilter"/> megabytes or less.</summary>
    public static bool IsLowEnd(DeviceType type, int megabytes) => type != DeviceType.Desktop && megabytes <= Constants.Adsofframbasefilter;
}
