/*
 * Builds the list of frame rates for a screen by passing each candidate to the shared helpers
 * together with the caller's check. Screen rates go in first, then the target rate, and last the
 * fractions of the highest rate found. The list is passed along and taken back at every step,
 * since it starts as null and a helper may return a new one.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Graphics;

public static partial class GraphicsSettingUtils
{
    /// <summary>The screen's refresh rates (rounded, halves to even), the highest target rate, and their halves, thirds and quarters.</summary>
    public static List<int>? GetSupportedMobileFrameRates(int highestTargetFrameRate, IReadOnlyList<ScreenResolution> screenModes, double currentRefreshRate, FrameRateCheck frameRateCheck)
    {
        List<int>? list = null;
        if (screenModes.Count > 0)
        {
            foreach (var mode in screenModes)
            {
                list = AddFrameRate(list, (int)Math.Round(mode.refreshRate, MidpointRounding.ToEven), frameRateCheck);
            }
        }
        else
        {
            // The current rate stands in only when the screen lists no modes.
            list = AddFrameRate(list, (int)Math.Round(currentRefreshRate, MidpointRounding.ToEven), frameRateCheck);
        }

        // The target goes in before the fractions are worked out, so it can become the highest:
        // modes of 59.94 and 119.88 give 60 and 120, and a target of 144 then makes the fractions
        // 72, 48 and 36.
        list = AddFrameRate(list, highestTargetFrameRate, frameRateCheck);
        LogUtils.Log(list is null ? "No Resolution frameRates" : "Resolution frameRates [frameRates.Count=" + list.Count + "]");
        return AddStandardMobileFrameRates(list, frameRateCheck);
    }

    /// <summary>Adds the highest rate's half, third and quarter where they are whole numbers.</summary>
    public static List<int>? AddStandardMobileFrameRates(List<int>? frameRates, FrameRateCheck frameRateCheck)
    {
        // Read once before the loop, so all three divisions start from the same rate; a null or
        // empty list counts as 30.
        var highest = GetHighestFrameRate(frameRates);
        LogUtils.Log("[highestFrameRate=" + highest + "]");
        foreach (var divisor in new[] { 2, 3, 4 })
        {
            frameRates = SharedGraphicsSettingUtils.AddIntDivisionFrameRate(divisor, highest, frameRates, frameRateCheck, IsVerboseLogging());
        }

        return frameRates;
    }

    /// <summary>The largest rate of the list, at least 30.</summary>
    public static int GetHighestFrameRate(List<int>? frameRates) => Math.Max(30, frameRates is { Count: > 0 } ? frameRates.Max() : 0);

    public static bool IsVerboseLogging() => false;

    private static List<int>? AddFrameRate(List<int>? list, int frameRate, FrameRateCheck frameRateCheck) =>
        SharedGraphicsSettingUtils.AddFrameRate(list, frameRate, frameRateCheck, IsVerboseLogging());
}
