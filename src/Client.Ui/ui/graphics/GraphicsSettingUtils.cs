using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Ui.Graphics;

/// <summary>
/// The resolutions and frame rates the graphics page offers: a table of sizes for the screen's shape (else sizes from
/// the screen's own modes), and the screen's refresh rates with their whole fractions.
/// </summary>
public static partial class GraphicsSettingUtils
{
    public const int LowestListedResolutionLargeAxis = 800;
    public const int LowestListedResolutionSmallAxis = 480;

    public static readonly int[] StandardMobileFrameRates = [30, 45, 60, 90, 120];
    public static readonly int[] StandardPCFrameRates = [30, 40, 60, 80, 120, 144, 200, 240];

    /// <summary>
    /// The table of the native shape, or the fallback list; none when the native size is below the smallest listed
    /// one. The long side is held against 800 and the short side against 480, so a landscape 1280×720 screen is offered its table.
    /// </summary>
    public static List<ScreenResolution>? GetSupportedMobileResolutions(ScreenResolution native, IReadOnlyList<ScreenResolution> screenModes, ResolutionCheck resolutionCheck)
    {
        var longSide = Math.Max(native.width, native.height);
        var shortSide = Math.Min(native.width, native.height);
        if (longSide < LowestListedResolutionLargeAxis || shortSide < LowestListedResolutionSmallAxis)
        {
            return null;
        }

        var shape = (float)native.width / native.height;
        LogUtils.Log("[aspectRatio=" + shape + "]");
        foreach (var (tableShape, entries) in Tables)
        {
            if (ApproximatelyEqual(shape, tableShape))
            {
                var list = new List<ScreenResolution>();
                foreach (var (width, height) in entries)
                {
                    AddRes(list, width, height, native.refreshRate, resolutionCheck);
                }

                return list;
            }
        }

        return AddFallbackResolutions(null, native, screenModes, resolutionCheck, restrictAspectRatio: true);
    }

    /// <summary>Appends the size when the check passes and no entry has the same width and height.</summary>
    public static void AddRes(List<ScreenResolution> list, int targetWidth, int targetHeight, double refreshRate, ResolutionCheck resolutionCheck)
    {
        if (resolutionCheck(targetWidth, targetHeight) && !list.Exists(r => r.width == targetWidth && r.height == targetHeight))
        {
            list.Add(new ScreenResolution(targetWidth, targetHeight, refreshRate));
        }
    }

    /// <summary>The shared fallback rules (the screen's own modes of the native shape, else half and three quarters of native; then native itself).</summary>
    public static List<ScreenResolution> AddFallbackResolutions(List<ScreenResolution>? list, ScreenResolution nativeRes, IReadOnlyList<ScreenResolution> screenModes, ResolutionCheck resolutionCheck, bool restrictAspectRatio)
    {
        List<Resolution> shared = SharedGraphicsSettingUtils.AddFallbackResolutions(
            list?.ConvertAll(ToEngine), ToEngine(nativeRes), [.. screenModes.Select(ToEngine)], resolutionCheck, restrictAspectRatio);
        list ??= [];
        list.Clear();
        list.AddRange(shared.Select(FromEngine));
        return list;
    }

    // The screen's rate is kept to a thousandth of a hertz, finer than any screen reports it.
    private static Resolution ToEngine(ScreenResolution resolution) =>
        new(resolution.width, resolution.height, new RefreshRate((uint)Math.Round(Math.Max(0, resolution.refreshRate) * 1000), 1000));

    private static ScreenResolution FromEngine(Resolution resolution) =>
        new(resolution.Width, resolution.Height, resolution.RefreshRateRatio.Denominator == 0 ? 0 : Math.Round(resolution.RefreshRateRatio.Value, 3));

    private static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
