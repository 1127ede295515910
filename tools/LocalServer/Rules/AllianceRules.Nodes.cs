using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// The alliance's territory nodes: built, raised, moved and pulled down by ranks with "build", and the
// units a member stationed in one called back.
internal static partial class AllianceRules
{
    private const string NodeType = "territory_node";
    private const string BuildPermission = "build";
    private const long DefaultNodeMembers = 20;

    private static void RegisterNodes(CommandRuleTable table)
    {
        Map(table, "build_node", BuildNode, OwnAlliance);
        Map(table, "upgrade_node", UpgradeNode, OwnAlliance);
        Map(table, "teleport_node", TeleportNode, OwnAlliance);
        Map(table, "demolish_node", DemolishNode, OwnAlliance);
        Map(table, "remove_node_units", RemoveNodeUnits, OwnAlliance);
    }

    /// <summary>A node of a defined kind on an open area no node of the alliance holds, within the kind's limit and with enough members.</summary>
    private static ScriptedReply BuildNode(CommandContext context)
    {
        string subtype = context.String("territory_node_subtype");
        int x = context.Int("x");
        int y = context.Int("y");
        AllianceState alliance = OwnState(context, BuildPermission);
        if (Members(context, alliance.Uid).Count < GameConfig(context, "territory_node_members", DefaultNodeMembers))
        {
            throw new Refusal("The alliance has too few members for a node");
        }

        if (!context.Definitions.Has(NodeType, subtype))
        {
            throw new Refusal("No node kind " + subtype, ErrorCodes.InvalidRequest);
        }

        JsonArray nodes = List(alliance.Json, "nodes");
        long limit = context.Definitions.Get(NodeType, subtype, "limit") is { ValueKind: JsonValueKind.Number } defined ? defined.GetInt64() : 1;
        if (nodes.OfType<JsonObject>().Count(n => Text(n, "subtype") == subtype) >= limit)
        {
            throw new Refusal("The alliance holds as many " + subtype + " nodes as it may");
        }

        RequireFreeCell(nodes, x, y, null);
        RequireOpenArea(context, x, y);
        TakeAllianceCosts(context, alliance, subtype);
        // Others' nodes are read as last stored: the rule holds its own alliance's lock and takes no second one.
        long uid = context.World.AllAlliances().Where(a => a.Uid != alliance.Uid).SelectMany(a => Uids(a.StoredCopy()))
            .Concat(Uids(alliance.Json)).DefaultIfEmpty(9100).Max() + 1;
        var node = new JsonObject
        {
            ["type"] = NodeType, ["subtype"] = subtype, ["uid"] = uid, ["x"] = x, ["y"] = y, ["level"] = 0, ["life"] = 1000, ["max_life"] = 1000,
        };
        nodes.Add(node);
        if (Long(alliance.Json, "realm") is > 0 and var realm)
        {
            context.PushRealm(RealmChanges.Node(RealmChanges.New, realm, context.Now, alliance.Uid, alliance.Json, node));
            context.PushRealm(RealmChanges.TerritoryAround(realm, context.Now, node));
        }

        LogActivity(context, alliance, subtype, 0);
        Tell(context, "node_built", ("uid", Format(uid)), ("subtype", subtype), ("target_x", Format(x)), ("target_y", Format(y)));
        return ScriptedReply.Success();
    }

    /// <summary>The node's next level from its kind's "levels", paid with that level's alliance costs.</summary>
    private static ScriptedReply UpgradeNode(CommandContext context)
    {
        JsonObject node = OwnNode(context);
        string subtype = Text(node, "subtype");
        JsonElement? levels = context.Definitions.Get(NodeType, subtype, "levels") is { ValueKind: JsonValueKind.Array } defined ? defined : null;
        int next = (int)Long(node, "level") + 1;
        if (levels is not { } records || next >= records.GetArrayLength())
        {
            throw new Refusal("The node is at its last level");
        }

        // The client takes the same costs from its copy when it hears of the upgrade.
        if (records[next].TryGetProperty("alliance_costs", out JsonElement costs))
        {
            TakeAllianceCosts(context.Alliance!, costs);
        }

        node["level"] = Long(node, "level") + 1;
        LogActivity(context, context.Alliance!, subtype, (int)Long(node, "level"));
        Tell(context, "node_upgrade", ("uid", Format(Long(node, "uid"))), ("subtype", subtype), ("target_x", Format(Long(node, "x"))), ("target_y", Format(Long(node, "y"))));
        return ScriptedReply.Success();
    }

    /// <summary>The node moved to an open area no other node of the alliance holds.</summary>
    private static ScriptedReply TeleportNode(CommandContext context)
    {
        JsonObject node = OwnNode(context);
        int x = context.Int("x");
        int y = context.Int("y");
        RequireFreeCell(List(context.Alliance!.Json, "nodes"), x, y, node);
        RequireOpenArea(context, x, y);
        long oldX = Long(node, "x");
        long oldY = Long(node, "y");
        node["x"] = x;
        node["y"] = y;

        // The watchers read a change naming the grid left and then the grid reached as a move.
        if (Long(context.Alliance.Json, "realm") is > 0 and var realm)
        {
            context.PushRealm(RealmChanges.Node(RealmChanges.Change, realm, context.Now, context.Alliance.Uid, context.Alliance.Json, node,
                RealmChanges.GridOf(oldX, oldY), RealmChanges.GridOf(x, y)));
            context.PushRealm(RealmChanges.TerritoryAround(realm, context.Now, (oldX, oldY), (x, y)));
        }

        Tell(context, "node_teleport", ("uid", Format(Long(node, "uid"))), ("subtype", Text(node, "subtype")), ("old_x", Format(oldX)), ("old_y", Format(oldY)),
            ("new_x", Format(x)), ("new_y", Format(y)));
        return ScriptedReply.Success();
    }

