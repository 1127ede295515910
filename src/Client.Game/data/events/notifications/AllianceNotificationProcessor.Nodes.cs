/*
 * Applies territory node notifications to the player's copy of the alliance and tells the views.
 * Upgrades, demolition starts and teleports find their node through FindNode; a build creates one,
 * and the demolished and attacked handlers remove one. Reinforcements go to the headquarters node
 * instead. Each applied change ends in RaiseNode, and removals also raise a world map event for
 * the cell, passing coordinates because the node has left the alliance.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

// Territory nodes the alliance builds, upgrades, demolishes and moves; the alliance pays from its own currencies.
public partial class AllianceNotificationProcessor
{
    private const string MissingNode = "Could not find territory node in the players alliance";

    /// <summary>
    /// Names the alliance counter that remembers a level for each node subtype: upgrades raise it
    /// and a new build reads it. A subtype "tower" gives "node_tower_level".
    /// </summary>
    private static string LevelCounter(string? nodeSubtype) => "node_" + nodeSubtype + "_level";

    private static void HandleNodeBuilt(Player player, AllianceNodeBuiltNotification notification)
    {
        if (player.NetworkAlliance is not { } alliance
            || TerritoryNode.GetNewTerritoryNode(notification.territoryNodeSubtype, notification.nodeUid, notification.targetX, notification.targetY) is not { } node)
        {
            return;
        }

        // Charged before the counter can lift the level, so the cost is that of the node as it was
        // created.
        alliance.RemoveCosts(node.GetAllianceCosts());
        long counted = alliance.GetCounterQuantity(LevelCounter(notification.territoryNodeSubtype));
        // A new node takes over the remembered level if that is higher: a node created at level 1
        // with a counter of 4 becomes level 4, and with a counter of 0 it stays at 1.
        if (counted > node.Level)
        {
            node.Level = (int)counted;
        }

        // Linked to the alliance before the event, so listeners can get from the node to its
        // owner.
        node.SetAlliance(alliance);
        alliance.GetTerritoryNodes().Add(node);
        RaiseNode(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeBuilt, node));
    }

    private static void HandleNodeUpgraded(Player player, AllianceNodeUpgradeNotification notification)
    {
        // The pattern fails when either half is null, so no alliance and no node both end here.
        if (FindNode(player, notification.nodeUid, MissingNode) is not ({ } alliance, { } node))
        {
            return;
        }

        // Raised first because the counter and the costs below go by the new level. From 2 to 3, a
        // counter of 2 becomes 3 before the charge is made.
        node.Level++;
        // The counter only moves up: at 5, upgrading another node of that subtype to 3 leaves it
        // at 5. A counter that does not exist is not created here.
        if (alliance.GetCounter(LevelCounter(notification.nodeSubtype)) is { } counter && counter.Quantity < node.Level)
        {
            counter.Quantity = node.Level;
        }

        if (node.GetLevel() is { } level)
        {
            alliance.RemoveCosts(level.GetAllianceCosts());
        }

        RaiseNode(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeUpgraded, node));
    }

    private static void HandleNodeDemolishStarted(Player player, AllianceNodeDemolishStartNotification notification)
    {
        if (FindNode(player, notification.UID, MissingNode) is not (_, { } node))
        {
            return;
        }

        // Counted from when the notification was sent, so late delivery does not push the end
        // back. Sent at 1000 with a duration of 600 gives 1600, whenever it arrives.
        node.DemolitionCompleteTime = notification.notification.GetSentTime() + node.DemolitionDuration;
        RaiseNode(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDemolishStarted, node));
    }

    private static void HandleNodeDemolished(Player player, AllianceNodeDemolishedNotification notification)
    {
        // The removal doubles as the check: if it returns false, no units are dropped and no
        // events are raised.
        if (player.NetworkAlliance is not { } alliance || !alliance.RemoveTerritoryNode(notification.territoryNodeUid))
        {
            return;
        }

        // The player's units reinforcing this node have to go with it, or they would stay tied to
        // a node that is gone.
        player.RemoveReinforcedUnits(notification.territoryNodeUid);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(
            new WorldMapEventArgs(WorldMapEventType.RemovedRealmObject, notification.targetX, notification.targetY));
        RaiseNode(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDemolishComplete, notification.targetX, notification.targetY, alliance.GetUniqueId()));
    }

    private static void HandleNodeTeleported(Player player, AllianceNodeTeleportNotification notification)
    {
        if (FindNode(player, notification.UID, "Could not find territory node in the player's alliance") is not ({ } alliance, { } node))
        {
            return;
        }

        // The node's own teleport costs are charged to the alliance, and an empty list means a
        // free move.
        if (node.GetTeleportAllianceCosts().Count > 0)
        {
            alliance.RemoveCosts(node.GetTeleportAllianceCosts());
        }

        node.X = notification.targetX;
        node.Y = notification.targetY;
        RaiseNode(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeTeleported, node));
    }

    /// <summary>A player's troops sent to the alliance's headquarters join its defenders.</summary>
    private static void HandleReceivedReinforce(Player player, AllianceReceivedReinforceNotification notification)
    {
        if (player.NetworkAlliance is not { } alliance || notification.targetAllianceUid != alliance.GetUniqueId())
        {
            return;
        }

        // Without a headquarters there is nowhere to put the units, so they are not added and no
        // event is raised.
        if (SharedAllianceUtils.GetHQNode(alliance) is not { } node)
        {
            LogUtils.LogError("Could not find territory node in the player's alliance");
            return;
        }

        LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "Adding Reinforce Units [ownerUid={0}]", notification.ownerUid));
        // The headquarters node must already have its unit groups, as the ! only quiets the
        // compiler and checks nothing at run time.
        SharedUnitUtils.AddUnits(node.GetUnitGroups()!, new UnitGroupOwnerData(notification.ownerUid, -1, notification.ownerName, notification.ownerIcon), notification.units);
        RaiseNode(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeReinforced, node));
    }

    /// <summary>A node struck down leaves the alliance; while the headquarters stands, a node with life left stays.</summary>
    private static void HandleTerritoryNodeAttacked(Player player, TerritoryNodeAttackedNotification notification)
    {
        // While the headquarters stands, a node with 50 life left stays and one with 0 is removed.
        // Without a headquarters the node is removed whatever life remains.
        if (player.NetworkAlliance is not { } alliance || notification.targetAllianceUid != alliance.GetUniqueId()
            || (SharedAllianceUtils.GetHQNode(alliance) != null && notification.territoryNodeLifeRemaining > 0))
        {
            return;
        }

        // The result is not checked, unlike in HandleNodeDemolished, so the cell is cleared on the
        // map even when the node was not in the list.
        alliance.RemoveTerritoryNode(notification.territoryNodeUID);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(
            new WorldMapEventArgs(WorldMapEventType.RemovedRealmObject, notification.destinationX, notification.destinationY));
        RaiseNode(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDestroyed, notification.destinationX, notification.destinationY, notification.targetAllianceUid));
    }

    /// <summary>
    /// Returns nulls silently when the player has no alliance, but logs the caller's message when
    /// the alliance lacks the node.
    /// </summary>
    private static (Alliance? Alliance, TerritoryNode? Node) FindNode(Player player, long uid, string missing)
    {
        if (player.NetworkAlliance is not { } alliance)
        {
            return (null, null);
        }

        TerritoryNode? node = alliance.GetTerritoryNode(uid);
        if (node == null)
        {
            LogUtils.LogError(missing);
        }

        return (alliance, node);
    }

    private static void RaiseNode(TerritoryNodeEventArgs args) => SharedPlayerUtils.GetPlayerEvents()?.InvokeTerritoryNodeEvent(args);
}
