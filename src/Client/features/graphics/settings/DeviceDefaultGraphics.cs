using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// The graphics defaults of a first start: the device's class picks a preset and a frame rate, and every option
/// that has no stored value takes the preset's.
/// </summary>
public static class DeviceDefaultGraphics
{
    private static readonly (DeviceTier Tier, int MegaBytes)[] MemoryClasses =
        [(DeviceTier.UltraHigh, 5500), (DeviceTier.High, 4500), (DeviceTier.Medium, 3500), (DeviceTier.Low, 2500)];

    private static readonly (DeviceTier Tier, int Processors, int ShaderLevel)[] CapabilityClasses =
        [(DeviceTier.UltraHigh, 8, 45), (DeviceTier.High, 8, 40), (DeviceTier.Medium, 6, 35), (DeviceTier.Low, 4, 30)];

    /// <summary>The lower of the memory class and the capability class.</summary>
    public static DeviceTier GetDeviceTier(int memoryMegaBytes, int processorCount, int shaderLevel)
    {
        var memory = DeviceTier.UltraLow;
        foreach (var c in MemoryClasses)
        {
            if (memoryMegaBytes >= c.MegaBytes)
            {
                memory = c.Tier;
                break;
            }
        }

        var capability = DeviceTier.UltraLow;
        foreach (var c in CapabilityClasses)
        {
            if (processorCount >= c.Processors && shaderLevel >= c.ShaderLevel)
            {
                capability = c.Tier;
                break;
            }
        }

        return (DeviceTier)Math.Min((int)memory, (int)capability);
    }

    /// <summary>The preset and default frame rate of a device class, or null for a value outside the classes.</summary>
    public static (GraphicsSettings Preset, int FrameRate)? GetPreset(DeviceTier tier, int nativeHeight) => tier switch
    {
        DeviceTier.UltraLow or DeviceTier.Low => (GraphicsSettingDefines.MobileLowPreset, 30),
        DeviceTier.Medium => (GraphicsSettingDefines.MobileMedPreset, 30),
        DeviceTier.High or DeviceTier.UltraHigh => (GraphicsSettingDefines.MobileHighPreset, GetDefaultFrameRate(60, nativeHeight)),
        _ => null,
    };

    /// <summary><paramref name="defaultFrameRate"/> up to a native height of 1080, else 30.</summary>
    public static int GetDefaultFrameRate(int defaultFrameRate, int nativeHeight) => nativeHeight <= GraphicsSettingDefines.SmallDimForHighFrameRate ? defaultFrameRate : 30;

    /// <summary>
    /// Fills <paramref name="settings"/> with the stored value of each option, or the device class's default where
    /// none is stored; true when any was missing. A value outside the classes fills nothing.
    /// </summary>
    public static bool GatherTierSettings(ManagerGraphicsSettings stored, DeviceTier tier, int nativeHeight, GraphicsSettings settings) => tier switch
    {
        DeviceTier.UltraLow or DeviceTier.Low => DefaultLowSettings(stored, settings),
        DeviceTier.Medium => DefaultMediumSettings(stored, settings),
        DeviceTier.High => DefaultHighSettings(stored, settings, nativeHeight),
        DeviceTier.UltraHigh => DefaultUltraHighSettings(stored, settings, nativeHeight),
        _ => false,
    };

    public static bool DefaultLowSettings(ManagerGraphicsSettings stored, GraphicsSettings tempSettings) =>
        Gather(stored, GraphicsSettingDefines.MobileLowPreset, 30, tempSettings);

    public static bool DefaultMediumSettings(ManagerGraphicsSettings stored, GraphicsSettings tempSettings) =>
        Gather(stored, GraphicsSettingDefines.MobileMedPreset, 30, tempSettings);

    public static bool DefaultHighSettings(ManagerGraphicsSettings stored, GraphicsSettings tempSettings, int nativeHeight) =>
        Gather(stored, GraphicsSettingDefines.MobileHighPreset, GetDefaultFrameRate(60, nativeHeight), tempSettings);

    /// <summary>The same as the high class: no preset stands above it.</summary>
    public static bool DefaultUltraHighSettings(ManagerGraphicsSettings stored, GraphicsSettings tempSettings, int nativeHeight) =>
        DefaultHighSettings(stored, tempSettings, nativeHeight);

    /// <summary>Stores the gathered display, engine, framework and post-processing options and the frame rate; never the size or the asset qualities.</summary>
    public static void ApplyDefaultGraphicsSettings(ManagerGraphicsSettings stored, GraphicsSettings tempSettings)
    {
        stored.SetQualityValues(tempSettings);
        SettingResourceUtils.Apply(stored.frameRate, tempSettings.resolution.frameRate);
    }

    /// <summary>The first-start pass: stores the gathered options and frame rate when any had no stored value; nothing otherwise.</summary>
    public static bool EnsureDeviceDefaultGraphicsSettings(ManagerGraphicsSettings stored, DeviceTier tier, int nativeHeight)
    {
        var settings = new GraphicsSettings();
        if (!GatherTierSettings(stored, tier, nativeHeight, settings))
        {
            return false;
        }

        ApplyDefaultGraphicsSettings(stored, settings);
        return true;
    }

    private static bool Gather(ManagerGraphicsSettings stored, GraphicsSettings preset, int frameRate, GraphicsSettings settings)
    {
        var hasChanged = false;
        StoredGraphicsDefaults.DefaultDisplaySettings(stored, preset.display, settings, ref hasChanged);
        StoredGraphicsDefaults.DefaultEngineSettings(stored, preset.engine, settings, ref hasChanged);
        StoredGraphicsDefaults.DefaultFrameworkSettings(stored, preset.framework, settings, ref hasChanged);
        StoredGraphicsDefaults.DefaultPostProcessing(stored, preset.postProcess, settings, ref hasChanged);
        if (stored.IsSaved(GraphicsKeys.FrameRate))
        {
            settings.resolution.frameRate = SettingResourceUtils.GetValue(stored.frameRate);
        }
        else
        {
            settings.resolution.frameRate = frameRate;
            hasChanged = true;
        }

        return hasChanged;
    }
}
