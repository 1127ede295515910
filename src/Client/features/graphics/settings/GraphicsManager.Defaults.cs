using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

// The device defaults of a first start, for this manager's settings, device and screen.
public sealed partial class GraphicsManager
{
    /// <summary>Stores the device class's defaults for every option that has no stored value.</summary>
    public void EnsureDeviceDefaultGraphicsSettings() => DeviceDefaultGraphics.EnsureDeviceDefaultGraphicsSettings(settings, DeviceClass(), NativeResolution.height);

    public bool GatherTierSettings(GraphicsSettings settings) => DeviceDefaultGraphics.GatherTierSettings(this.settings, DeviceClass(), NativeResolution.height, settings);

    public bool DefaultLowSettings(GraphicsSettings tempSettings) => DeviceDefaultGraphics.DefaultLowSettings(settings, tempSettings);

    public bool DefaultMediumSettings(GraphicsSettings tempSettings) => DeviceDefaultGraphics.DefaultMediumSettings(settings, tempSettings);

    public bool DefaultHighSettings(GraphicsSettings tempSettings) => DeviceDefaultGraphics.DefaultHighSettings(settings, tempSettings, NativeResolution.height);

    public bool DefaultUltraHighSettings(GraphicsSettings tempSettings) => DeviceDefaultGraphics.DefaultUltraHighSettings(settings, tempSettings, NativeResolution.height);

    public void ApplyDefaultGraphicsSettings(GraphicsSettings tempSettings) => DeviceDefaultGraphics.ApplyDefaultGraphicsSettings(settings, tempSettings);

    /// <summary>Clears the record and gathers into it; true when some option still needs a default.</summary>
    public bool RequiresDefaultGraphicsSettings(GraphicsSettings settings)
    {
        settings.SetValues(new GraphicsSettings());
        return GatherTierSettings(settings);
    }

    /// <summary><paramref name="defaultFrameRate"/> up to a native height of 1080, else 30.</summary>
    public int GetDefaultFrameRate(int defaultFrameRate) => DeviceDefaultGraphics.GetDefaultFrameRate(defaultFrameRate, NativeResolution.height);

    private DeviceTier DeviceClass() => DeviceDefaultGraphics.GetDeviceTier(Facts.MemoryMegaBytes, Facts.ProcessorCount, Facts.ShaderLevel);
}
