using Zorvikar.Client.Core;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings;

/// <summary>
/// The native, default and fallback resolutions the graphics settings offer, worked out from the screen's modes.
/// Keeps no state; callers pass their own filters.
/// </summary>
public static partial class SharedGraphicsSettingUtils
{
    /// <summary>Aspect ratios closer than this count as the same shape.</summary>
    public const float AspectRatioTolerance = 0.01f;

    /// <summary>A thinned screen selection keeps every entry up to this many.</summary>
    public const int MaxUnthinnedFallbacks = 6;

    public static Resolution GetNativeResolution(bool isMobile)
    {
        var native = isMobile ? Screen.CurrentResolution : GetNativeResolution();
        QueueLog("[nativeResolution=" + native + "]");
        return native;
    }

    /// <summary>The main display's size, with the highest rate the screen lists for exactly that size.</summary>
    public static Resolution GetNativeResolution()
    {
        DisplayInfo display;
        try
        {
            display = Screen.MainWindowDisplayInfo;
        }
        catch (InvalidOperationException)
        {
            // Without display information the monitor's current mode is the best size there is.
            var current = Screen.CurrentResolution;
            display = new DisplayInfo(string.Empty, current.Width, current.Height);
        }

        return SetValidRefreshRate(new Resolution(display.Width, display.Height, default));
    }

    /// <summary>Takes over the highest refresh rate the screen lists for this exact size.</summary>
    public static Resolution SetValidRefreshRate(Resolution nativeRes)
    {
        var result = nativeRes;
        foreach (var mode in Screen.Resolutions)
        {
            // An empty ratio (0 / 0) counts as no rate at all, so any listed rate beats it; compared as NaN it
            // would beat nothing and the native resolution would never get a rate.
            if (mode.Width == nativeRes.Width && mode.Height == nativeRes.Height && mode.RefreshRateRatio.Value > Hertz(result.RefreshRateRatio))
            {
                result = result with { RefreshRateRatio = mode.RefreshRateRatio };
            }
        }

        return result;
    }

    /// <summary>The resolution a new installation starts with: native on mobile, else the nearest preferred size below the scaled native one.</summary>
    public static Resolution GetDefaultResolution(Resolution nativeResolution, IPreferredResolutionProvider? preferredProvider, bool isMobile, float defaultScale)
    {
        if (isMobile)
        {
            return nativeResolution;
        }

        var defaultResolution = nativeResolution with
        {
            Width = (int)MathF.Ceiling(nativeResolution.Width * defaultScale),
            Height = (int)MathF.Ceiling(nativeResolution.Height * defaultScale),
        };
        var preferred = preferredProvider?.GetPreferredResolutions((width, height) => width < nativeResolution.Width && height < nativeResolution.Height);
        if (preferred is { Count: > 0 })
        {
            defaultResolution = FindClosestMatchingResolution(defaultResolution, preferred);
            QueueLog("Preferred default resolution [defaultResolution=" + defaultResolution + "]");
        }
        else
        {
            QueueLog("75% default resolution [defaultResolution=" + defaultResolution + "]");
        }

        return defaultResolution;
    }

    /// <summary>The listed resolution nearest the target and not larger in either dimension; the earliest wins a tie; the target when none fits.</summary>
    public static Resolution FindClosestMatchingResolution(Resolution target, IReadOnlyList<Resolution>? resolutions)
    {
        if (resolutions is null)
        {
            return target;
        }

        Resolution? best = null;
        var bestScore = int.MaxValue;
        foreach (var resolution in resolutions)
        {
            if (resolution.Width > target.Width || resolution.Height > target.Height)
            {
                continue;
            }

            var score = Math.Abs(target.Width - resolution.Width) + Math.Abs(target.Height - resolution.Height);
            if (score < bestScore)
            {
                best = resolution;
                bestScore = score;
            }
        }

        return best ?? target;
    }

