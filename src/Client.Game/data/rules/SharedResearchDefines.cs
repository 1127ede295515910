namespace Zorvikar.Client.Data.Rules;

/// <summary>Fixed values of research.</summary>
public static class SharedResearchDefines
{
    /// <summary>Seconds one alliance help takes off a research upgrade, by the research's level.</summary>
    private static readonly long[] HelpBandTimes = [60, 180, 300, 600, 1200, 2400, 3600, 5400, 7200, 14400];

    /// <summary>
    /// The help time of a level; a level past the table (research trees are longer than ten levels) keeps the
    /// last band, and a negative one the first.
    /// </summary>
    public static long GetHelpBandTime(int level) => HelpBandTimes[Math.Clamp(level, 0, HelpBandTimes.Length - 1)];
}
