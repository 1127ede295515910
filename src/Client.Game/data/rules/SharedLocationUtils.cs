using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The rule on collecting from a location of the map.</summary>
public static class SharedLocationUtils
{
    public const string CollectMaximumLevelStat = "collect_maximum_level";

    /// <summary>Whether the player may collect from a location of that level.</summary>
    public static bool HasValidCollectLevel(IPlayer? player, Location? location) =>
        player != null && location != null && player.GetStatValue(CollectMaximumLevelStat, 0) >= location.Level;
}