    /// <summary>Pulls the node down at once; the units stationed in it go with it.</summary>
    private static ScriptedReply DemolishNode(CommandContext context)
    {
        JsonObject node = OwnNode(context);
        List(context.Alliance!.Json, "nodes").Remove(node);
        if (Long(context.Alliance.Json, "realm") is > 0 and var realm)
        {
            context.PushRealm(RealmChanges.Node(RealmChanges.Remove, realm, context.Now, context.Alliance.Uid, context.Alliance.Json, node));
            context.PushRealm(RealmChanges.TerritoryAround(realm, context.Now, node));
        }

        Tell(context, "node_demolished", ("uid", Format(Long(node, "uid"))), ("subtype", Text(node, "subtype")), ("target_x", Format(Long(node, "x"))),
            ("target_y", Format(Long(node, "y"))));
        return ScriptedReply.Success();
    }

    /// <summary>The caller's units in the node, all or of one subtype, called back; a caller with none there is refused.</summary>
    private static ScriptedReply RemoveNodeUnits(CommandContext context)
    {
        string? subtype = context.Form.Get("unit_subtype");
        long uid = context.Long("territory_node_uid");
        AllianceState alliance = OwnState(context);
        JsonObject node = List(alliance.Json, "nodes").OfType<JsonObject>().FirstOrDefault(n => Long(n, "uid") == uid) ?? throw new Refusal("No node " + uid);
        JsonArray groups = List(node, "unit_groups");
        var own = groups.OfType<JsonObject>().Where(g => Long(g, "owner") == context.Player.Uid).ToList();
        bool removed = false;
        foreach (JsonObject group in own)
        {
            JsonArray units = List(group, "units");
            foreach (JsonObject unit in units.OfType<JsonObject>().Where(u => subtype is null || Text(u, "subtype") == subtype).ToList())
            {
                units.Remove(unit);
                removed = true;
            }

            if (units.Count == 0)
            {
                groups.Remove(group);
            }
        }

        if (!removed)
        {
            throw new Refusal("The caller has no units in node " + uid);
        }

        return ScriptedReply.Success();
    }

    /// <summary>The currency costs of the kind, taken from the alliance's holdings; an alliance that cannot pay is refused.</summary>
    private static void TakeAllianceCosts(CommandContext context, AllianceState alliance, string subtype)
    {
        if (context.Definitions.Get(NodeType, subtype, "alliance_costs") is { ValueKind: JsonValueKind.Array } costs)
        {
            TakeAllianceCosts(alliance, costs);
        }
    }

    /// <summary>Each of the costs from the alliance's holdings, all or none; an alliance that cannot pay one is refused.</summary>
    private static void TakeAllianceCosts(AllianceState alliance, JsonElement costs)
    {
        if (costs.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        var taken = new List<(JsonObject Entry, long Quantity)>();
        foreach (JsonElement cost in costs.EnumerateArray())
        {
            string currency = cost.GetProperty("target_subtype").GetString()!;
            long quantity = cost.GetProperty("quantity").GetInt64();
            if (CurrencyOf(alliance.Json, currency) is not { } held || Long(held, "quantity") < quantity)
            {
                throw new Refusal("The alliance cannot pay " + quantity + " " + currency);
            }

            taken.Add((held, quantity));
        }

        foreach (var (entry, quantity) in taken)
        {
            entry["quantity"] = Long(entry, "quantity") - quantity;
        }
    }

    private static JsonObject OwnNode(CommandContext context)
    {
        long uid = context.Long("territory_node_uid");
        AllianceState alliance = OwnState(context, BuildPermission);
        return List(alliance.Json, "nodes").OfType<JsonObject>().FirstOrDefault(n => Long(n, "uid") == uid) ?? throw new Refusal("No node " + uid);
    }

    private static void RequireFreeCell(JsonArray nodes, int x, int y, JsonObject? moving)
    {
        if (nodes.OfType<JsonObject>().Any(n => n != moving && Math.Abs(Long(n, "x") - x) <= 1 && Math.Abs(Long(n, "y") - y) <= 1))
        {
            throw new Refusal("Another node holds the cell");
        }
    }

    // A node covers the four by four cells before its own; the client checks the same area on its copy of the map.
    private static void RequireOpenArea(CommandContext context, int x, int y)
    {
        if (context.World.RealmMap(ScriptedRealm.RealmSubtype)?.IsNodeAreaBlocked(x, y) != false)
        {
            throw new Refusal("The area of a node at (" + x + ", " + y + ") is not open");
        }
    }

    private static IEnumerable<long> Uids(JsonObject alliance) =>
        (alliance["nodes"] as JsonArray)?.OfType<JsonObject>().Select(n => Long(n, "uid")).ToList() ?? [];
}
