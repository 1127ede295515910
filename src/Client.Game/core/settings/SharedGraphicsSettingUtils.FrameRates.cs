/*
 * Collects the frame rates a screen can offer and works out its highest refresh rate. Rates come
 * from the screen's listed modes, or from its current mode when none are listed, and are rounded
 * to whole hertz. Candidates for the list, including even divisions such as 144 / 2 = 72, go
 * through AddFrameRate, which applies the caller's filter and refuses duplicates. A list may start
 * out as null and be created on the way, so callers must carry on with the returned list.
 */
using System.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings;

public static partial class SharedGraphicsSettingUtils
{
    /// <summary>A refresh rate as a whole number of hertz, halves to even (59.94 → 60, 60.5 → 60); 0 for the empty ratio.</summary>
    public static int WholeRefreshRate(RefreshRate rate) => (int)Math.Round(Hertz(rate), MidpointRounding.ToEven);

    /// <summary>
    /// The passed value acts as a floor: a null or empty list returns it unchanged, and 60 with
    /// rates 30 and 144 gives 144.
    /// </summary>
    public static int GetHighestFrameRate(IReadOnlyList<int>? frameRates, int highestFrameRate)
    {
        if (frameRates is null)
        {
            return highestFrameRate;
        }

        foreach (var frameRate in frameRates)
        {
            highestFrameRate = Math.Max(highestFrameRate, frameRate);
        }

        return highestFrameRate;
    }

    /// <summary>Appends the rate when the filter accepts it and it is not listed; a refused rate leaves a missing list missing.</summary>
    public static List<int>? AddFrameRate(List<int>? frameRates, int targetFrameRate, FrameRateCheck frameRateCheck, bool verboseLogging)
    {
        if (verboseLogging)
        {
            QueueLog("Checking Framerate [targetFrameRate=" + targetFrameRate + "]");
        }

        if (!frameRateCheck(targetFrameRate))
        {
            return frameRates;
        }

        // Created only once a rate has passed the filter, so null in and null out means that
        // nothing was accepted.
        frameRates ??= [];
        if (frameRates.Contains(targetFrameRate))
        {
            return frameRates;
        }

        if (verboseLogging)
        {
            QueueLog("Adding Framerate [targetFrameRate=" + targetFrameRate + "]");
        }

        frameRates.Add(targetFrameRate);
        return frameRates;
    }

    /// <summary>The screen's refresh rates as frame rates, in the screen's order, then the highest target rate.</summary>
    public static List<int>? GetResolutionFrameRates(int highestTargetFrameRate, FrameRateCheck frameRateCheck, bool verboseLogging, List<int>? frameRates)
    {
        var resolutions = Screen.Resolutions;
        if (resolutions.Count > 0)
        {
            QueueLog("Resolutions [resolutions.Length=" + resolutions.Count + "]");
            foreach (var resolution in resolutions)
            {
                // Modes that differ only in size, or round alike as 59.94 and 60 do, yield one
                // entry. The result must be reassigned, since the first accepted rate may have
                // created the list.
                frameRates = AddFrameRate(frameRates, WholeRefreshRate(resolution.RefreshRateRatio), frameRateCheck, verboseLogging);
            }
        }
        else
        {
            var refreshRate = WholeRefreshRate(Screen.CurrentResolution.RefreshRateRatio);
            QueueLog("No Screen Resolutions [refreshRate=" + refreshRate + "]");
            // Unlike the branch above, this one returns a list even when the filter refuses both
            // rates; there the result can stay null.
            frameRates ??= [];
            frameRates = AddFrameRate(frameRates, refreshRate, frameRateCheck, verboseLogging);
        }

        // Appended last without sorting: modes of 60 and 144 with a target of 120 give 60, 144,
        // 120 if the filter accepts them all.
        return AddFrameRate(frameRates, highestTargetFrameRate, frameRateCheck, verboseLogging);
    }

    /// <summary>The highest whole refresh rate of the screen, at least <paramref name="minTargetFrameRate"/>; written to the engine console.</summary>
    public static int GetHighestScreenRefreshRate(bool isMobile, int minTargetFrameRate)
    {
        // Starting from the minimum makes it the lower bound: modes of 50 and 59.94 with a minimum
        // of 75 return 75.
        var highest = minTargetFrameRate;
        var resolutions = Screen.Resolutions;
        if (resolutions.Count > 0)
        {
            EngineConsole.Log("Resolutions [resolutions.Length=" + resolutions.Count + "]");
            var listing = new StringBuilder("Screen resolutions: ");
            foreach (var resolution in resolutions)
            {
                highest = Math.Max(highest, WholeRefreshRate(resolution.RefreshRateRatio));
                // The break goes before each entry, so the heading keeps its own line and the text
                // has no trailing break.
                listing.AppendLine().Append(resolution);
            }

            EngineConsole.Log(listing.ToString());
        }
        else
        {
            var refreshRate = WholeRefreshRate(Screen.CurrentResolution.RefreshRateRatio);
            highest = Math.Max(highest, refreshRate);
            EngineConsole.Log("No Screen Resolutions [refreshRate=" + refreshRate + "]");
        }

        // The mobile test comes first, so the display is not queried there at all.
        if (!isMobile && TryGetDisplayName(out var screenName))
        {
            EngineConsole.Log($"GetHighestScreenRefreshRate [screenName={screenName}, highestRefreshRate={highest}]");
        }
        else
        {
            EngineConsole.Log($"GetHighestScreenRefreshRate [highestRefreshRate={highest}]");
        }

        return highest;
    }

    /// <summary>Adds <paramref name="highestFrameRate"/> ÷ <paramref name="divisor"/> when it divides evenly.</summary>
    public static List<int>? AddIntDivisionFrameRate(int divisor, int highestFrameRate, List<int>? frameRates, FrameRateCheck frameRateCheck, bool verboseLogging) =>
        highestFrameRate % divisor == 0 ? AddFrameRate(frameRates, highestFrameRate / divisor, frameRateCheck, verboseLogging) : frameRates;

    /// <summary>
    /// Turns any exception from the display query into false, so a failed lookup cannot stop the
    /// caller from returning its rate.
    /// </summary>
    private static bool TryGetDisplayName(out string name)
    {
        try
        {
            name = Screen.MainWindowDisplayInfo.Name;
            return true;
        }
        catch (Exception)
        {
            // Only which line is written depends on it.
            name = string.Empty;
            return false;
        }
    }
}
