/*
 * Tests a game data set against rules on names, times, amounts and places, and reports each breach
 * through Report before going on to the next check. CheckServerRules and CheckClientPairs compare
 * the definitions in molds and clientMolds with fixed name lists and with each other, CheckConfig
 * looks at the configuration's value kinds, and CheckSnapshotRules and CheckAllianceRules test the
 * served player and alliance files. A snapshot is split further: CheckSnapshotRules passes the
 * player's uid and last active time to CheckCity, so owners and unfinished work are judged against
 * that player and that moment. Absent numbers are often read as a default that breaks the rule, so
 * one comparison covers both a missing and a bad value.
 */
using System.Globalization;
using System.Text.Json;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

// The rules beyond the schema: what the client's model looks up by name when it builds a player, and
// what its converters and grid refuse.
internal sealed partial class DataSetLint
{
    /// <summary>Structure subtypes the client's structure-type converter knows; any other throws there.</summary>
    private static readonly HashSet<string> StructureTypes = new(
        [
            "alliance_hall", "barracks", "blocked_east", "blocked_north", "blocked_northeast", "blocked_northwest",
            "blocked_south", "blocked_southeast", "blocked_southwest", "blocked_west", "bunker", "factory", "farm",
            "garrison", "geothermal_plant", "guard_turret", "guardians_den", "hall_of_hunters", "headquarters",
            "lumberyard", "medical_tent", "recovery_bay", "zuvorav_tile", "radar_tower", "recovery_center",
            "research_lab", "salvage_drop", "steel_works", "training_camp", "troops_tile", "walls", "warehouse",
            .. Enumerable.Range(1, 27).Select(number => "debris_" + number),
        ],
        StringComparer.Ordinal);

    /// <summary>Production queue subtypes the client's production-queue converter knows; any other throws there.</summary>
    private static readonly HashSet<string> ProductionQueueTypes = new(
        [.. Enumerable.Range(1, 9).Select(number => "unit" + number.ToString(CultureInfo.InvariantCulture)), "defense", "hospital"],
        StringComparer.Ordinal);

    /// <summary>Stats the player reads whatever it holds; an undefined one logs and reads 0.</summary>
    private static readonly string[] RequiredStats =
    [
        "structure_speed_modifier", "research_speed_modifier", "builders", "researchers", "carrier_revive_seconds_modifier",
        "vip_point_modifier", "vip_time_modifier", "hero_xp_modifier", "march_gather_modifier", "hero_max_energy",
        "hero_energy_regen", "drone_recharge_seconds", "bonus_static_unit_capacity", "bonus_hospital_unit_capacity",
        "bonus_shelter_unit_capacity", "bonus_station_unit_capacity", "unit_upkeep_modifier",
    ];

    /// <summary>Counters the client creates for every player; one without a definition cannot be created.</summary>
    private static readonly string[] RequiredCounters =
    [
        "dailies", "consecutive_vip_points", "regular_period_rewards", "epic_period_rewards", "alliances_joined",
        "hero_levelups", "hero_xp_earned", "carriers_rewarded", "units_produced", "static_units_produced",
        "alliance_territory_contested",
    ];

    /// <summary>Client types that dress a server document of the same type and subtype.</summary>
    private static readonly HashSet<string> PairedClientTypes = new(StringComparer.Ordinal)
    {
        "attribute", "buff", "cache", "carrier", "currency", "hero_skill", "item", "location", "research",
        "research_category", "stat", "structure", "trial", "unit", "zone",
    };

    private IEnumerable<string> SubtypesOf(string type) => molds.SubtypesOf(type);

    /// <summary>The value a definition has for the key: its own, else its base document's.</summary>
    private JsonElement? Effective(string type, string subtype, string key) => molds.Get(type, subtype, key);

    private bool EffectiveBool(string type, string subtype, string key) => molds.GetBool(type, subtype, key);

