using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content;

/// <summary>The tablet test by screen size.</summary>
public static class SharedDeviceTierUtils
{
    public const int TabletMinimumPixels = 800;
    public const float TabletMinimumInches = 6.5f;

    /// <summary>
    /// A tablet has a largest side of 800 pixels or more and, on Android or the iPhone, a diagonal of 6.5 inches or
    /// more; <paramref name="isIOSTablet"/> is the session's asset-bundle service's answer when it has one.
    /// </summary>
    public static bool IsTablet(DeviceFacts facts, Func<bool>? isIOSTablet = null)
    {
        var largest = Math.Max(facts.CurrentResolution.width, facts.CurrentResolution.height);
        if (largest < TabletMinimumPixels)
        {
            LogUtils.Log($"Largest pixel dimension too low for tablet [largestPixelDimension={largest}, requires={TabletMinimumPixels}]");
            return false;
        }

        if (isIOSTablet?.Invoke() == true)
        {
            return true;
        }

        if (facts.Platform is not (DevicePlatform.Android or DevicePlatform.IPhonePlayer))
        {
            LogUtils.Log($"Platform not supported [platform={facts.Platform}]");
            return false;
        }

        var size = GetScreenSize(facts);
        if (size >= TabletMinimumInches)
        {
            return true;
        }

        LogUtils.Log($"Inadequate screen size for tablet [screenSize={size}, requires={TabletMinimumInches}]");
        return false;
    }

    /// <summary>The screen's diagonal in inches.</summary>
    public static float GetScreenSize(DeviceFacts facts)
    {
        var dpi = facts.Dpi > 0f ? facts.Dpi : 96f;
        var w = facts.CurrentResolution.width / dpi;
        var h = facts.CurrentResolution.height / dpi;
        return MathF.Sqrt(w * w + h * h);
    }

    public static ScreenResolution EstimateNativeResolution(DeviceFacts facts) => AssetBundleUtils.EstimateNativeResolution(facts);
}
