using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Rules of structures that look at the whole player.</summary>
public static class SharedStructureUtils
{
    public const string BuildersStat = "builders";

    /// <summary>
    /// Whether a builder is free now and still free when an upgrade of that length would end: the player's
    /// builders against the upgrades running in the home city at both moments.
    /// </summary>
    public static bool HasBuilderAvailable(long upgradeTime)
    {
        var player = ModelSession.GetCurrentPlayer();
        var home = player?.GetHomeCity();
        if (player == null || home == null)
        {
            return false;
        }

        if (!(player.GetStatValue(BuildersStat, 0) > home.GetBusyBuilders(0)))
        {
            return false;
        }

        long offset = upgradeTime - 1;
        return player.GetStatValue(BuildersStat, offset) > home.GetBusyBuilders(offset);
    }

    public static string FormatCoordinates(int x, int y) => Model.Cities.VanityCoordinates.Format(x, y);
}
