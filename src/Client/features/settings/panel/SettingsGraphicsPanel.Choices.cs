using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Graphics;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using ScreenResolution = Zorvikar.Client.Ui.Graphics.ScreenResolution;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Settings.Panel;

// What the rows offer: the screen's sizes and rates, the shadow levels the memory allows, the asset qualities the
// device allows.
public partial class SettingsGraphicsPanel
{
    /// <summary>The highest shadow quality the memory class allows.</summary>
    public static int ShadowQualityLimit(DeviceTier memory) => memory switch
    {
        DeviceTier.UltraLow => GraphicsSettingDefines.ShadowsLow,
        DeviceTier.Low => GraphicsSettingDefines.ShadowsMedium,
        DeviceTier.Medium => GraphicsSettingDefines.ShadowsHigh,
        _ => GraphicsSettingDefines.ShadowsVeryHigh,
    };

    /// <summary>Off and low always, then each level up to the limit.</summary>
    public static List<DropdownModel> ShadowQualityChoices(int limit)
    {
        (string Key, string Fallback)[] levels =
        [
            ("setting_quality_level_off", "Off"), ("setting_quality_level_low", "Low"), ("setting_quality_level_medium", "Medium"),
            ("setting_quality_level_high", "High"), ("setting_quality_level_very_high", "Very high"),
        ];
        return [.. levels.Take(Math.Max(2, limit + 1)).Select((level, value) => new DropdownModel(Text(level.Key, level.Fallback), value))];
    }

    /// <summary>Low always; medium when the maximum is above low; high when it is above medium.</summary>
    public static List<DropdownModel> AssetQualityChoices(AssetQuality max)
    {
        List<DropdownModel> choices = [new(Text("setting_quality_level_low", "Low"), AssetQuality.Low)];
        if (max > AssetQuality.Low)
        {
            choices.Add(new(Text("setting_quality_level_medium", "Medium"), AssetQuality.Medium));
        }

        if (max > AssetQuality.Medium)
        {
            choices.Add(new(Text("setting_quality_level_high", "High"), AssetQuality.High));
        }

        return choices;
    }

    public static int AssetQualityIndex(AssetQuality quality) => quality < AssetQuality.Low ? 0 : quality - AssetQuality.Low;

    /// <summary>A rate is offered from 30 up when the highest target rate divides by it.</summary>
    public static bool IsOfferedFrameRate(int highestTargetFrameRate, int rate) => rate >= GraphicsSettingDefines.MinTargetFrameRate && highestTargetFrameRate % rate == 0;

    /// <summary>The rate the engine runs at under its v-sync count, at least 30.</summary>
    public static int SystemFrameRate(int highestTargetFrameRate, int vSyncCount) =>
        Math.Max(GraphicsSettingDefines.MinTargetFrameRate, vSyncCount != 0 ? highestTargetFrameRate / vSyncCount : highestTargetFrameRate);

    /// <summary>The recommended rate: 30 below a high class of memory or capability (the lower of the two), else 60.</summary>
    public static string RecommendedFrameRate(DeviceTier memory, DeviceTier capability) => (memory < capability ? memory : capability) < DeviceTier.High ? "30" : "60";

    /// <summary>Adds the native and the default size where missing and sorts the sizes widest first.</summary>
    public virtual List<ScreenResolution> OrganiseCustomResolutions(IGraphicsSettingsManager graphics, List<ScreenResolution> list)
    {
        foreach (ScreenResolution extra in new[] { graphics.NativeResolution, graphics.DefaultResolution })
        {
            if (!list.Exists(r => r.width == extra.width && r.height == extra.height))
            {
                list.Add(extra);
            }
        }

        list.Sort((a, b) => b.width.CompareTo(a.width));
        return list;
    }

    /// <summary>The offered rates with the default 60, highest first.</summary>
    public static List<int>? OfferedFrameRates(IGraphicsSettingsManager graphics)
    {
        int highest = graphics.HighestTargetFrameRate;
        List<int>? list = GraphicsSettingUtils.GetSupportedMobileFrameRates(highest, graphics.ScreenModes, graphics.NativeResolution.refreshRate, rate => IsOfferedFrameRate(highest, rate));
        if (list == null)
        {
            return null;
        }

        if (!list.Contains(GraphicsSettingDefines.DefaultTargetFrameRate))
        {
            list.Add(GraphicsSettingDefines.DefaultTargetFrameRate);
        }

        list.Sort((a, b) => b.CompareTo(a));
        return list;
    }

    protected SettingsDropdownElement? ResolutionRow(IGraphicsSettingsManager graphics, RectTransform? container)
    {
        ScreenResolution native = graphics.NativeResolution;
        List<ScreenResolution>? list = GraphicsSettingUtils.GetSupportedMobileResolutions(native, graphics.ScreenModes, (width, _) => native.width / 2 <= width && width <= native.width);
        if (list == null)
        {
            return null;
        }

        list = OrganiseCustomResolutions(graphics, list);
        if (list.Count < 2)
        {
            return null;
        }

        GraphicsSettingsResolution stored = graphics.CurrentSettings.resolution;
        int index = list.FindLastIndex(r => (r.width == Screen.Width && r.height == Screen.Height) || (r.width == stored.resWidth && r.height == stored.resHeight));
        return Dropdown(container, "setting_resolution", "Resolution",
            [.. list.Select(r => new DropdownModel(r.width + " x " + r.height, r))], Math.Max(0, index));
    }

    protected SettingsDropdownElement? FrameRateRow(IGraphicsSettingsManager graphics, RectTransform? container)
    {
        List<int>? rates = OfferedFrameRates(graphics);
        if (rates == null || rates.Count < 2)
        {
            return null;
        }

        int stored = graphics.CurrentSettings.resolution.frameRate;
        int system = SystemFrameRate(graphics.HighestTargetFrameRate, QualitySettings.Current.VSyncCount);
        int index = rates.FindLastIndex(rate => rate == stored || rate == system);
        string format = Text("setting_x_frames_per_second", "{0} FPS");
        return Dropdown(container, "setting_target_frame_rate", "Frame rate",
            [.. rates.Select(rate => new DropdownModel(StringUtils.SafeFormat(format, rate), rate))], Math.Max(0, index), null,
            StringUtils.SafeFormat(Text(recommendedFormat, "{0} recommended"), RecommendedFrameRate(AssetBundleUtils.MemoryTier, AssetBundleUtils.DeviceCapabilityTier)));
    }
}
