/*
 * Checks how city, structure, queue, slot and map-position documents are read from server JSON,
 * and what the lookups built on them return. A table holds a Good and a Bad record per type name;
 * the theories parse Good, some then parse Bad into the same document, and compare one field, the
 * log or a clone. Two structure fixtures are constants because later tests parse them directly as
 * well. The remaining tests cover starting values, definitions as opposed to ordinary records,
 * level numbering, and searches by subtype. Field values and log messages are checked by separate
 * theories, so a change in reading rules usually touches both.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Cities;

/// <summary>
/// A further type needs a pair in Records, rows in Parsed and AfterWrongKinds, and one line each in
/// the log theory and the clone theory. These lists are kept by hand and are not derived from
/// Records, so a forgotten one goes unnoticed.
/// </summary>
public sealed class CityDocumentsTests
{
    /// <summary>
    /// Expected warning texts, shared by the rows of the log theory. As constants they can be
    /// concatenated inside attribute arguments. The two texts needed once, for an integer and for a
    /// string, are written out in their rows instead.
    /// </summary>
    private const string A = "Data is null or not an array";
    private const string O = "Data is not an object";
    private const string L = "Data is not a long";

    /// <summary>
    /// Good record for "structure", also used by the definition and preview tests. Those rely on
    /// details here: width 2 and height 3 differ so that swapped getters show up, there are two
    /// levels so that index 1 exists, and heroes is filled so that its absence from a definition
    /// means something.
    /// </summary>
    private const string Barracks = """
        {"subtype": "barracks", "uid": 770001, "upgrade_ts": 1767300000, "name": "structure_barracks", "ally_upgrade": true, "position": 14,
         "level": 6, "unit_type": 2, "demolish_minimum": 1, "rally_target_x": 300, "rally_target_y": 310, "rally_capacity": 20000,
         "rally_start_ts": 1767225000, "rally_duration": 600, "rally_target_name": "Warden Keep", "rally_target_type": "city",
         "rally_target_player_icon": 9, "help_request_allowed": true, "help_request_id": 445,
         "unit_groups": [{"subtype": "vanguard"}], "units": [{"subtype": "footman"}], "target_production_queue": "infantry_queue",
         "levels": [{"subtype": "structure_level"}, {"subtype": "barracks_1"}], "currencies": [{"subtype": "gold", "quantity": 300}],
         "heroes": [{"subtype": "captain"}], "drone": {"subtype": "scout_drone", "complete_ts": 1767300000},
         "slot": {"subtype": "hero_slot", "name": "slot_hero", "quantity": 1}, "dynamic_production": true, "free_boosted": true,
         "upgrading_for": 5, "rally_assigned_carriers": [{"subtype": "assigned_carrier"}], "x": 10, "y": 12, "width": 2, "height": 3,
         "unmovable": true, "demolish_requirements": [{"subtype": "structure", "target_subtype": "keep", "quantity": 1, "level": 10}]}
        """;

    /// <summary>
    /// Good record for "structure_level", also used by the attribute and stat lookups. The two
    /// stats differ only in case, train_speed with 0.1 and Train_Speed with 0.2, so a search that
    /// ignored case would return the wrong one. ATTACK is in capitals to prove the opposite for
    /// attributes.
    /// </summary>
    private const string BarracksLevel = """
        {"subtype": "barracks_1", "requirements": [{"subtype": "structure", "target_subtype": "keep", "quantity": 1, "level": 2}],
         "costs": [{"subtype": "currency", "target_subtype": "wood", "quantity": 800}], "power": 1200, "upgrade_cost": 30,
         "unit_capacity": 500, "production_capacity": 50, "static_unit_capacity": 100, "reward": {"subtype": "build_reward"},
         "destruction_reward": {"subtype": "ruin_reward"}, "demolition_reward": {"subtype": "refund_reward"},
         "friend_collect_reward": {"subtype": "friend_reward"}, "execute_rewards": [{"subtype": "execute_luck"}],
         "stats": [{"subtype": "train_speed", "value": 0.1}, {"subtype": "Train_Speed", "value": 0.2}],
         "generate": [{"subtype": "gold", "quantity": 60}], "limit": [{"subtype": "gold", "quantity": 5000}],
         "storage": [{"subtype": "wood", "quantity": 2000}], "production": [{"subtype": "footman"}],
         "protection": [{"subtype": "food", "quantity": 1000}], "structure_allowances": [{"target_subtype": "farm", "quantity": 1}],
         "attributes": [{"subtype": "ATTACK", "value": 45}, {"subtype": "defense", "value": 30}], "auto_demolish": true}
        """;

    /// <summary>
    /// Bad tries several near misses besides plain strings. City "x" is 12.0 and "life" is 12.0: a
    /// number with a decimal point is not taken as an integer even when its fraction is zero.
    /// "width" is "3", a numeric string, which is refused too. Some fields get a real fraction,
    /// such as 2.5 for a structure's "unit_type".
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["city"] = (
            """
            {"uid": 880011, "tag": 2, "x": 120, "y": 340, "demolition_time": 600, "demolition_ts": 1767229200, "fake_army_until_ts": 1767232800,
             "antiscout_until_ts": 1767236400, "shield_until_ts": 1767240000, "carrier_id": 9001, "life": 950, "max_life": 1000,
             "last_damaged_ts": 1767220000, "capturable": "outpost_alpha", "capturable_ts": 1767210000, "next_shield_ts": 1767300000,
             "production_queues": [{"subtype": "infantry_queue"}], "structure_allowances": [{"target_subtype": "farm", "quantity": 4}],
             "structures": [{"subtype": "keep", "level": 5}], "units": [{"subtype": "footman"}],
             "slots": [{"subtype": "city_slot", "name": "slot_city", "quantity": 2}], "resource_rewards": [{"subtype": "farm_bonus"}],
             "_station_unit_count": 1200, "_station_capacity": 5000, "_carrier_subtype": "sky_hauler", "_carrier_level": 4,
             "abdicate_ts": 1767400000, "equipped": [{"subtype": "city_banner"}], "teleporting": true, "teleport_x": 200, "teleport_y": 210,
             "teleport_realm": 7, "teleport_respawn_location": true, "teleport_temporary": true, "teleport_capturable": "outpost_beta",
             "teleport_wait_on": 1767250000, "teleport_protected": true, "teleport_flee": true, "primary_cooldown_ts": 1767260000,
             "width": 3, "height": 3, "vanity_structures": [{"subtype": "statue"}]}
            """,
            """
            {"uid": "u", "tag": "t", "x": 12.0, "y": "y", "demolition_time": 6.5, "demolition_ts": "d", "fake_army_until_ts": "f",
             "antiscout_until_ts": "a", "shield_until_ts": "s", "carrier_id": "c", "life": 12.0, "max_life": "m", "last_damaged_ts": "l",
             "capturable": 5, "capturable_ts": "c", "next_shield_ts": "n", "production_queues": "x", "structure_allowances": "x",
             "structures": "x", "units": "x", "slots": "x", "resource_rewards": "x", "_station_unit_count": "x", "_station_capacity": "x",
             "_carrier_subtype": 1, "_carrier_level": "x", "abdicate_ts": "x", "equipped": "x", "teleporting": 1, "teleport_x": "x",
             "teleport_y": "x", "teleport_realm": "x", "teleport_respawn_location": 1, "teleport_temporary": 1, "teleport_capturable": 1,
             "teleport_wait_on": "x", "teleport_protected": 1, "teleport_flee": 1, "primary_cooldown_ts": "x", "width": "3", "height": "3",
             "vanity_structures": "x"}
            """),
        ["structure"] = (
            Barracks,
            """
            {"uid": "u", "upgrade_ts": "x", "name": 1, "ally_upgrade": 1, "position": "p", "level": "6", "unit_type": 2.5, "demolish_minimum": "d",
             "rally_target_x": "x", "rally_target_y": "y", "rally_capacity": "c", "rally_start_ts": "s", "rally_duration": "d",
             "rally_target_name": 1, "rally_target_type": 2, "rally_target_player_icon": "i", "help_request_allowed": 1, "help_request_id": "h",
             "unit_groups": "x", "units": "x", "target_production_queue": 1, "levels": "x", "currencies": "x", "heroes": "x", "drone": "x",
             "slot": "x", "dynamic_production": 1, "free_boosted": 1, "upgrading_for": "u", "rally_assigned_carriers": "x", "x": "x", "y": "y",
             "width": "w", "height": "h", "unmovable": 1, "demolish_requirements": "x"}
            """),
        ["structure_level"] = (
            BarracksLevel,
            """
            {"requirements": "x", "costs": "x", "power": "p", "upgrade_cost": "u", "unit_capacity": 1.5, "production_capacity": "p",
             "static_unit_capacity": "s", "reward": "x", "destruction_reward": "x", "demolition_reward": "x", "friend_collect_reward": "x",
             "execute_rewards": "x", "stats": "x", "generate": "x", "limit": "x", "storage": "x", "production": "x", "protection": "x",
             "structure_allowances": "x", "attributes": "x", "auto_demolish": 1}
            """),
        ["structure_allowance"] = ("""{"target_subtype": "farm", "quantity": 4}""", """{"target_subtype": 4, "quantity": "4"}"""),
        ["production_queue"] = (
            """
            {"subtype": "infantry_queue", "start_ts": 1767225000, "finish_ts": 1767228600, "unit_ts": 1767225060, "next_unit_ts": 1767225120,
             "units": [{"subtype": "footman"}], "collectable_units": [{"subtype": "archer"}], "entry_limit": 5, "collection": true,
             "help_request_id": 321, "help_request_allowed": true}
            """,
            """
            {"start_ts": "x", "finish_ts": "x", "unit_ts": "x", "next_unit_ts": "x", "units": "x", "collectable_units": "x", "entry_limit": "x",
             "collection": 1, "help_request_id": "x", "help_request_allowed": 1}
            """),
        ["slot"] = ("""{"subtype": "hero_slot", "name": "slot_hero", "quantity": 1}""", """{"name": 1, "quantity": "1"}"""),
        ["stationed_units"] = (
            """{"x": 40, "y": 41, "player": 4711, "units": [{"subtype": "footman"}], "_player_name": "Vala", "_player_icon": 12}""",
            """{"x": "x", "y": 1.5, "player": "p", "units": "x", "_player_name": 5, "_player_icon": "i"}"""),
        ["reinforced_units"] = (
            """{"alliance": 301, "territory_node_uid": 6001, "x": 50, "y": 51, "unit_groups": [{"subtype": "vanguard"}]}""",
            """{"alliance": "a", "territory_node_uid": "t", "x": "x", "y": "y", "unit_groups": "x"}"""),
        ["rallied_units"] = (
            """{"x": 60, "y": 61, "player": 4711, "unit_groups": [{"subtype": "vanguard"}]}""",
            """{"x": "x", "y": "y", "player": "p", "unit_groups": "x"}"""),
        ["target_unit_type"] = ("""{"target_subtype": "cavalry"}""", """{"target_subtype": 1}"""),
        ["grid_node"] = ("""{"x": 7, "y": 8}""", """{"x": "7", "y": 8.5}"""),
        ["tile"] = (
            """{"x": 3, "y": 4, "activate_at_realm_age": 2, "deactivate_at_realm_age": 9}""",
            """{"x": "x", "y": "y", "activate_at_realm_age": "a", "deactivate_at_realm_age": "d"}"""),
        ["requirement"] = (
            """{"subtype": "structure", "target_subtype": "keep", "quantity": 1, "level": 10}""",
            """{"target_subtype": 1, "quantity": "1", "level": "10"}"""),
    };

    /// <summary>
    /// Expected values after reading Good, one field per row. The literal must have the field's
    /// exact type, since boxed 5000L and boxed 5000 are not equal: "_station_capacity" is a long,
    /// "life" an int. Two city rows, "last_active_ts" and "activates", have no key in the record
    /// and so pin the value left when nothing is sent, which is 0. "hasUid" is no key either; it is
    /// set because "uid" was present. Lists appear as class name and entry subtypes, in input
    /// order, as in "StatMold[train_speed,Train_Speed]".
    /// </summary>
    public static TheoryData<string, string, object?> Parsed => new()
    {
        { "city", "uid", 880011L }, { "city", "tag", 2 }, { "city", "x", 120 }, { "city", "y", 340 },
        { "city", "demolition_time", 600 }, { "city", "demolition_ts", 1767229200L }, { "city", "fake_army_until_ts", 1767232800L },
        { "city", "antiscout_until_ts", 1767236400L }, { "city", "shield_until_ts", 1767240000L }, { "city", "carrier_id", 9001L },
        { "city", "life", 950 }, { "city", "max_life", 1000 }, { "city", "last_damaged_ts", 1767220000L },
        { "city", "capturable", "outpost_alpha" }, { "city", "capturable_ts", 1767210000L }, { "city", "next_shield_ts", 1767300000L },
        { "city", "production_queues", "ProductionQueueMold[infantry_queue]" },
        { "city", "structure_allowances", "StructureAllowanceMold[structure_allowance]" },
        { "city", "structures", "StructureMold[keep]" }, { "city", "units", "UnitMold[footman]" }, { "city", "slots", "SlotMold[city_slot]" },
        { "city", "resource_rewards", "ResourceRewardMold[farm_bonus]" }, { "city", "_station_unit_count", 1200L },
        { "city", "_station_capacity", 5000L }, { "city", "_carrier_subtype", "sky_hauler" }, { "city", "_carrier_level", 4 },
        { "city", "abdicate_ts", 1767400000L }, { "city", "equipped", "ItemMold[city_banner]" }, { "city", "teleporting", true },
        { "city", "teleport_x", 200 }, { "city", "teleport_y", 210 }, { "city", "teleport_realm", 7L },
        { "city", "teleport_respawn_location", true }, { "city", "teleport_temporary", true }, { "city", "teleport_capturable", "outpost_beta" },
        { "city", "teleport_wait_on", 1767250000L }, { "city", "teleport_protected", true }, { "city", "teleport_flee", true },
        { "city", "primary_cooldown_ts", 1767260000L }, { "city", "width", 3 }, { "city", "height", 3 },
        { "city", "vanity_structures", "VanityStructureMold[statue]" }, { "city", "last_active_ts", 0L }, { "city", "activates", 0 },
        { "structure", "uid", 770001L }, { "structure", "hasUid", true }, { "structure", "upgrade_ts", 1767300000L },
        { "structure", "name", "structure_barracks" }, { "structure", "ally_upgrade", true }, { "structure", "position", 14 },
        { "structure", "level", 6 }, { "structure", "unit_type", 2 }, { "structure", "demolish_minimum", 1 },
        { "structure", "rally_target_x", 300 }, { "structure", "rally_target_y", 310 }, { "structure", "rally_capacity", 20000 },
        { "structure", "rally_start_ts", 1767225000L }, { "structure", "rally_duration", 600 }, { "structure", "rally_target_name", "Warden Keep" },
        { "structure", "rally_target_type", "city" }, { "structure", "rally_target_player_icon", 9 }, { "structure", "help_request_allowed", true },
        { "structure", "help_request_id", 445L }, { "structure", "unit_groups", "UnitGroupMold[vanguard]" }, { "structure", "units", "UnitMold[footman]" },
        { "structure", "target_production_queue", "infantry_queue" }, { "structure", "levels", "StructureLevelMold[structure_level,barracks_1]" },
        { "structure", "currencies", "CurrencyMold[gold]" }, { "structure", "heroes", "HeroMold[captain]" }, { "structure", "drone", "DroneMold:scout_drone" },
        { "structure", "slot", "SlotMold:hero_slot" }, { "structure", "dynamic_production", true },
        { "structure", "free_boosted", true }, { "structure", "upgrading_for", 5 }, { "structure", "rally_assigned_carriers", "AssignedCarrierMold[assigned_carrier]" },
        { "structure", "x", 10 }, { "structure", "y", 12 }, { "structure", "width", 2 }, { "structure", "height", 3 }, { "structure", "unmovable", true },
        { "structure", "demolish_requirements", "RequirementMold[structure]" },
        { "structure_level", "requirements", "RequirementMold[structure]" }, { "structure_level", "costs", "CostMold[currency]" },
        { "structure_level", "power", 1200L }, { "structure_level", "upgrade_cost", 30 }, { "structure_level", "unit_capacity", 500 },
        { "structure_level", "production_capacity", 50 }, { "structure_level", "static_unit_capacity", 100 },
        { "structure_level", "reward", "RewardMold:build_reward" }, { "structure_level", "destruction_reward", "RewardMold:ruin_reward" },
        { "structure_level", "demolition_reward", "RewardMold:refund_reward" }, { "structure_level", "friend_collect_reward", "RewardMold:friend_reward" },
        { "structure_level", "execute_rewards", "RandomRewardMold[execute_luck]" }, { "structure_level", "stats", "StatMold[train_speed,Train_Speed]" },
        { "structure_level", "generate", "CurrencyMold[gold]" }, { "structure_level", "limit", "CurrencyMold[gold]" },
        { "structure_level", "storage", "CurrencyMold[wood]" }, { "structure_level", "production", "UnitMold[footman]" },
        { "structure_level", "protection", "CurrencyMold[food]" }, { "structure_level", "structure_allowances", "StructureAllowanceMold[structure_allowance]" },
        { "structure_level", "attributes", "AttributeMold[ATTACK,defense]" }, { "structure_level", "auto_demolish", true },
        { "structure_allowance", "target_subtype", "farm" }, { "structure_allowance", "quantity", 4 },
        { "production_queue", "start_ts", 1767225000L }, { "production_queue", "finish_ts", 1767228600L },
        { "production_queue", "unit_ts", 1767225060L }, { "production_queue", "next_unit_ts", 1767225120L },
        { "production_queue", "units", "UnitMold[footman]" }, { "production_queue", "collectable_units", "UnitMold[archer]" },
        { "production_queue", "entry_limit", 5 }, { "production_queue", "collection", true }, { "production_queue", "help_request_id", 321L },
        { "production_queue", "help_request_allowed", true },
        { "slot", "name", "slot_hero" }, { "slot", "quantity", 1 },
        { "stationed_units", "x", 40 }, { "stationed_units", "y", 41 }, { "stationed_units", "player", 4711L },
        { "stationed_units", "units", "UnitMold[footman]" }, { "stationed_units", "_player_name", "Vala" }, { "stationed_units", "_player_icon", 12 },
        { "reinforced_units", "alliance", 301L }, { "reinforced_units", "territory_node_uid", 6001L }, { "reinforced_units", "x", 50 },
        { "reinforced_units", "y", 51 }, { "reinforced_units", "unit_groups", "UnitGroupMold[vanguard]" },
        { "rallied_units", "x", 60 }, { "rallied_units", "y", 61 }, { "rallied_units", "player", 4711L },
        { "rallied_units", "unit_groups", "UnitGroupMold[vanguard]" },
        { "target_unit_type", "target_subtype", "cavalry" },
        { "grid_node", "x", 7 }, { "grid_node", "y", 8 },
        { "tile", "x", 3 }, { "tile", "y", 4 }, { "tile", "activate_at_realm_age", 2 }, { "tile", "deactivate_at_realm_age", 9 },
        { "requirement", "target_subtype", "keep" }, { "requirement", "quantity", 1 }, { "requirement", "level", 10 },
    };

    // Strict keys keep the value they had; lenient keys take -1, null or false; nested ones take none.
    public static TheoryData<string, string, object?> AfterWrongKinds => new()
    {
        { "city", "uid", -1L }, { "city", "tag", 2 }, { "city", "x", -1 }, { "city", "y", -1 }, { "city", "demolition_time", 600 },
        { "city", "demolition_ts", -1L }, { "city", "carrier_id", -1L }, { "city", "life", 950 }, { "city", "max_life", 1000 },
        { "city", "capturable", null }, { "city", "structures", null }, { "city", "_station_capacity", -1L }, { "city", "_carrier_subtype", null },
        { "city", "_carrier_level", -1 }, { "city", "teleporting", true }, { "city", "teleport_realm", -1L }, { "city", "teleport_flee", true },
        { "city", "width", 3 }, { "city", "vanity_structures", null },
        { "structure", "uid", -1L }, { "structure", "hasUid", true }, { "structure", "name", "structure_barracks" }, { "structure", "ally_upgrade", true },
        { "structure", "position", -1 }, { "structure", "level", 6 }, { "structure", "unit_type", 2 }, { "structure", "rally_target_name", null },
        { "structure", "help_request_id", -1L }, { "structure", "heroes", null }, { "structure", "drone", null }, { "structure", "slot", null },
        { "structure", "dynamic_production", false }, { "structure", "free_boosted", true }, { "structure", "width", -1 }, { "structure", "unmovable", true },
        { "structure_level", "power", -1L }, { "structure_level", "upgrade_cost", 30 }, { "structure_level", "unit_capacity", 500 },
        { "structure_level", "reward", null }, { "structure_level", "attributes", null }, { "structure_level", "auto_demolish", true },
        { "structure_allowance", "target_subtype", "farm" }, { "structure_allowance", "quantity", 4 },
        { "production_queue", "start_ts", -1L }, { "production_queue", "entry_limit", -1 }, { "production_queue", "collection", true },
        { "production_queue", "help_request_id", -1L }, { "production_queue", "units", null },
        { "slot", "name", "slot_hero" }, { "slot", "quantity", 1 },
        { "stationed_units", "x", 40 }, { "stationed_units", "y", 41 }, { "stationed_units", "player", -1L }, { "stationed_units", "_player_name", null },
        { "stationed_units", "_player_icon", -1 },
        { "reinforced_units", "alliance", -1L }, { "reinforced_units", "territory_node_uid", -1L }, { "reinforced_units", "x", 50 },
        { "rallied_units", "player", -1L }, { "rallied_units", "y", 61 },
        { "target_unit_type", "target_subtype", "cavalry" },
        { "grid_node", "x", 7 }, { "grid_node", "y", 8 },
        { "tile", "x", 3 }, { "tile", "activate_at_realm_age", -1 }, { "tile", "deactivate_at_realm_age", -1 },
        { "requirement", "target_subtype", "keep" }, { "requirement", "quantity", 1 }, { "requirement", "level", 10 },
    };

    /// <summary>
    /// Describe leaves plain values as they are and shortens nested documents to text, which lets
    /// one comparison serve numbers, strings, lists and records alike.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parsed))]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Whether a key is strict depends on the type and not on its name. City "x" is lenient and
    /// ends as -1, while "x" of a grid node, a tile or stationed units is strict and keeps its
    /// earlier value, for example 7 for the grid node. Both halves need a document that already
    /// holds values, hence the two reads.
    /// </summary>
    [Theory]
    [MemberData(nameof(AfterWrongKinds))]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        var document = Parse(type, Records[type].Good);
        // Reads into the document filled above. Giving Parse no target here would test a new
        // document and lose the difference between a kept value and a starting value.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// The second column lists strict keys that failed, the third the warnings, both in the order
    /// expected from the log. Lists and nested records account for most warnings: structure_level
    /// has eleven lists, four rewards and one long, which makes the sixteen entries of its row.
    /// Plain lenient fields may reset in silence: a tile's two age fields go to -1 with no warning,
    /// and so does the player of rallied_units. Adding a field to a document therefore changes its
    /// row when the field is strict or its read warns.
    /// </summary>
    [Theory]
    [InlineData("city", "tag demolition_time life max_life teleporting teleport_respawn_location teleport_temporary teleport_protected teleport_flee width height",
        L + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + L + "|" + L + "|Data is not an integer|" + A + "|" + A)]
    [InlineData("structure", "name ally_upgrade level unit_type help_request_allowed free_boosted unmovable",
        L + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + O + "|" + O + "|" + A + "|" + A)]
    [InlineData("structure_level", "upgrade_cost unit_capacity production_capacity static_unit_capacity auto_demolish",
        A + "|" + A + "|" + L + "|" + O + "|" + O + "|" + O + "|" + O + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A)]
    [InlineData("structure_allowance", "target_subtype quantity", "")]
    [InlineData("production_queue", "collection help_request_allowed", A + "|" + A)]
    [InlineData("slot", "name quantity", "")]
    [InlineData("stationed_units", "x y", L + "|" + A + "|Data is not a string")]
    [InlineData("reinforced_units", "x y", L + "|" + A)]
    [InlineData("rallied_units", "x y", A)]
    [InlineData("target_unit_type", "target_subtype", "")]
    [InlineData("grid_node", "x y", "")]
    [InlineData("tile", "x y", "")]
    [InlineData("requirement", "target_subtype quantity level", "")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Started between the two reads, so anything logged while Good was parsed stays out of the
        // comparison. The using declaration ends the capture when the test method returns.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Both comparisons are of whole sequences: an extra, missing or reordered entry fails.
        // Removing empty entries makes "" mean that nothing was logged, as for the warnings of
        // "slot" or "requirement".
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// Uses the filled Good record, since a field skipped by the clone would go unseen if it still
    /// had its starting value in both objects.
    /// </summary>
    [Theory]
    [InlineData("city")]
    [InlineData("structure")]
    [InlineData("structure_level")]
    [InlineData("structure_allowance")]
    [InlineData("production_queue")]
    [InlineData("slot")]
    [InlineData("stationed_units")]
    [InlineData("reinforced_units")]
    [InlineData("rallied_units")]
    [InlineData("target_unit_type")]
    [InlineData("grid_node")]
    [InlineData("tile")]
    [InlineData("requirement")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// Pins values before any JSON is read. The unset marker is not uniform: a city's x and y start
    /// at -1, but its tag and a structure's rally_target_x start at 0, so 0 there may mean either
    /// unset or a real value. The expected literals are boxed, so -1 and -1L also fix the type of
    /// the field.
    /// </summary>
    [Theory]
    [InlineData("city", "x", -1)]
    [InlineData("city", "y", -1)]
    [InlineData("city", "teleport_x", -1)]
    [InlineData("city", "teleport_y", -1)]
    [InlineData("city", "teleport_realm", -1L)]
    [InlineData("city", "tag", 0)]
    [InlineData("structure", "rally_target_player_icon", -1)]
    [InlineData("structure", "help_request_id", -1L)]
    [InlineData("structure", "rally_target_x", 0)]
    [InlineData("production_queue", "help_request_id", -1L)]
    public void NewDocumentsStartFromTheirStartingValues(string type, string field, object expected) =>
        Assert.Equal(expected, Field(Manager.CreateMold(type)!, field));

    /// <summary>
    /// hasUid records that the key was present, not that its value could be read. Here the text is
    /// refused and uid becomes -1, yet the flag is true; a structure that was never parsed has it
    /// false. Test hasUid for presence and uid for a usable number, as one does not imply the
    /// other.
    /// </summary>
    [Fact]
    public void AUidMarksTheStructureEvenWhenItsValueIsUnusable()
    {
        var structure = Parse<StructureMold>("""{"uid": "not a number"}""");

        Assert.True(structure.hasUid);
        Assert.Equal(-1, structure.uid);
        Assert.False(new StructureMold().hasUid);
    }

    /// <summary>
    /// A structure marked by SetMold is a definition, and its nested records are treated
    /// differently from those of an ordinary structure. The same JSON is read both ways to show it.
    /// </summary>
    [Fact]
    public void ADefinitionCarriesNoHeroesAndReadsItsDroneAsARecord()
    {
        var definition = new StructureMold();
        // Must come before the parse: the mark has to be in place while the nested records are
        // read, because it decides whether heroes are taken and how the levels are marked.
        definition.SetMold();

        Parse("structure", Barracks, definition);

        // The JSON does contain a hero, and an ordinary read of it fills the list, so null here
        // comes from the mark alone.
        Assert.Null(definition.heroes);
        Assert.False(definition.drone!.IsMold);
        // Levels take over the mark of the structure they belong to, whereas the drone, read from
        // the same definition, does not. The last line is the counterpart: in an unmarked
        // structure the hero is present and is itself unmarked.
        Assert.True(definition.levels![1]!.IsMold);
        Assert.False(Parse<StructureMold>(Barracks).heroes![0]!.IsMold);
    }

    /// <summary>
    /// The variable has the interface type on purpose, so the calls go through IPreviewStructure as
    /// a caller holding just a preview would make them.
    /// </summary>
    [Fact]
    public void AStructureIsAPreviewOfItsFootprint()
    {
        IPreviewStructure preview = Parse<StructureMold>(Barracks);

        // Comparing one tuple shows all six answers together when one is wrong. Width comes first:
        // 2 wide and 3 high, straight from the record.
        Assert.Equal(
            (2, 3, true, true, false, "barracks"),
            (preview.GetWidth(), preview.GetHeight(), preview.IsStructure(), preview.IsPreview(), preview.IsVanityStructure(), preview.GetSubtype()));
        Assert.Equal("structure_barracks", Parse<StructureMold>(Barracks).GetName());
    }

    /// <summary>
    /// A level number is the index into the list, so entry 0 is level 0 and the maximum is the
    /// count minus one: one entry gives 0, two give 1. Numbers outside the list, here 2 and -1 for
    /// two entries, give null and do not throw. With a single entry there is no build level; with
    /// two it is entry 1, whatever level number was asked for.
    /// </summary>
    [Theory]
    [InlineData("[{}]", 0, "structure_level", null, 0)]
    [InlineData("[{}, {\"subtype\": \"barracks_1\"}]", 1, "barracks_1", "barracks_1", 1)]
    [InlineData("[{}, {\"subtype\": \"barracks_1\"}]", 2, null, "barracks_1", 1)]
    [InlineData("[{}, {\"subtype\": \"barracks_1\"}]", -1, null, "barracks_1", 1)]
    public void LevelsAreFoundByLevelNumber(string levels, int level, string? found, string? buildLevel, int maxLevel)
    {
        var structure = Parse<StructureMold>("{\"levels\": " + levels + "}");

        // An entry written as {} still has a subtype, its type name "structure_level". That
        // separates a level that exists but is empty from a missing one, which gives null through
        // the ?. operator.
        Assert.Equal(found, structure.GetLevelAt(level)?.GetDocumentSubtype());
        Assert.Equal(buildLevel, structure.GetBuildLevel()?.GetDocumentSubtype());
        Assert.Equal(maxLevel, structure.GetStructureMaxLevel());
    }

    /// <summary>
    /// With no list at all the maximum is -1, which stays distinct from 0, the answer for a
    /// structure that has level 0 and nothing more. Callers that use the maximum as an index have
    /// to handle -1 first.
    /// </summary>
    [Fact]
    public void AStructureWithoutLevelsWarnsForItsMaximum()
    {
        var structure = new StructureMold();
        using var log = LogCapture.Start();

        Assert.Equal(-1, structure.GetStructureMaxLevel());
        Assert.Null(structure.GetLevelAt(0));
        Assert.Null(structure.GetBuildLevel());
        // The three calls together log exactly one warning, so asking for a level or a build level
        // on such a structure is not reported each time.
        Assert.Equal(["structure has no levels"], log.Warnings);
    }

    /// <summary>
    /// "ATTACK" in the record is matched whatever its case, giving 45 and not the 30 of "defense".
    /// A level without attributes gives 0, so the result can go straight into a sum, but it does
    /// not tell a missing attack from one of 0.
    /// </summary>
    [Fact]
    public void TheAttackAttributeIsFoundIgnoringCaseAndDefaultsToZero()
    {
        Assert.Equal(45, Parse<StructureLevelMold>(BarracksLevel).GetAttack());
        Assert.Equal(0, new StructureLevelMold().GetAttack());
    }

    /// <summary>
    /// Unlike the attack lookup, this one is case-sensitive. The record holds both spellings, so
    /// each must find its own value, and the all-capitals form finds neither and gives null.
    /// </summary>
    [Theory]
    [InlineData("train_speed", 0.1)]
    [InlineData("Train_Speed", 0.2)]
    [InlineData("TRAIN_SPEED", null)]
    public void StatsOfALevelAreFoundByExactSubtype(string subtype, double? value) =>
        Assert.Equal(value, Parse<StructureLevelMold>(BarracksLevel).GetStatBySubtype(subtype)?.value);

    /// <summary>
    /// Each call has just one thing wrong: the first a valid subtype but no stats, the second
    /// filled stats but a null subtype. Both return null and log an error instead of throwing.
    /// </summary>
    [Fact]
    public void AStatLookupWithoutStatsOrSubtypeIsAnError()
    {
        using var log = LogCapture.Start();

        Assert.Null(new StructureLevelMold().GetStatBySubtype("train_speed"));
        Assert.Null(Parse<StructureLevelMold>(BarracksLevel).GetStatBySubtype(null));
        // The errors appear in call order, so swapping the two lookups above would break this
        // line.
        Assert.Equal(["Stats array for this structure level is null", "Subtype is null"], log.Errors);
    }

    /// <summary>
    /// GetTargetSubtype returns the target, not the document's own subtype: the requirement's
    /// subtype is "structure", but the answer is "keep". The slot is checked alongside for its
    /// name, "slot_hero", which likewise differs from its subtype "hero_slot".
    /// </summary>
    [Fact]
    public void TargetsAreTheirTargetSubtypesAndRequirementTargetsAreInterned()
    {
        var requirement = Parse<RequirementMold>(Records["requirement"].Good);

        // Assert.Same compares references, not text. A string built by a JSON parser is normally a
        // separate object from the interned one, so this passes only if the requirement hands out
        // the interned instance. The other types are compared by text, so nothing is promised here
        // about the identity of their strings.
        Assert.Same(string.Intern("keep"), requirement.GetTargetSubtype());
        Assert.Equal("farm", Parse<StructureAllowanceMold>(Records["structure_allowance"].Good).GetTargetSubtype());
        Assert.Equal("cavalry", Parse<TargetUnitTypeMold>(Records["target_unit_type"].Good).GetTargetSubtype());
        Assert.Equal("slot_hero", Parse<SlotMold>(Records["slot"].Good).GetName());
    }
}
