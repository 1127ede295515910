using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Graphics.Settings;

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

    /// <summary>Sizes from the screen's own modes (of the native shape), else half and three quarters of native; then native itself.</summary>
    public static List<ScreenResolution> AddFallbackResolutions(List<ScreenResolution>? list, ScreenResolution nativeRes, IReadOnlyList<ScreenResolution> screenModes, ResolutionCheck resolutionCheck, bool restrictAspectRatio)
    {
        list ??= [];
        var nativeShape = (float)nativeRes.width / nativeRes.height;
        if (screenModes.Count > 0)
        {
            LogUtils.Log("Adding Fallback Screen Resolutions");
            var modes = screenModes
                .Where(m => resolutionCheck(m.width, m.height) && (!restrictAspectRatio || Math.Abs((float)m.width / m.height - nativeShape) <= 0.01f))
                .OrderBy(m => MathF.Round((float)m.width / m.height / 0.01f)).ThenBy(m => m.width).ToList();
            if (modes.Count < 7)
            {
                list.AddRange(modes);
            }
            else
            {
                var k = modes.Count / 2 - 1;
                for (var position = k; position <= modes.Count; position += k)
                {
                    list.Add(modes[position - 1]);
                }
            }
        }
        else
        {
            LogUtils.Log("Adding Fallback Calculated Resolutions");
            AddRes(list, nativeRes.width / 2, nativeRes.height / 2, nativeRes.refreshRate, resolutionCheck);
            AddRes(list, nativeRes.width * 3 / 4, nativeRes.height * 3 / 4, nativeRes.refreshRate, resolutionCheck);
        }

        AddRes(list, nativeRes.width, nativeRes.height, nativeRes.refreshRate, resolutionCheck);
        return list;
    }

    private static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
