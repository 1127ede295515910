namespace Zorvikar.Client.Data.WorldMap;

// How short a march stage may become.
public static partial class SharedMarchUtils
{
    /// <summary>The shortest march stage, in seconds, that a speed boost may leave: "min_march_time" of the game section, 0 without configuration.</summary>
    public static long GetMinimumMarchDuration() => Rules.SharedPlayerUtils.Read(config => config.GetLong("min_march_time", 0L), 0L, 0L);
}