    /// <summary>
    /// Reports a missing definition under its type, since there is no record of its own to point
    /// at. The reason goes into the message in brackets, so two callers needing the same stat, such
    /// as two units of one kind, each word their own report.
    /// </summary>
    private void Require(string type, string subtype, string why)
    {
        if (!molds.Has(type, subtype))
        {
            Report("molds.json", type, $"has no \"{subtype}\" ({why})");
        }
    }

    /// <summary>
    /// Each rule reads the definitions afresh and none depends on an earlier one having passed, so
    /// a single run shows the breaches of all of them. Names that are put together from other
    /// definitions, such as a unit's counters, are tested near the end through Require.
    /// </summary>
    private void CheckServerRules()
    {
        foreach (string structure in SubtypesOf("structure"))
        {
            string path = "structure/" + structure;
            if (!StructureTypes.Contains(structure))
            {
                Report("molds.json", path, "is not a structure type the client knows");
            }
            var levels = Effective("structure", structure, "levels");
            // A missing "levels" key or one that is not an array counts as 0, so it fails the test
            // for two levels below and also keeps the trainer check from indexing into it.
            int count = levels?.ValueKind == JsonValueKind.Array ? levels.Value.GetArrayLength() : 0;
            if (count < 2)
            {
                Report("molds.json", path, "needs at least two levels: index 0 is the unbuilt structure");
            }
            // A structure without a target queue, or with one that is not a string, passes here:
            // only a named queue is held against the converter's list.
            if (Effective("structure", structure, "target_production_queue") is { ValueKind: JsonValueKind.String } target
                && !ProductionQueueTypes.Contains(target.GetString()!))
            {
                Report("molds.json", path + " target_production_queue", $"names \"{target.GetString()}\", which is not a production queue the client knows");
            }
            // A structure that trains must list its units on its highest level, where the unit cache looks
            // for a unit's trainer; one whose queue collects (a hospital) heals and trains nothing.
            if (Effective("structure", structure, "target_production_queue") is { ValueKind: JsonValueKind.String } queue && count > 0
                && !EffectiveBool("production_queue", queue.GetString()!, "collection")
                && !(levels!.Value[count - 1].TryGetProperty("production", out var units) && units.ValueKind == JsonValueKind.Array && units.GetArrayLength() > 0))
            {
                // Reached only when count is above 0, because the condition indexes levels at
                // count - 1: with 5 levels it reads index 4. A "production" that is missing, not
                // an array or empty counts as listing no units, and units on lower levels do not
                // make up for it.
                Report("molds.json", path, $"trains for \"{queue.GetString()}\", so its highest level must list the units it produces");
            }
        }
        // The structure loop tests the queue names that structures point to; this one tests the
        // queue definitions themselves, so an unknown queue is found even when no structure uses
        // it.
        foreach (string queue in SubtypesOf("production_queue").Where(queue => !ProductionQueueTypes.Contains(queue)))
        {
            Report("molds.json", "production_queue/" + queue, "is not a production queue the client knows");
        }
        foreach (string research in SubtypesOf("research"))
        {
            // The limit counts array entries: 10 pass and 11 are reported. A research without a
            // levels array is left alone here.
            if (Effective("research", research, "levels") is { ValueKind: JsonValueKind.Array } levels && levels.GetArrayLength() > 10)
            {
                Report("molds.json", "research/" + research, "has more than 10 levels");
            }
        }
        var categories = SubtypesOf("hero_skill_category").ToHashSet(StringComparer.Ordinal);
        // SetEquals fails on a missing name as well as on an extra one, so a third category is
        // reported just like a lack of "category2". A data set without the type at all skips the
        // rule.
        if (molds.HasType("hero_skill_category") && !categories.SetEquals(["category1", "category2"]))
        {
            Report("molds.json", "hero_skill_category", "must hold exactly \"category1\" and \"category2\"");
        }
        if (!SubtypesOf("trial").Any())
        {
            Report("molds.json", "trial", "needs at least one definition");
        }
        foreach (string realm in SubtypesOf("realm"))
        {
            // A realm without "end_ts" reads as ending at 0 and is reported as ended, and so is
            // one that ends exactly at now. Definitions are measured against now, while a
            // snapshot's own realms are measured against the snapshot's time.
            if ((Effective("realm", realm, "end_ts")?.GetInt64() ?? 0) <= now)
            {
                Report("molds.json", "realm/" + realm, "has ended: \"end_ts\" must lie in the future");
            }
            CheckRealmSubtype("molds.json", "realm/" + realm, realm);
        }
        CheckCurrencies();
        CheckStatModifiers();
        CheckItemCategories();
        CheckBattleAttributes();
        CheckCarrierLevelCosts();
        CheckEffectTexts();
        CheckChapterNodes();
        foreach (string stat in RequiredStats)
        {
            Require("stat", stat, "the player reads it");
        }
        foreach (string counter in RequiredCounters)
        {
            Require("counter", counter, "the client creates it");
        }
        foreach (string queue in SubtypesOf("production_queue"))
        {
            // The stat's name is the queue's subtype with a fixed ending, so queue "unit3" needs
            // "unit3_productionqueue_capacity". Adding a queue definition therefore means adding a
            // stat too.
            Require("stat", queue + "_productionqueue_capacity", $"the capacity of the \"{queue}\" queue");
        }
        foreach (string unit in SubtypesOf("unit"))
        {
            var unitType = Effective("unit", unit, "unit_type");
            // Null when "unit_type" is missing, is not an object or gives no subtype; all three
            // end in the same report.
            string? kind = unitType is { ValueKind: JsonValueKind.Object } ? StringOf(unitType.Value, "subtype") : null;
            // A unit without a tier reads as tier 0, so the counters asked for below carry "_t0_"
            // in their names.
            long tier = Effective("unit", unit, "tier")?.GetInt64() ?? 0;
            if (kind is null)
            {
                Report("molds.json", "unit/" + unit, "names no unit type");
                // The stat and counter names below start with the kind, so without one there is
                // nothing meaningful to look up.
                continue;
            }
            Require("stat", kind + "_produce_speed_modifier", $"training {unit}");
            Require("stat", kind + "_hospital_speed_modifier", $"healing {unit}");
            // The counters are shared by kind and tier, not kept per unit: a unit of tier 2 needs
            // its kind followed by "_t2_produced" and "_t2_lost", and a second unit of that kind
            // and tier needs the same pair.
            Require("counter", $"{kind}_t{Text(tier)}_produced", $"the count of {unit} trained");
            Require("counter", $"{kind}_t{Text(tier)}_lost", $"the count of {unit} lost");
        }
    }

