using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A march that reaches a world-map creature's location fights its garrison (the location document's "units").
/// Each side's strength is the sum of its units' power; the stronger side wins and wipes the other out, and
/// loses of every stack the share that the loser's strength is of both strengths, rounded down. A tie goes to
/// the garrison. The fight is counted ("npc_combat_victories" or "npc_combat_losses", and a victory's
/// "defeated_locations" and "defeated_locations_level(level)"). The garrison stands again for the next march:
/// the local world keeps no damaged locations. A march at another player's city fights the troops standing in it
/// the same way; the city's walls, its allies' troops and loot play no part.
/// </summary>
internal static class MarchCombat
{
    public const int AttackNpcIntent = 5;
    public const int AttackNpcCapturableIntent = 17;
    public const int AttackPlayerRaidIntent = 2;
    public const int AttackPlayerDestroyIntent = 3;
    public const int AttackPlayerCaptureIntent = 4;

    // Outcomes as reports state them, from the attacker's side.
    public const int VictoryAnnihilation = 1;
    public const int DefeatAnnihilation = 2;

    private const string LocationType = "location";

    // The stat that adds places to each structure holding the wounded, and the kind of unit never wounded.
    private const string HospitalBonusStat = "bonus_hospital_unit_capacity";
    private const string DefencesUnitType = "defenses";

    /// <summary>The location document placed at the cell; null when none stands there.</summary>
    public static string? LocationAt(Definitions definitions, int x, int y)
    {
        foreach (string subtype in definitions.SubtypesOf(LocationType))
        {
            if (definitions.GetLong(LocationType, subtype, "x") == x && definitions.GetLong(LocationType, subtype, "y") == y)
            {
                return subtype;
            }
        }

        return null;
    }

    public static bool IsNpcAttack(JsonObject march) => Long(march, "intent") is AttackNpcIntent or AttackNpcCapturableIntent;

    /// <summary>A raid, a destroy or a capture: a march sent at another player's city.</summary>
    public static bool IsPlayerAttack(JsonObject march) => Long(march, "intent") is AttackPlayerRaidIntent or AttackPlayerDestroyIntent or AttackPlayerCaptureIntent;

