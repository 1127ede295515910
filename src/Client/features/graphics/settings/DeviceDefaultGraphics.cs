using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// The graphics defaults of a first start: the device's class picks a preset and a frame rate, and every option
/// that has no stored value takes the preset's.
/// </summary>
public static class DeviceDefaultGraphics
{
    private static readonly (DeviceSpec Spec, int MegaBytes)[] MemoryClasses =
        [(DeviceSpec.UltraHigh, 5500), (DeviceSpec.High, 4500), (DeviceSpec.Medium, 3500), (DeviceSpec.Low, 2500)];

    private static readonly (DeviceSpec Spec, int Processors, int ShaderLevel)[] CapabilityClasses =
        [(DeviceSpec.UltraHigh, 8, 45), (DeviceSpec.High, 8, 40), (DeviceSpec.Medium, 6, 35), (DeviceSpec.Low, 4, 30)];

    /// <summary>The lower of the memory class and the capability class.</summary>
    public static DeviceSpec GetDeviceSpec(int memoryMegaBytes, int processorCount, int shaderLevel)
    {
        var memory = DeviceSpec.UltraLow;
        foreach (var c in MemoryClasses)
        {
            if (memoryMegaBytes >= c.MegaBytes)
            {
                memory = c.Spec;
                break;
            }
        }

        var capability = DeviceSpec.UltraLow;
        foreach (var c in CapabilityClasses)
        {
            if (processorCount >= c.Processors && shaderLevel >= c.ShaderLevel)
            {
                capability = c.Spec;
                break;
            }
        }

        return (DeviceSpec)Math.Min((int)memory, (int)capability);
    }

    /// <summary>The preset and default frame rate of a device class, or null for a value outside the classes.</summary>
    public static (GraphicsSettings Preset, int FrameRate)? GetPreset(DeviceSpec spec, int nativeHeight) => spec switch
    {
        DeviceSpec.UltraLow or DeviceSpec.Low => (GraphicsSettingDefines.MobileLowPreset, 30),
        DeviceSpec.Medium => (GraphicsSettingDefines.MobileMedPreset, 30),
        DeviceSpec.High or DeviceSpec.UltraHigh => (GraphicsSettingDefines.MobileHighPreset, GetDefaultFrameRate(60, nativeHeight)),
        _ => null,
    };

    /// <summary><paramref name="defaultFrameRate"/> up to a native height of 1080, else 30.</summary>
    public static int GetDefaultFrameRate(int defaultFrameRate, int nativeHeight) => nativeHeight <= GraphicsSettingDefines.SmallDimForHighFrameRate ? defaultFrameRate : 30;

    /// <summary>Fills <paramref name="settings"/> with the stored value of each option, or the preset's where none is stored; true when any was missing.</summary>
    public static bool GatherSpecSettings(ManagerGraphicsSettings stored, DeviceSpec spec, int nativeHeight, GraphicsSettings settings)
    {
        if (GetPreset(spec, nativeHeight) is not var (preset, frameRate))
        {
            return false;
        }

        var hasChanged = false;
        foreach (var field in ManagerGraphicsSettings.Fields.Where(f => f.Quality))
        {
            if (stored.IsSaved(field.Key))
            {
                field.Set(settings, stored.Read(field));
            }
            else
            {
                field.Set(settings, field.Get(preset));
                hasChanged = true;
            }
        }

        if (stored.IsSaved(GraphicsKeys.FrameRate))
        {
            settings.resolution.frameRate = Ui.Widgets.Settings.SettingResourceUtils.GetValue(stored.frameRate);
        }
        else
        {
            settings.resolution.frameRate = frameRate;
            hasChanged = true;
        }

        return hasChanged;
    }

    /// <summary>The first-start pass: stores the gathered options and frame rate when any had no stored value; nothing otherwise.</summary>
    public static bool EnsureDeviceDefaultGraphicsSettings(ManagerGraphicsSettings stored, DeviceSpec spec, int nativeHeight)
    {
        var settings = new GraphicsSettings();
        if (!GatherSpecSettings(stored, spec, nativeHeight, settings))
        {
            return false;
        }

        stored.SetQualityValues(settings);
        Ui.Widgets.Settings.SettingResourceUtils.Apply(stored.frameRate, settings.resolution.frameRate);
        return true;
    }
}
