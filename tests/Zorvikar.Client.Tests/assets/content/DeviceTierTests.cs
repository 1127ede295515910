/*
 * Checks how device facts become memory, capability and screen tiers, and how those tiers become
 * an asset quality for 3D and for UI content. Most tests build a DeviceFacts with the Facts helper
 * and either pass it straight to the method under test or install it in the static
 * AssetBundleUtils.Facts. The measured or forced tiers are static as well, so a test sets the
 * facts or tiers it depends on before it reads a result. The log tests compare whole message
 * lists, so wording and order both count.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Assets.Content;

public sealed class DeviceTierTests
{
    /// <summary>
    /// In each row the 3D quality follows the lowest of the three tiers, while the UI quality
    /// follows the lower of memory and capability and ignores the screen. The first two rows are
    /// the same phone turned round: at 1080 x 2400 the screen is UltraHigh and both qualities are
    /// Medium, but at 2400 x 1080 it is Low, which pulls 3D down to Low and leaves UI at Medium.
    /// With 2048 MB the memory tier is UltraLow, and both qualities become Worst however good the
    /// rest is.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 4096, 8, 45, 1080, 2400, DeviceTier.Medium, DeviceTier.UltraHigh, DeviceTier.UltraHigh, AssetQuality.Medium, AssetQuality.Medium)]
    [InlineData(DevicePlatform.Android, 4096, 8, 45, 2400, 1080, DeviceTier.Medium, DeviceTier.UltraHigh, DeviceTier.Low, AssetQuality.Low, AssetQuality.Medium)]
    [InlineData(DevicePlatform.Android, 6000, 8, 45, 1080, 1920, DeviceTier.UltraHigh, DeviceTier.UltraHigh, DeviceTier.UltraHigh, AssetQuality.High, AssetQuality.High)]
    [InlineData(DevicePlatform.Android, 2048, 8, 45, 1080, 1920, DeviceTier.UltraLow, DeviceTier.UltraHigh, DeviceTier.UltraHigh, AssetQuality.Worst, AssetQuality.Worst)]
    [InlineData(DevicePlatform.Android, 4096, 6, 40, 1280, 720, DeviceTier.Medium, DeviceTier.Medium, DeviceTier.Low, AssetQuality.Low, AssetQuality.Medium)]
    [InlineData(DevicePlatform.WindowsPlayer, 4096, 6, 40, 1920, 1080, DeviceTier.Medium, DeviceTier.Medium, DeviceTier.UltraHigh, AssetQuality.Medium, AssetQuality.Medium)]
    [InlineData(DevicePlatform.IPhonePlayer, 4096, 6, 45, 1170, 2532, DeviceTier.Medium, DeviceTier.UltraHigh, DeviceTier.UltraHigh, AssetQuality.Medium, AssetQuality.Medium)]
    public void DeviceIsMeasuredOnThreeAxes(DevicePlatform platform, long memory, int cpus, int shader, int width, int height, DeviceTier memoryTier, DeviceTier capability, DeviceTier screen, AssetQuality quality3D, AssetQuality qualityUi)
    {
        AssetBundleUtils.Facts = () => Facts(platform, memory, cpus, shader, width, height);

        // The measuring happens inside this call, so the three tier properties are read only after
        // it.
        var levels = AssetBundleUtils.GetQualityLevel(checkHDPermission: false);

        Assert.Equal((memoryTier, capability, screen), (AssetBundleUtils.MemoryTier, AssetBundleUtils.DeviceCapabilityTier, AssetBundleUtils.ScreenSizeTier));
        Assert.Equal(new QualityLevels(quality3D, qualityUi), levels);
    }

    [Fact]
    public void DesktopScreenIsComparedByItsShorterAndLongerSides()
    {
        var desktop = Facts(DevicePlatform.WindowsPlayer, 4096, 6, 40, 1920, 1080);

        // A desktop window is wider than it is high, so 1920 x 1080 is taken as 1080 by 1920, the
        // same as an upright phone.
        Assert.Equal(DeviceTier.UltraHigh, AssetBundleUtils.GetDeviceResolutionTier(desktop));

        // Read as a phone reads it, the same screen is only Low, and the content would drop to Low / Medium.
        Assert.Equal(DeviceTier.Low, AssetBundleUtils.GetDeviceResolutionTier(desktop with { Platform = DevicePlatform.Android }));
        Assert.Equal(new QualityLevels(AssetQuality.Low, AssetQuality.Medium), AssetBundleUtils.GetQualityLevels(DeviceTier.Medium, DeviceTier.Medium, DeviceTier.Low, false));
    }

    [Fact]
    public void NativeResolutionIsTheLargestSupportedOneCoveringTheCurrent()
    {
        // 640 x 480 does not cover the current 720 x 1280, but the other two do. 1440 x 1800 has
        // more pixels (2,592,000 against 2,073,600), yet the taller 1080 x 1920 is expected, so
        // pixel count does not decide.
        var facts = Facts(DevicePlatform.Android, 4096, 8, 45, 720, 1280) with
        {
            SupportedResolutions = [new(640, 480), new(1080, 1920), new(1440, 1800)],
        };

        Assert.Equal(new ScreenResolution(1080, 1920), AssetBundleUtils.EstimateNativeResolution(facts));
    }

    /// <summary>
    /// Each limit belongs to the class above it: 3499 MB is Low and 3500 MB is Medium. Zero is an
    /// exception to the scale and gives Medium, not Low.
    /// </summary>
    [Theory]
    [InlineData(3499, MemoryAvailability.Low)]
    [InlineData(3500, MemoryAvailability.Medium)]
    [InlineData(4500, MemoryAvailability.High)]
    [InlineData(5500, MemoryAvailability.UltraHigh)]
    [InlineData(0, MemoryAvailability.Medium)]
    public void MemoryClass(long megabytes, MemoryAvailability availability) =>
        Assert.Equal(availability, MemoryDefines.DefineMemoryAvailability(megabytes));

    [Theory]
    [InlineData(AssetQuality.Worst, "")]
    [InlineData(AssetQuality.Low, "_sd")]
    [InlineData(AssetQuality.Medium, "_md")]
    [InlineData(AssetQuality.High, "_hd")]
    public void BundlePostfixes(AssetQuality quality, string postfix)
    {
        Assert.Equal(postfix, AssetBundleUtils.GetBundleNamePostfix(quality));
        Assert.Equal(postfix.Length > 0, AssetBundleUtils.IsValidBundleNamePostfix(postfix));
    }

    [Fact]
    public void ForcedTiersSetEveryAxis()
    {
        AssetBundleUtils.ForceTiers(DeviceTier.High);

        Assert.Equal(DeviceTier.High, AssetBundleUtils.ScreenSizeTier);
        // High is not enough for HD assets; of the two tiers tried here, only UltraHigh allows
        // them.
        Assert.False(AssetBundleUtils.CanSupportHDAssets());
        AssetBundleUtils.ForceTiers(DeviceTier.UltraHigh);
        Assert.True(AssetBundleUtils.CanSupportHDAssets());
    }

    [Fact]
    public void MeasurementsLogTheDeviceSpecsTheyFound()
    {
        using var log = LogCapture.Start();
        // Mip streaming is switched on because the line with the memory budget is expected only on
        // a device that supports it.
        AssetBundleUtils.Facts = () => Facts(DevicePlatform.Android, 4096, 8, 45, 1080, 2400) with { SupportsMipStreaming = true };

        AssetBundleUtils.GetQualityLevel(checkHDPermission: false);
        AssetBundleUtils.ForceTiers(DeviceTier.Low);

        // One GetQualityLevel call writes the first five lines: the three measurements, then the
        // streaming levels, then the result. ForceTiers adds only its own line and measures
        // nothing again. The graphics tier is read from the facts, so the expected text follows
        // whatever default they hold.
        Assert.Equal(
        [
            "System Memory [systemMemorySize=4096mb, deviceSpec=Medium]",
            "System Capabilities [processorCount=8, graphicsShaderLevel=45, deviceSpec=UltraHigh, graphicsActiveTier=" + AssetBundleUtils.Facts().GraphicsTier + "]",
            "System Resolution [nativeRes.width=1080, nativeRes.height=2400, deviceSpec=UltraHigh]",
            "SetTextureStreamingLevels [memorySpec=Medium, memoryBudget=320, maxLevelReduction=3, maxIORequests=100]",
            "QualityLevels [assetQuality=Medium, guiAssetQuality=Medium]",
            "Forcing device specs [forcedSpec=Low]",
        ], log.Messages);
    }

    [Fact]
    public void WithoutMipStreamingTheStreamingLevelsOnlySaySo()
    {
        using var log = LogCapture.Start();
        AssetBundleUtils.Facts = () => Facts(DevicePlatform.WindowsPlayer, 4096, 8, 45, 1920, 1080);
        // Forcing the tier makes the message say High, although 4096 MB would be measured as
        // Medium. ForceTiers logs a line itself, so the messages are cleared before the call under
        // test.
        AssetBundleUtils.ForceTiers(DeviceTier.High);
        log.Messages.Clear();

        AssetBundleUtils.SetTextureStreamingLevels();

        Assert.Equal(["SetTextureStreamingLevels - texture mip streaming not supported [memorySpec=High]"], log.Messages);
    }

    [Fact]
    public void DesktopIsNeverATablet()
    {
        // The desktop has the most memory and a large screen and is still no tablet. Of the two
        // Android devices, 1600 x 2560 at 280 dpi has a diagonal of about 10.8 inches, and 1080 x
        // 2400 at 420 dpi about 6.3 inches.
        Assert.False(SharedDeviceTierUtils.IsTablet(Facts(DevicePlatform.WindowsPlayer, 8192, 8, 40, 2560, 1440)));
        Assert.True(SharedDeviceTierUtils.IsTablet(Facts(DevicePlatform.Android, 4096, 8, 40, 1600, 2560) with { Dpi = 280f }));
        Assert.False(SharedDeviceTierUtils.IsTablet(Facts(DevicePlatform.Android, 4096, 8, 40, 1080, 2400) with { Dpi = 420f }));
    }

    [Fact]
    public void MachineFactsComeFromTheDesktop()
    {
        var facts = DeviceFacts.Current();

        // This reads the machine the test runs on, so the processor count is compared with the
        // runtime's own value and not with a fixed number.
        Assert.Equal(Environment.ProcessorCount, facts.ProcessorCount);
        Assert.Equal(DeviceFacts.DesktopShaderLevel, facts.GraphicsShaderLevel);
        Assert.False(facts.SupportsMipStreaming);
        Assert.True(facts.IsDesktop);
    }

    /// <summary>
    /// Sets only the facts that decide the tiers. Density, supported resolutions and mip streaming
    /// keep their defaults, and a test that needs them adds them using "with".
    /// </summary>
    private static DeviceFacts Facts(DevicePlatform platform, long memory, int cpus, int shader, int width, int height) => new()
    {
        Platform = platform,
        SystemMemoryMb = memory,
        ProcessorCount = cpus,
        GraphicsShaderLevel = shader,
        CurrentResolution = new ScreenResolution(width, height),
    };
}
