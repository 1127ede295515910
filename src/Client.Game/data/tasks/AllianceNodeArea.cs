using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Whether a node's area at a cell is blocked on the world map of the player's realm.</summary>
internal static class AllianceNodeArea
{
    /// <summary>True when the realm's map is held and blocks the area; a map not held yet blocks nothing here (the server checks).</summary>
    public static bool IsBlocked(Player player, int x, int y) =>
        SharedWorldMapUtils.GetRealmCache(player.GetRealmUid())?.GetWorldMap()?.IsNodeAreaBlocked(x, y) == true;
}