    public static bool HasTargetResolution(IReadOnlyList<Resolution> resolutions, Resolution targetResolution)
    {
        foreach (var resolution in resolutions)
        {
            if (resolution.Width == targetResolution.Width && resolution.Height == targetResolution.Height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Appends the size when the filter accepts it and no listed resolution has it already.</summary>
    public static void AddRes(List<Resolution> resolutions, int targetWidth, int targetHeight, RefreshRate targetRefreshRate, ResolutionCheck resolutionCheck)
    {
        var candidate = new Resolution(targetWidth, targetHeight, targetRefreshRate);
        if (resolutionCheck(targetWidth, targetHeight) && !HasTargetResolution(resolutions, candidate))
        {
            resolutions.Add(candidate);
        }
    }

    public static List<Resolution> AddFallbackResolutions(List<Resolution>? resolutions, Resolution nativeRes, ResolutionCheck resolutionCheck, bool restrictAspectRatio) =>
        AddFallbackResolutions(resolutions, nativeRes, Screen.Resolutions, resolutionCheck, restrictAspectRatio);

    /// <summary>
    /// The sizes the screen lists (of the native shape, when restricted), else half and three quarters of native; then
    /// native itself. The one copy of the fallback rules: the graphics settings' lists come through here too.
    /// </summary>
    public static List<Resolution> AddFallbackResolutions(List<Resolution>? resolutions, Resolution nativeRes, IReadOnlyList<Resolution> screenResolutions, ResolutionCheck resolutionCheck, bool restrictAspectRatio)
    {
        resolutions ??= [];
        if (screenResolutions.Count > 0)
        {
            QueueLog("Adding Fallback Screen Resolutions");
            SelectFallbackScreenResolutions(resolutions, screenResolutions, resolutionCheck, restrictAspectRatio, (float)nativeRes.Width / nativeRes.Height);
        }
        else
        {
            QueueLog("Adding Fallback Calculated Resolutions");
            GenerateLastResortFallbackResolutions(resolutions, nativeRes.Width, nativeRes.Height, nativeRes.RefreshRateRatio, resolutionCheck);
        }

        AddRes(resolutions, nativeRes.Width, nativeRes.Height, nativeRes.RefreshRateRatio, resolutionCheck);
        return resolutions;
    }

    /// <summary>Appends the accepted screen resolutions in shape order, thinned to every step-th one when there are more than six.</summary>
    public static void SelectFallbackScreenResolutions(List<Resolution> resolutions, IReadOnlyList<Resolution> screenResolutions, ResolutionCheck resolutionCheck, bool restrictAspectRatio, float nativeAspectRatio)
    {
        var accepted = new List<Resolution>();
        foreach (var resolution in screenResolutions)
        {
            if (resolutionCheck(resolution.Width, resolution.Height)
                && (!restrictAspectRatio || MathF.Abs(AspectRatio(resolution) - nativeAspectRatio) < AspectRatioTolerance))
            {
                accepted.Add(resolution);
            }
        }

        accepted.Sort(ResolutionSort);
        if (accepted.Count <= MaxUnthinnedFallbacks)
        {
            foreach (var resolution in accepted)
            {
                AddDistinct(resolutions, resolution);
            }

            return;
        }

        var step = accepted.Count / 2 - 1;
        for (var position = step; position <= accepted.Count; position += step)
        {
            AddDistinct(resolutions, accepted[position - 1]);
        }
    }

    public static void GenerateLastResortFallbackResolutions(List<Resolution> resolutions, int nativeWidth, int nativeHeight, RefreshRate refreshRate, ResolutionCheck resolutionCheck)
    {
        AddRes(resolutions, nativeWidth / 2, nativeHeight / 2, refreshRate, resolutionCheck);
        AddRes(resolutions, (int)(nativeWidth * 0.75f), (int)(nativeHeight * 0.75f), refreshRate, resolutionCheck);
    }

    /// <summary>By aspect ratio (ratios within 0.01 count as equal), then the narrower first.</summary>
    public static int ResolutionSort(Resolution a, Resolution b)
    {
        var aspectA = AspectRatio(a);
        var aspectB = AspectRatio(b);
        if (MathF.Abs(aspectA - aspectB) >= AspectRatioTolerance)
        {
            return aspectA.CompareTo(aspectB);
        }

        return a.Width.CompareTo(b.Width);
    }

    private static float AspectRatio(Resolution resolution) => (float)resolution.Width / resolution.Height;

    private static void AddDistinct(List<Resolution> resolutions, Resolution resolution)
    {
        if (!HasTargetResolution(resolutions, resolution))
        {
            resolutions.Add(resolution);
        }
    }

    /// <summary>The rate in hertz, with the empty ratio counted as 0.</summary>
    private static double Hertz(RefreshRate rate) => rate.Denominator == 0 ? 0 : rate.Value;

    /// <summary>Runs before the game manager exists, so its lines wait for the manager's logger.</summary>
    private static void QueueLog(string text) => GameClient.OnManagerInit(manager => manager.GetLogger().MessageLog(text));
}