    private void CheckCurrencies()
    {
        foreach (string currency in SubtypesOf("currency"))
        {
            string path = "currency/" + currency;
            // The number is written back and compared with the name because parsing alone is too
            // lenient: "currency07" parses to 7 but is not "currency7", so it is reported.
            // "currency0" and "currency16" fail the range. The prefix test has to come first, as
            // the slice after it counts on that length.
            if (!currency.StartsWith("currency", StringComparison.Ordinal)
                || !int.TryParse(currency["currency".Length..], out int number) || number < 1 || number > 15 || currency != "currency" + Text(number))
            {
                Report("molds.json", path, "currencies are \"currency1\" to \"currency15\"");
            }
            bool premium = EffectiveBool("currency", currency, "premium");
            // Comparing the two truths catches both directions: "currency1" without the premium
            // flag, and any other currency that has it.
            if ((currency == "currency1") != premium)
            {
                Report("molds.json", path, "\"currency1\", and only it, is the premium currency");
            }
            // This follows the flag and not the name, so a currency wrongly marked premium can be
            // reported both here and above.
            if (premium && (EffectiveBool("currency", currency, "tradable") || EffectiveBool("currency", currency, "req_storage")))
            {
                Report("molds.json", path, "the premium currency is neither tradable nor stored");
            }
            // Storage and raiding are separate flags with a stat each: "currency4" with both set
            // needs "structure_currency4_storage_modifier" and
            // "structure_currency4_protected_modifier".
            if (EffectiveBool("currency", currency, "req_storage"))
            {
                Require("stat", $"structure_{currency}_storage_modifier", $"{currency} needs storage");
            }
            if (EffectiveBool("currency", currency, "tradable"))
            {
                Require("stat", $"structure_{currency}_protected_modifier", $"{currency} can be raided");
            }
            // These two are asked of each currency whatever its flags, the premium one included.
            Require("stat", currency + "_generate_modifier", $"{currency} can be produced");
            Require("counter", currency + "_rewarded", $"the count of {currency} rewarded");
        }
    }

