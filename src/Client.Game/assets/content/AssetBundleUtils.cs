using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// The device's three levels (memory, capability, screen), measured once, and the 3D and interface content quality
/// they give; also the content's bundle name endings and platform names.
/// </summary>
public static partial class AssetBundleUtils
{
    private static readonly ContextLocal<DeviceTier> memoryTier = new();
    private static readonly ContextLocal<DeviceTier> deviceCapabilityTier = new();
    private static readonly ContextLocal<DeviceTier> screenSizeTier = new();

    private static readonly ContextLocal<Func<DeviceFacts>> factsSlot = new(() => DeviceFacts.Current, survivesReload: true);

    /// <summary>Where the measurements read the device; the machine the client runs on unless a test says otherwise.</summary>
    public static Func<DeviceFacts> Facts { get => factsSlot.Value; set => factsSlot.Value = value; }

    public static DeviceTier MemoryTier => memoryTier.Value;

    public static DeviceTier DeviceCapabilityTier => deviceCapabilityTier.Value;

    public static DeviceTier ScreenSizeTier => screenSizeTier.Value;

    /// <summary>Measures memory, then capability, then screen, and keeps the three levels.</summary>
    public static void InitDeviceTiers()
    {
        var facts = Facts();
        memoryTier.Value = GetMemoryTier(facts);
        deviceCapabilityTier.Value = GetDeviceCapabilitiesTier(facts);
        screenSizeTier.Value = GetDeviceResolutionTier(facts);
    }

    public static DeviceTier GetMemoryTier(DeviceFacts facts)
    {
        var table = DeviceCapabilityUtils.GetPlatformRequirements(facts.Platform);
        var best = table[0];
        foreach (var entry in table.Skip(1))
        {
            if (facts.SystemMemoryMb >= entry.memoryRequirement && entry.memoryRequirement > best.memoryRequirement)
            {
                best = entry;
            }
        }

        LogUtils.Log($"System Memory [systemMemorySize={facts.SystemMemoryMb}mb, deviceSpec={best.deviceTier}]");
        return best.deviceTier;
    }

    /// <summary>Processors and shader level; the memory requirement only orders the entries.</summary>
    public static DeviceTier GetDeviceCapabilitiesTier(DeviceFacts facts)
    {
        var table = DeviceCapabilityUtils.GetPlatformRequirements(facts.Platform);
        var best = table[0];
        foreach (var entry in table.Skip(1))
        {
            if (entry.memoryRequirement > best.memoryRequirement && facts.GraphicsShaderLevel >= entry.graphicsShaderLevel && facts.ProcessorCount >= entry.processorCount)
            {
                best = entry;
            }
        }

        LogUtils.Log($"System Capabilities [processorCount={facts.ProcessorCount}, graphicsShaderLevel={facts.GraphicsShaderLevel}, deviceSpec={best.deviceTier}, graphicsActiveTier={facts.GraphicsTier}]");
        return best.deviceTier;
    }

    /// <summary>
    /// The native resolution against the table. The tables are portrait (width the shorter side): a desktop screen,
    /// which lies the other way, is compared by its shorter and longer sides; phones keep their own orientation.
    /// </summary>
    public static DeviceTier GetDeviceResolutionTier(DeviceFacts facts)
    {
        var table = DeviceCapabilityUtils.GetPlatformRequirements(facts.Platform);
        var native = EstimateNativeResolution(facts);
        var (width, height) = facts.IsDesktop
            ? (Math.Min(native.width, native.height), Math.Max(native.width, native.height))
            : (native.width, native.height);
        var best = table[0];
        foreach (var entry in table.Skip(1))
        {
            if (height >= entry.screenHeight && width >= entry.screenWidth && entry.screenWidth > best.screenWidth && entry.screenHeight > best.screenHeight)
            {
                best = entry;
            }
        }

        LogUtils.Log($"System Resolution [nativeRes.width={native.width}, nativeRes.height={native.height}, deviceSpec={best.deviceTier}]");
        return best.deviceTier;
    }

    /// <summary>The current resolution, or a supported one at least as large on both sides (the largest such, in list order).</summary>
    public static ScreenResolution EstimateNativeResolution(DeviceFacts facts)
    {
        var best = facts.CurrentResolution;
        foreach (var resolution in facts.SupportedResolutions)
        {
            if (resolution.width >= best.width && resolution.height >= best.height)
            {
                best = resolution;
            }
        }

        return best;
    }

    /// <summary>The quality of the kept levels, measuring first while memory is still unmeasured.</summary>
    public static QualityLevels GetQualityLevel(bool checkHDPermission)
    {
        if (memoryTier.Value == DeviceTier.UltraLow)
        {
            InitDeviceTiers();
        }

        var levels = GetQualityLevels(memoryTier.Value, deviceCapabilityTier.Value, screenSizeTier.Value, checkHDPermission);
        SetTextureStreamingLevels();
        LogUtils.Log($"QualityLevels [assetQuality={levels.assetQuality}, guiAssetQuality={levels.guiAssetQuality}]");
        return levels;
    }

    public static void ForceTiers(DeviceTier forcedTier)
    {
        LogUtils.Log($"Forcing device specs [forcedSpec={forcedTier}]");
        memoryTier.Value = deviceCapabilityTier.Value = screenSizeTier.Value = forcedTier;
    }

    public static bool CanSupportHDAssets() =>
        memoryTier.Value == DeviceTier.High && deviceCapabilityTier.Value == DeviceTier.UltraHigh
        || memoryTier.Value == DeviceTier.UltraHigh && deviceCapabilityTier.Value is DeviceTier.High or DeviceTier.UltraHigh;

    public static string GetBundleNamePostfix(AssetQuality quality) => quality switch
    {
        AssetQuality.Low => "_sd",
        AssetQuality.Medium => "_md",
        AssetQuality.High => "_hd",
        _ => string.Empty,
    };

    public static bool IsValidBundleNamePostfix(string? postfix) => postfix is "_sd" or "_md" or "_hd";

    public static bool CheckNetworkRequirements() => Facts().InternetReachable;

    public static string GetPlatformForAssetBundles(DevicePlatform platform) => platform switch
    {
        DevicePlatform.OSXPlayer => "OSX",
        DevicePlatform.IPhonePlayer => "iOS",
        DevicePlatform.Android => "Android",
        DevicePlatform.WebGLPlayer => "WebGL",
        DevicePlatform.WSAPlayerX86 or DevicePlatform.WSAPlayerX64 => "WSAPlayer",
        _ => "Windows",
    };

    /// <summary>The desktop has no mip streaming, so this only says so for the memory level.</summary>
    public static void SetTextureStreamingLevels()
    {
        if (!Facts().SupportsMipStreaming)
        {
            LogUtils.Log($"SetTextureStreamingLevels - texture mip streaming not supported [memorySpec={memoryTier.Value}]");
            return;
        }

        var (budget, reduction, requests) = memoryTier.Value switch
        {
            DeviceTier.UltraLow => (96, 5, 48),
            DeviceTier.Low => (192, 4, 48),
            DeviceTier.Medium => (320, 3, 100),
            DeviceTier.High => (512, 2, 256),
            _ => (1024, 2, 256),
        };
        LogUtils.Log($"SetTextureStreamingLevels [memorySpec={memoryTier.Value}, memoryBudget={budget}, maxLevelReduction={reduction}, maxIORequests={requests}]");
    }
}
