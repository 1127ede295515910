using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>What every accepted city move shares: the zone rule of the target cell and the teleport marks on the home city.</summary>
internal static class CityMoveMarks
{
    /// <summary>A level-restricted zone at the target cell needs the home city's level.</summary>
    public static bool ZoneAllows(Player player, string? realmSubtype, int x, int y)
    {
        ZoneMold? zone = SharedWorldMapUtils.GetZone(realmSubtype, x, y);
        return zone == null || !zone.IsLevelRestricted() || (player.GetHome()?.GetLevel() ?? 0) >= zone.level_required;
    }

    /// <summary>An accepted move: one of its item leaves, used on the home city, and the city is marked as on its way.</summary>
    public static void Accept(string? itemSubtype, ActionType action, int x, int y, long realmUid, bool invading)
    {
        if (Player.GetCurrentPlayer() is not { Controller: not null } player || player.GetHome() is not { } home)
        {
            return;
        }

        player.Inventory.TakeItem(itemSubtype, 1, action, ActionLocation.Map, home, 0);
        Mark(home, x, y, realmUid, invading);
    }

    /// <summary>Marks the home city as on its way to the cell and announces the start of the teleport.</summary>
    public static void Mark(City home, int x, int y, long realmUid, bool invading)
    {
        home.Teleporting = true;
        home.TeleportX = x;
        home.TeleportY = y;
        home.TeleportCapturable = null;
        home.TeleportRealm = realmUid;
        home.TeleportInvading = invading;
        ModelSession.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.BeginTeleportCity, home, home.X, home.Y, x, y));
    }
}