    private void CheckClientPairs()
    {
        // An attribute's name is read from its client document only: one without shows no name and logs a missing document.
        foreach (string subtype in molds.SubtypesOf("attribute"))
        {
            if (!clientMolds.Has("attribute", subtype))
            {
                Report("molds.json", $"attribute/{subtype}", "has no client_molds.json \"attribute\" document, where its name is read");
            }
        }

        // Here the direction turns: the loop above looks for server attributes without a client
        // document, this one for client documents without a server definition, as they would dress
        // nothing.
        foreach (string type in clientMolds.Types)
        {
            if (!PairedClientTypes.Contains(type))
            {
                // Client types outside the paired list may hold subtypes that the server data does
                // not know, so they are passed over without a report.
                continue;
            }
            foreach (string subtype in clientMolds.SubtypesOf(type))
            {
                if (!molds.Has(type, subtype))
                {
                    Report("client_molds.json", $"{type}/{subtype}", $"dresses a \"{type}\" that molds.json does not define");
                }
            }
        }
    }

    /// <summary>
    /// Tests one player file. The new player's file and the others differ in the realm rule and in
    /// the progress check; the rules after that apply to both.
    /// </summary>
    private void CheckSnapshotRules(string file, JsonElement player)
    {
        long uid = LongOf(player, "uid") ?? 0;
        // The yardstick for the snapshot's expiry tests, in place of the clock, since the server
        // moves the times on from here. When it is missing it reads as 0 and any positive time
        // counts as later; the lack itself gets its own report below.
        long anchor = LongOf(player, "last_active_ts") ?? 0;
        if (uid <= 0)
        {
            Report(file, "player uid", "must be above 0");
        }
        // A new player has no realm until the first placement on the map, which a player with a realm is refused.
        if (file == ServedDataSet.NewPlayerFileName)
        {
            // A "realm" of 0 passes like an absent one, but the mere presence of the "_realm" key
            // is reported, even if its value is null.
            if ((LongOf(player, "realm") ?? 0) != 0 || player.TryGetProperty("_realm", out _))
            {
                Report(file, "player realm", "a new player has no realm: \"/city/place\" gives the first one");
            }
            CheckNewPlayerProgress(file, player);
        }
        else if ((LongOf(player, "realm") ?? 0) <= 0)
        {
            Report(file, "player realm", "must be above 0: challenges and realm lookups need it");
        }
        // No default is given here on purpose of the rule: an absent key yields null, which is not
        // equal to 0, so only a written 0 is reported.
        if (LongOf(player, "alliance") == 0)
        {
            Report(file, "player alliance", "0 is an alliance with uid 0; leave the key out or write -1");
        }
        // The daily reward window opens on every day's first load: without the cycle it shows no day and its claim is refused.
        if (!player.TryGetProperty("daily_rewards", out var cycle) || cycle.ValueKind != JsonValueKind.Array || cycle.GetArrayLength() == 0)
        {
            Report(file, "player daily_rewards", "holds no daily reward cycle: the daily reward window shows no day and its claim is refused");
        }
        // The window shows a week at a time and reads the cycle's entries for it: days past a shorter cycle show nothing.
        else if (cycle.GetArrayLength() < DailyRewardWeek)
        {
            Report(file, "player daily_rewards", $"holds {cycle.GetArrayLength()} daily rewards, fewer than the window's week of {DailyRewardWeek}: its other days show nothing");
        }
        CheckLevelLadder(file, player);
        if (anchor <= 0)
        {
            Report(file, "player last_active_ts", "must be set: the server moves the snapshot's times from it");
        }
        foreach (string realmKey in new[] { "_realm", "_home_realm" })
        {
            // An "end_ts" that is missing reads as 0 and so counts as ended, and an end equal to
            // the snapshot's time counts as ended too.
            if (player.TryGetProperty(realmKey, out var realm) && (LongOf(realm, "end_ts") ?? 0) <= anchor)
            {
                Report(file, "player " + realmKey, "has ended: \"end_ts\" must lie after the snapshot's time");
            }
            // Asked again apart from the end time, so a realm that has ended still has its subtype
            // checked.
            if (player.TryGetProperty(realmKey, out var named))
            {
                CheckRealmSubtype(file, "player " + realmKey, StringOf(named, "subtype"));
            }
        }
        if (player.TryGetProperty("buffs", out var buffs) && buffs.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (var buff in buffs.EnumerateArray())
            {
                // Only a JSON true makes a buff permanent; a missing flag, or a 1 in its place,
                // leaves the buff in need of an expiry.
                bool permanent = buff.TryGetProperty("permanent", out var flag) && flag.ValueKind == JsonValueKind.True;
                if (!permanent && (LongOf(buff, "expire_ts") ?? 0) <= anchor)
                {
                    Report(file, $"player buffs[{index}]", "a buff that is not permanent needs an \"expire_ts\" after the snapshot's time");
                }
                index++;
            }
        }
        CheckTimedLists(file, player, anchor);
        var cities = player.TryGetProperty("cities", out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray().ToList() : [];
        // A player without a city list gives an empty list and a count of 0, which is reported
        // here, while the loop below then has nothing to visit. Cities of other subtypes may stand
        // beside the one home.
        if (cities.Count(c => StringOf(c, "subtype") == "home") != 1)
        {
            Report(file, "player cities", "must hold exactly one \"home\" city");
        }
        for (int i = 0; i < cities.Count; i++)
        {
            CheckCity(file, $"player cities[{i}]", cities[i], uid, anchor);
        }
    }

    /// <summary>
    /// Tests one city in two passes whose order matters: the structures come first and gather the
    /// queues they train for, then the production queues are matched against that gathered set.
    /// </summary>
    private void CheckCity(string file, string path, JsonElement city, long playerUid, long anchor)
    {
        if ((LongOf(city, "uid") ?? 0) <= 0)
        {
            Report(file, path + " uid", "must be above 0, or its allowances, slots, queues and rewards are dropped");
        }
        string citySubtype = StringOf(city, "subtype") ?? "city";
        // The city's own size wins, then the size in its definition; with neither it is 0 and
        // hardly a footprint fits the grid.
        int width = (int)(LongOf(city, "width") ?? Effective("city", citySubtype, "width")?.GetInt64() ?? 0);
        int height = (int)(LongOf(city, "height") ?? Effective("city", citySubtype, "height")?.GetInt64() ?? 0);
        // The grid is centred on 0 and both ends are inclusive. Integer division gives -2 to 2 for
        // a width of 5, while an even width reaches one further on the positive side, so 6 gives
        // -3 to 4.
        int minX = -(width / 2), maxX = width / 2 + (width % 2 == 0 ? 1 : 0);
        int minY = -(height / 2), maxY = height / 2 + (height % 2 == 0 ? 1 : 0);
        var placed = new List<(string Name, int X, int Y, int W, int H)>();
        var queues = new HashSet<string>(StringComparer.Ordinal);
        var structures = city.TryGetProperty("structures", out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray().ToList() : [];
        for (int i = 0; i < structures.Count; i++)
        {
            var structure = structures[i];
            string at = $"{path} structures[{i}]";
            string subtype = StringOf(structure, "subtype") ?? "";
            if (Effective("structure", subtype, "target_production_queue") is { ValueKind: JsonValueKind.String } queue)
            {
                queues.Add(queue.GetString()!);
            }
            long level = LongOf(structure, "level") ?? 0;
            // Levels are indexes into the definition's array, so 3 entries allow levels 0 to 2. A
            // subtype that is missing or undefined has 0 entries, and then any level is reported.
            int levels = Effective("structure", subtype, "levels") is { ValueKind: JsonValueKind.Array } l ? l.GetArrayLength() : 0;
            if (level < 0 || level >= levels)
            {
                Report(file, at, $"is at level {Text(level)}, which \"{subtype}\" does not define");
            }
            // An "upgrade_ts" after the snapshot's time means the upgrade is still running. Only
            // the presence of the two help keys is tested, not their values.
            if ((LongOf(structure, "upgrade_ts") ?? 0) > anchor && !(structure.TryGetProperty("help_request_id", out _) && structure.TryGetProperty("help_request_allowed", out _)))
            {
                Report(file, at, "an upgrade in progress also needs \"help_request_id\" and \"help_request_allowed\"");
            }
            int x = (int)(LongOf(structure, "x") ?? 0), y = (int)(LongOf(structure, "y") ?? 0);
            int w = (int)(LongOf(structure, "width") ?? Effective("structure", subtype, "width")?.GetInt64() ?? 1);
            int h = (int)(LongOf(structure, "height") ?? Effective("structure", subtype, "height")?.GetInt64() ?? 1);
            // The position is the footprint's lowest corner, so its last cell is x + w - 1. With
            // maxX at 2, a structure 2 wide fits at x = 1 (cells 1 and 2) but not at x = 2 (cells
            // 2 and 3).
            if (x < minX || y < minY || x + w - 1 > maxX || y + h - 1 > maxY)
            {
                Report(file, at, $"its footprint at ({Text(x)}, {Text(y)}) lies outside the city grid");
            }
            // Two footprints overlap only when their ranges cross on both axes. The strict
            // comparisons let neighbours touch: one at x = 0 with width 2 and one at x = 2 share
            // no cell.
            foreach (var other in placed.Where(o => o.X < x + w && x < o.X + o.W && o.Y < y + h && y < o.Y + o.H))
            {
                Report(file, at, $"overlaps {other.Name}");
            }
            // Added after the comparison, so a structure is not measured against itself and each
            // overlapping pair is reported once, at the later of the two. One lying outside the
            // grid is added as well and can still collide.
            placed.Add((subtype, x, y, w, h));
            if (structure.TryGetProperty("heroes", out var heroes) && heroes.ValueKind == JsonValueKind.Array && heroes.GetArrayLength() > 0)
            {
                if (subtype != "hall_of_hunters")
                {
                    Report(file, at, "heroes live in the \"hall_of_hunters\"");
                }
                int index = 0;
                foreach (var hero in heroes.EnumerateArray())
                {
                    // A hero without an owner yields null, which differs from the player's uid, so
                    // it is reported like one with a foreign owner.
                    if (!hero.TryGetProperty("uid", out _) || LongOf(hero, "owner") != playerUid)
                    {
                        Report(file, $"{at} heroes[{index}]", "needs a \"uid\" and an \"owner\" equal to the player's uid");
                    }
                    index++;
                }
            }
        }
        if (city.TryGetProperty("production_queues", out var productionQueues) && productionQueues.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (var queue in productionQueues.EnumerateArray())
            {
                string at = $"{path} production_queues[{index++}]";
                // A queue that names no subtype passes this test; the set holds only the targets
                // of this city's own structures, so a trainer in another city does not count.
                if (StringOf(queue, "subtype") is { } subtype && !queues.Contains(subtype))
                {
                    Report(file, at, $"no structure of the city trains for \"{subtype}\"");
                }
                bool holdsUnits = queue.TryGetProperty("units", out var units) && units.ValueKind == JsonValueKind.Array && units.GetArrayLength() > 0;
                // Only a queue with units must have times. The start merely has to be 1 or more
                // and may lie before the snapshot, while the finish must lie after it, so work in
                // progress is accepted and finished work is not.
                if (holdsUnits && ((LongOf(queue, "start_ts") ?? 0) < 1 || (LongOf(queue, "finish_ts") ?? 0) <= anchor))
                {
                    Report(file, at, "a queue holding units needs a start and a finish after the snapshot's time");
                }
            }
        }
    }

    /// <summary>
    /// An alliance file: its anchor set, a leader among the data set's players, every member's rank a
    /// rank definition, no more members than it takes, its items not expired and its help requests made by
    /// members with ids of their own.
    /// </summary>
    private void CheckAllianceRules(string file, JsonElement alliance, IReadOnlyDictionary<string, JsonDocument> files)
    {
        long uid = LongOf(alliance, "uid") ?? 0;
        long anchor = LongOf(alliance, "last_updated_ts") ?? 0;
        if (anchor <= 0)
        {
            Report(file, "alliance last_updated_ts", "must be set: the server moves the alliance's times from it");
        }
        var members = new List<long>();
        bool led = false;
        foreach (string name in ServedDataSet.SnapshotFileNames)
        {
            // The indexer throws on an absent key, so the caller must pass a document for each
            // snapshot file name.
            var player = files[name].RootElement;
            // A player without an alliance yields null and is skipped, even when the alliance
            // itself has no uid and reads as 0.
            if (LongOf(player, "alliance") != uid)
            {
                continue;
            }
            members.Add(LongOf(player, "uid") ?? 0);
            string? rank = player.TryGetProperty("alliance_rank", out var record) && record.TryGetProperty("subtype", out var named) ? named.GetString() : null;
            if (rank is null || !molds.Has("alliance_rank", rank))
            {
                // Filed under the player's file and not the alliance's, because that is where the
                // rank has to be changed.
                Report(name, "player alliance_rank", $"a member of alliance {uid} needs a rank that has a definition");
            }
            led |= rank == "leader";
        }
        if (!led)
        {
            Report(file, "alliance", "no player of the data set leads it");
        }
        // A limit that is missing, 0 or negative does not match the pattern, so it is not
        // enforced. With a limit of 2, two members pass and three are reported.
        if ((LongOf(alliance, "max_members") ?? 0) is > 0 and var limit && members.Count > limit)
        {
            Report(file, "alliance max_members", $"is below its {members.Count} members");
        }
        if (alliance.TryGetProperty("alliance_items", out var items) && items.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (var item in items.EnumerateArray())
            {
                if ((LongOf(item, "expire_ts") ?? 0) <= anchor || (LongOf(item, "quantity") ?? 0) < 1)
                {
                    Report(file, $"alliance alliance_items[{index}]", "needs a quantity of 1 or more and an \"expire_ts\" after the alliance's time");
                }
                index++;
            }
        }
        if (alliance.TryGetProperty("help_requests", out var requests) && requests.ValueKind == JsonValueKind.Array)
        {
            var ids = new HashSet<long>();
            int index = 0;
            foreach (var request in requests.EnumerateArray())
            {
                // Add returns false for an id the set already holds, so the second of two members'
                // requests with one id is reported. The members gathered from the player files
                // above decide who may ask.
                if (!members.Contains(LongOf(request, "player") ?? 0) || !ids.Add(LongOf(request, "id") ?? 0))
                {
                    Report(file, $"alliance help_requests[{index}]", "needs a member's \"player\" and an \"id\" no other request has");
                }
                index++;
            }
        }
        if (alliance.TryGetProperty("notifications", out var records) && records.ValueKind == JsonValueKind.Array)
        {
            // The log's contribution line names alliance credits whatever the record holds, and the contribute
            // window gives nothing else: a seeded contribution of another currency reads as a false amount.
            int index = 0;
            foreach (var record in records.EnumerateArray())
            {
                // Records from other sources are ignored. A contribution that names no currency
                // yields null, which is not "currency8", and is reported too.
                if (DataValue(record, "source") == "currency_donation" && DataValue(record, "currency_subtype") != "currency8")
                {
                    Report(file, $"alliance notifications[{index}]", "a contribution is of alliance credits, \"currency8\"");
                }
                index++;
            }
        }
    }

    // A value of a record's key-value "data" list, as the log's records carry their fields.
    private static string? DataValue(JsonElement record, string key) =>
        record.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Array
            ? data.EnumerateArray().Where(pair => StringOf(pair, "key") == key).Select(pair => StringOf(pair, "value")).FirstOrDefault()
            : null;

    /// <summary>
    /// Looks two levels deep: the file's sections, then each section's entries.
    /// </summary>
    private void CheckConfig(JsonElement root)
    {
        foreach (var section in Members("server_config.json", "(file)", root))
        {
            foreach (var entry in Members("server_config.json", section.Name, section.Value))
            {
                // Plain values and arrays with at least one element pass; what such an array holds
                // is not examined.
                if (entry.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Null
                    || (entry.Value.ValueKind == JsonValueKind.Array && entry.Value.GetArrayLength() == 0))
                {
                    Report("server_config.json", $"{section.Name} {entry.Name}", "the client keeps no objects, nulls or empty arrays");
                }
            }
        }
    }

    private const int DailyRewardWeek = 7;

    // The profile's bonuses page shows the ladder's entry at the hero's level and reads its highest level off the
    // ladder's length: without a ladder it lists nothing beside "/-1", and a hero level past its end lists nothing.
    private void CheckLevelLadder(string file, JsonElement player)
    {
        int count = player.TryGetProperty("vip_levels", out var ladder) && ladder.ValueKind == JsonValueKind.Array ? ladder.GetArrayLength() : 0;
        if (count == 0)
        {
            Report(file, "player vip_levels", "holds no level ladder: the profile's bonuses list nothing and give the highest level as -1");
            // Without this return a count of 0 would also be held against each hero below and
            // repeat the same fault hero by hero.
            return;
        }

        foreach (var city in Elements(player, "cities"))
        {
            foreach (var structure in Elements(city, "structures"))
            {
                foreach (var hero in Elements(structure, "heroes"))
                {
                    string subtype = StringOf(hero, "subtype") ?? string.Empty;
                    int levels = molds.Levels("hero", subtype).Count;
                    // Compares with all the levels the hero's definition has, not the level the
                    // hero stands at, so the ladder has to cover later growth: 30 entries for a
                    // hero of 40 levels are reported even while that hero is at level 1.
                    if (count < levels)
                    {
                        Report(file, "player vip_levels", $"holds {count} levels, fewer than the {levels} of its hero \"{subtype}\": the profile's bonuses list nothing at a level past them");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Gives an empty sequence for a missing or wrongly shaped list, so nested loops need no checks
    /// of their own. The kind of the record is tested first because TryGetProperty throws on
    /// anything but an object.
    /// </summary>
    private static IEnumerable<JsonElement> Elements(JsonElement record, string key) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];

    // A new account shows what it made itself: no daily reward claimed, no challenge points, rank or tier.
    private void CheckNewPlayerProgress(string file, JsonElement player)
    {
        if (player.TryGetProperty("counters", out var counters) && counters.ValueKind == JsonValueKind.Array
            && counters.EnumerateArray().Any(counter => StringOf(counter, "subtype") == "dailies" && (LongOf(counter, "quantity") ?? 0) != 0))
        {
            Report(file, "player counters dailies", "a new player has claimed no daily reward");
        }
        if (player.TryGetProperty("challenge_contrib", out var contributions) && contributions.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (JsonElement contribution in contributions.EnumerateArray())
            {
                // The defaults mark what counts as untouched: a missing position or tier reads as
                // -1. A position of 0 still passes, while a claimed tier of 0 is reported, as
                // tiers are taken to count from 0.
                if ((LongOf(contribution, "points") ?? 0) != 0 || (LongOf(contribution, "position") ?? -1) > 0 || (LongOf(contribution, "claimed_tier") ?? -1) >= 0)
                {
                    Report(file, $"player challenge_contrib[{index}]", "a new player has made no challenge points, position or tier");
                }
                index++;
            }
        }
    }
}