    /// <summary>
    /// Fights the march against the troops standing in another player's city, by the same strengths as a garrison's:
    /// the march's units and the attacker's power lose the dead in the copy. Answers the report's pairs (the combat
    /// keys of the fight, each side's units named with its owner's uid), the defenders the fight killed, which the
    /// defender's copy is yet to lose, and whether anything of the march is left.
    /// </summary>
    public static (List<(string Key, string Value)> Pairs, IReadOnlyDictionary<string, long> DefendersDead, bool Survived) FightCity(
        Definitions definitions, PlayerState player, JsonObject march, JsonObject owner, JsonObject city, long at)
    {
        var attackers = (march["units"] as JsonArray ?? []).OfType<JsonObject>().Select(u => (Subtype: Text(u, "subtype"), Quantity: Long(u, "quantity"))).ToList();
        var defenders = (city["units"] as JsonArray ?? []).OfType<JsonObject>().Select(u => (Subtype: Text(u, "subtype"), Quantity: Long(u, "quantity")))
            .Where(u => u.Quantity > 0).ToList();
        long attack = Strength(definitions, attackers);
        long defence = Strength(definitions, defenders);
        bool won = attack > defence;
        long both = Math.Max(1, attack + defence);
        long winnerShare = won ? defence : attack;
        string uid = Format(player.Uid);
        string defender = Format(Long(owner, "uid"));

        var pairs = new List<(string Key, string Value)>
        {
            ("outcome", Format(won ? VictoryAnnihilation : DefeatAnnihilation)),
            ("owner_name", Text(player.Json, "name")), ("target_owner_uid", defender), ("target_owner_name", Text(owner, "name")), ("target_owner_icon", Format(Long(owner, "player_icon"))),
            ("city_subtype", Text(city, "subtype")),
            ("player_" + uid + "_name", Text(player.Json, "name")), ("player_" + uid + "_icon", Format(Long(player.Json, "player_icon"))),
            ("player_" + defender + "_name", Text(owner, "name")), ("player_" + defender + "_icon", Format(Long(owner, "player_icon"))),
        };
        long powerLost = 0;
        var survivors = new JsonArray();
        foreach (var (subtype, quantity) in attackers)
        {
            long dead = won ? quantity * winnerShare / both : quantity;
            pairs.Add(("attacker_unit_" + subtype + "_" + uid, Format(quantity)));
            if (dead > 0)
            {
                pairs.Add(("dead_attacker_unit_" + subtype + "_" + uid, Format(dead)));
                Hospitalise(definitions, player, subtype, dead, at, pairs);
            }

            powerLost += dead * UnitPower(definitions, subtype);
            if (quantity - dead > 0)
            {
                survivors.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity - dead, ["owner"] = player.Uid });
                pairs.Add(("unit_" + subtype, Format(quantity - dead)));
            }
        }

        var defendersDead = new Dictionary<string, long>(StringComparer.Ordinal);
        long defenderPowerLost = 0;
        foreach (var (subtype, quantity) in defenders)
        {
            long dead = won ? quantity : quantity * winnerShare / both;
            pairs.Add(("defender_unit_" + subtype + "_" + defender, Format(quantity)));
            if (dead > 0)
            {
                pairs.Add(("dead_defender_unit_" + subtype + "_" + defender, Format(dead)));
                defendersDead[subtype] = defendersDead.GetValueOrDefault(subtype) + dead;
            }

            defenderPowerLost += dead * UnitPower(definitions, subtype);
        }

        pairs.Add(("defender_unit_power_lost", Format(defenderPowerLost)));
        march["units"] = survivors;
        player.Json["power"] = Math.Max(0, Long(player.Json, "power") - powerLost);
        return (pairs, defendersDead, survivors.Count > 0);
    }

    /// <summary>
    /// Fights the march against the location's garrison: the march's units and the player's power lose the dead
    /// in the copy. Answers the report's pairs (the combat keys of the fight) and whether anything of the march is left.
    /// </summary>
    public static (List<(string Key, string Value)> Pairs, bool Survived) FightLocation(Definitions definitions, PlayerState player, JsonObject march, string location, long at)
    {
        var attackers = (march["units"] as JsonArray ?? []).OfType<JsonObject>().Select(u => (Subtype: Text(u, "subtype"), Quantity: Long(u, "quantity"))).ToList();
        var defenders = Garrison(definitions, location);
        long attack = Strength(definitions, attackers);
        long defence = Strength(definitions, defenders);
        bool won = attack > defence;
        long both = Math.Max(1, attack + defence);
        long winnerShare = won ? defence : attack;

        var pairs = new List<(string Key, string Value)>
        {
            ("subtype", location),
            ("outcome", Format(won ? VictoryAnnihilation : DefeatAnnihilation)),
            ("target_owner_uid", "0"),
        };
        long uid = player.Uid;
        var survivors = new JsonArray();
        foreach (var (subtype, quantity) in attackers)
        {
            long dead = won ? quantity * winnerShare / both : quantity;
            pairs.Add(("attacker_unit_" + subtype + "_" + Format(uid), Format(quantity)));
            if (dead > 0)
            {
                pairs.Add(("dead_attacker_unit_" + subtype + "_" + Format(uid), Format(dead)));
                Hospitalise(definitions, player, subtype, dead, at, pairs);
            }

            if (quantity - dead > 0)
            {
                survivors.Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = quantity - dead, ["owner"] = uid });
                pairs.Add(("unit_" + subtype, Format(quantity - dead)));
            }
        }

        pairs.Add(("player_" + Format(uid) + "_name", Text(player.Json, "name")));
        pairs.Add(("player_" + Format(uid) + "_icon", Format(Long(player.Json, "player_icon"))));
        long defenderPowerLost = 0;
        foreach (var (subtype, quantity) in defenders)
        {
            long dead = won ? quantity : quantity * winnerShare / both;
            pairs.Add(("defender_unit_" + subtype, Format(quantity)));
            if (dead > 0)
            {
                pairs.Add(("dead_defender_unit_" + subtype, Format(dead)));
            }

            defenderPowerLost += dead * UnitPower(definitions, subtype);
        }

        pairs.Add(("defender_unit_power_lost", Format(defenderPowerLost)));
        march["units"] = survivors;
        AddCounter(player, won ? "npc_combat_victories" : "npc_combat_losses", 1);
        if (won)
        {
            AddCounter(player, "defeated_locations", 1);
            AddCounter(player, "defeated_locations_level" + Format(definitions.GetLong(LocationType, location, "level") ?? 0), 1);
        }

        return (pairs, survivors.Count > 0);
    }

    /// <summary>
    /// The attacker's dead that the home city's recovery centres have room for come home wounded: they fill the
    /// centres' free places in the city's order, as the client lays the report's saved units into its copy, and the
    /// report names them ("saved_attacker_unit_"). A defence, which the client gives back to the city instead, and
    /// the dead past the free places are lost.
    /// </summary>
    private static void Hospitalise(Definitions definitions, PlayerState player, string subtype, long dead, long at, List<(string Key, string Value)> pairs)
    {
        if (definitions.Get("unit", subtype, "unit_type") is not { ValueKind: JsonValueKind.Object } type
            || !type.TryGetProperty("subtype", out JsonElement named) || named.GetString() is not { } kind || kind == DefencesUnitType
            || Cities(player).FirstOrDefault(city => Text(city, "subtype") == "home") is not { } home)
        {
            return;
        }

        long bonus = (long)PlayerStats.Value(definitions, player.Json, HospitalBonusStat, at);
        long saved = 0;
        foreach (JsonObject centre in Structures(home).Where(structure => Text(structure, "subtype") == HeroRules.Hospital))
        {
            long room = (definitions.Level(StructureType, HeroRules.Hospital, (int)Long(centre, "level")) is { } level
                    && level.TryGetProperty("unit_capacity", out JsonElement capacity) && capacity.TryGetInt64(out long places) ? places + bonus : 0)
                - (centre["units"] as JsonArray ?? []).OfType<JsonObject>().Sum(unit => Long(unit, "quantity"));
            long placed = Math.Min(room, dead - saved);
            if (placed <= 0)
            {
                continue;
            }

            UnitRules.AddStack(UnitRules.Writable(centre, "units"), subtype, placed, player.Uid);
            saved += placed;
            if (saved == dead)
            {
                break;
            }
        }

        if (saved > 0)
        {
            pairs.Add(("saved_attacker_unit_" + subtype, Format(saved)));
            // The client counts the wounded it lays in its hospital as lost troops of their kind and tier.
            AddCounter(player, kind + "_t" + Format(definitions.GetLong("unit", subtype, "tier") ?? 0) + "_lost", saved);
        }
    }

    private static List<(string Subtype, long Quantity)> Garrison(Definitions definitions, string location)
    {
        var garrison = new List<(string, long)>();
        if (definitions.Get(LocationType, location, "units") is { ValueKind: JsonValueKind.Array } units)
        {
            foreach (JsonElement unit in units.EnumerateArray())
            {
                if (unit.TryGetProperty("subtype", out var subtype) && subtype.GetString() is { } name
                    && unit.TryGetProperty("quantity", out var quantity) && quantity.TryGetInt64(out long count) && count > 0)
                {
                    garrison.Add((name, count));
                }
            }
        }

        return garrison;
    }

    private static long Strength(Definitions definitions, List<(string Subtype, long Quantity)> units) =>
        units.Sum(u => u.Quantity * UnitPower(definitions, u.Subtype));

    private static long UnitPower(Definitions definitions, string subtype) => Math.Max(0, definitions.GetLong("unit", subtype, "power") ?? 0);
}
