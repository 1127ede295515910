using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>March values of the server configuration.</summary>
public static class SharedMarchDefines
{
    /// <summary>The smallest share of a rally's capacity, in percent, that a joining member must bring.</summary>
    public static double MinimumRallyContribution { get; private set; }

    public static void Init(ServerConfig config) =>
        MinimumRallyContribution = config.GetDouble(ServerConfig.GameSection, "minimum_rally_contrib", 0d);
}
