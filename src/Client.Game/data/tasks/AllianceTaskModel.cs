using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>What the alliance tasks read of the player's alliance.</summary>
internal static class AllianceTaskModel
{
    /// <summary>The player's alliance object: its own, else the cached one of its container; none without either (no lookup is started).</summary>
    public static Alliance? PlayerAlliance(Player? player)
    {
        if (player == null || !player.HasAlliance())
        {
            return null;
        }

        return player.NetworkAlliance ?? SharedAllianceUtils.GetAllianceContainer(player.GetAllianceUid())?.GetCachedAllianceWithoutLookup();
    }
}
