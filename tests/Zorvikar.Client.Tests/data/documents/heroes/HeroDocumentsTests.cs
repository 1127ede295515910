/*
 * Checks how JSON records for heroes, drones and their nested parts are read into documents,
 * cloned and queried. The record table holds a good and a bad JSON text per type, and the theories
 * look up a type in it, parse the text through the shared document kit and compare one field, the
 * log or a clone. For the bad text, a document is first filled from the good one and then parsed
 * over, so a kept value can be told from a reset one. The remaining tests query documents
 * directly, for defaults, names and attribute or level lookups.
 */
using Zorvikar.Client.Data.Documents.Drones;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Heroes;

/// <summary>Heroes with their levels and skills, captured heroes, and drones with their missions.</summary>
public sealed class HeroDocumentsTests
{
    /// <summary>
    /// These texts must match the logged warnings character for character, since the warning test
    /// compares whole strings. They are constants so that attribute arguments can join them with a
    /// bar, a character that none of the three contains.
    /// </summary>
    private const string A = "Data is null or not an array";
    private const string O = "Data is not an object";
    private const string L = "Data is not a long";

    /// <summary>
    /// The attribute subtype Attack has a capital while the others do not, and the case-insensitive
    /// lookups below depend on that. The six values differ from one another, so a shorthand that
    /// read the wrong attribute would return a wrong number.
    /// </summary>
    private const string HeroLevel = """
        {"xp_required": 5000, "skill_points": 2, "zuvorav_skill_points": 1, "tier": 3, "power": 900, "revive_seconds": 300,
         "reward": {"subtype": "level_reward"},
         "attributes": [{"subtype": "Attack", "value": 50}, {"subtype": "defense", "value": 40}, {"subtype": "health", "value": 700},
                        {"subtype": "speed", "value": 12}, {"subtype": "load", "value": 300}, {"subtype": "zuvorav_attack", "value": 65}],
         "stats": [{"subtype": "hero_xp_modifier", "value": 0.1}]}
        """;

    /// <summary>
    /// The maximum level is expected to be 2 for these three entries, one less than their count,
    /// and 0 for a skill that has no list. The first entry carries the subtype hero_skill_level,
    /// which is the name of the record type itself.
    /// </summary>
    private const string Leadership = """
        {"subtype": "leadership", "category": {"subtype": "command", "name": "skill_category_command"}, "name": "skill_leadership",
         "level": 2, "source": 1, "levels": [{"subtype": "hero_skill_level"}, {"subtype": "leadership_1"}, {"subtype": "leadership_2"}]}
        """;

    /// <summary>
    /// Builds ten comma-separated properties, from "tier1_rewards": [{"subtype": "tier1_loot"}] up
    /// to tier 10, without outer braces or a trailing comma, so they can be spliced in before a
    /// closing brace. It must stay above the record table: static fields are initialised in textual
    /// order, and placed below the table this would still be null there, which string concatenation
    /// turns into nothing.
    /// </summary>
    private static readonly string MissionTiers = string.Join(", ", Enumerable.Range(1, 10).Select(tier => $"\"tier{tier}_rewards\": [{{\"subtype\": \"tier{tier}_loot\"}}]"));

    /// <summary>
    /// The same ten keys with a string where a list belongs, which yields ten array warnings. The
    /// rule about textual order applies here as well.
    /// </summary>
    private static readonly string BadMissionTiers = string.Join(", ", Enumerable.Range(1, 10).Select(tier => $"\"tier{tier}_rewards\": \"x\""));

    /// <summary>
    /// Maps a type name to a good text and a bad one, which gives the fields null or a value of
    /// another kind and leaves out the record's own subtype. A key added to a good text needs a
    /// partner in the bad one, and rows in the theories, or its failure behaviour stays unchecked.
    /// The bad mission also has a well-formed tier11_rewards, a key that adds neither a failed key
    /// nor a warning.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["hero"] = (
            """
            {"subtype": "captain", "uid": 3301, "owner": 4711, "icon": 5, "name": "Captain Orin", "xp": 12000, "return_ts": 1767300000,
             "energy": 80, "skills": [{"subtype": "leadership"}], "stats": [{"subtype": "march_speed", "value": 0.05}],
             "levels": [{"subtype": "hero_level"}], "equipped": [{"subtype": "iron_sword"}],
             "slots": [{"subtype": "hand", "name": "slot_hand", "quantity": 1}], "_owner_name": "Vala", "_owner_icon": 12,
             "_alliance": 301, "_alliance_faction": 2, "_alliance_tag": "VAL"}
            """,
            """
            {"uid": "u", "owner": "o", "icon": "i", "name": 3, "xp": "x", "return_ts": "r", "energy": 8.5, "skills": "x", "stats": "x",
             "levels": "x", "equipped": "x", "slots": "x", "_owner_name": null, "_owner_icon": "i", "_alliance": "a",
             "_alliance_faction": "f", "_alliance_tag": 5}
            """),
        ["hero_level"] = (
            HeroLevel,
            """
            {"xp_required": "x", "skill_points": "2", "zuvorav_skill_points": 1.5, "tier": "t", "power": 900.5, "revive_seconds": "r",
             "reward": "x", "attributes": "x", "stats": "x"}
            """),
        ["hero_skill"] = (Leadership, """{"category": "x", "name": 1, "level": "2", "source": "s", "levels": "x"}"""),
        ["hero_skill_level"] = (
            """
            {"requirements": [{"subtype": "hero_skill", "target_subtype": "leadership", "quantity": 1, "level": 1}],
             "stats": [{"subtype": "march_speed", "value": 0.02}]}
            """,
            """{"requirements": "x", "stats": "x"}"""),
        ["hero_skill_category"] = ("""{"subtype": "command", "name": "skill_category_command"}""", """{"name": 1}"""),
        ["captured_heroes"] = (
            """{"x": 70, "y": 71, "player": 4711, "heroes": [{"subtype": "captain"}], "_player_name": "Vala", "_player_icon": 12}""",
            """{"x": "x", "y": "y", "player": "p", "heroes": "x", "_player_name": null, "_player_icon": "i"}"""),
        ["drone"] = (
            """{"complete_ts": 1767300000, "missions": [{"subtype": "salvage_run"}], "target_mission_subtype": "salvage_run"}""",
            """{"complete_ts": "x", "missions": "x", "target_mission_subtype": 5}"""),
        ["drone_mission"] = (
            """{"subtype": "salvage_run", "category": {"subtype": "salvage", "name": "drone_category_salvage"}, "seconds": 1800, """ + MissionTiers + "}",
            """{"category": "x", "seconds": "1800", """ + BadMissionTiers + """, "tier11_rewards": [{"subtype": "tier11_loot"}]}"""),
        ["drone_mission_category"] = ("""{"subtype": "salvage", "name": "drone_category_salvage"}""", """{"name": 1}"""),
    };

    /// <summary>
    /// Rows of type name, field name and expected value. A nested document is expected as its class
    /// name, a colon and its subtype, as in RewardMold:level_reward, and a list as the class name
    /// with the subtypes in brackets, in list order. Field names can differ from the JSON keys: the
    /// key owner fills ownerUid, and hasUid has no key of its own.
    /// </summary>
    public static TheoryData<string, string, object?> Parsed
    {
        get
        {
            // Number suffixes matter because the values are compared as boxed objects: 3301L does
            // not equal 3301, so a row also pins whether the field is a long or an int.
            var rows = new TheoryData<string, string, object?>
            {
                { "hero", "uid", 3301L }, { "hero", "hasUid", true }, { "hero", "ownerUid", 4711L }, { "hero", "icon", 5 },
                { "hero", "name", "Captain Orin" }, { "hero", "xp", 12000L }, { "hero", "return_ts", 1767300000L }, { "hero", "energy", 80 },
                { "hero", "skills", "HeroSkillMold[leadership]" }, { "hero", "stats", "StatMold[march_speed]" },
                { "hero", "levels", "HeroLevelMold[hero_level]" }, { "hero", "equipped", "ItemMold[iron_sword]" },
                { "hero", "slots", "SlotMold[hand]" }, { "hero", "_owner_name", "Vala" }, { "hero", "_owner_icon", 12 },
                { "hero", "_alliance", 301L }, { "hero", "_alliance_faction", 2 }, { "hero", "_alliance_tag", "VAL" },
                { "hero_level", "xp_required", 5000L }, { "hero_level", "skill_points", 2 }, { "hero_level", "zuvorav_skill_points", 1 },
                { "hero_level", "tier", 3 }, { "hero_level", "power", 900 }, { "hero_level", "revive_seconds", 300 },
                { "hero_level", "reward", "RewardMold:level_reward" },
                { "hero_level", "attributes", "AttributeMold[Attack,defense,health,speed,load,zuvorav_attack]" },
                { "hero_level", "stats", "StatMold[hero_xp_modifier]" },
                { "hero_skill", "category", "HeroSkillCategoryMold:command" }, { "hero_skill", "name", "skill_leadership" },
                { "hero_skill", "level", 2 }, { "hero_skill", "source", 1 },
                { "hero_skill", "levels", "HeroSkillLevelMold[hero_skill_level,leadership_1,leadership_2]" },
                { "hero_skill_level", "requirements", "RequirementMold[hero_skill]" }, { "hero_skill_level", "stats", "StatMold[march_speed]" },
                { "hero_skill_category", "name", "skill_category_command" },
                { "captured_heroes", "x", 70 }, { "captured_heroes", "y", 71 }, { "captured_heroes", "player", 4711L },
                { "captured_heroes", "heroes", "HeroMold[captain]" }, { "captured_heroes", "_player_name", "Vala" },
                { "captured_heroes", "_player_icon", 12 },
                { "drone", "complete_ts", 1767300000L }, { "drone", "missions", "DroneMissionMold[salvage_run]" },
                { "drone", "target_mission_subtype", "salvage_run" },
                { "drone_mission", "category", "DroneMissionCategoryMold:salvage" }, { "drone_mission", "seconds", 1800 },
                { "drone_mission_category", "name", "drone_category_salvage" },
            };
            // Tier 3, for example, expects tier3_rewards to read as RandomRewardMold[tier3_loot],
            // which matches the subtypes in the generated JSON. The bounds have to agree with the
            // range used there.
            for (var tier = 1; tier <= 10; tier++)
            {
                rows.Add("drone_mission", $"tier{tier}_rewards", $"RandomRewardMold[tier{tier}_loot]");
            }

            return rows;
        }
    }

    /// <summary>
    /// Expected state after the bad text is parsed over the good one. Three outcomes occur: a field
    /// whose key fails keeps its good value, such as icon at 5; a lenient number falls back to -1,
    /// such as xp from 12000; and nested documents and lists become null. hasUid stays true
    /// although uid itself is now -1. Of the ten tier lists, tier 10 is the one checked here.
    /// </summary>
    public static TheoryData<string, string, object?> AfterWrongKinds => new()
    {
        { "hero", "uid", -1L }, { "hero", "hasUid", true }, { "hero", "ownerUid", -1L }, { "hero", "icon", 5 }, { "hero", "name", "Captain Orin" },
        { "hero", "xp", -1L }, { "hero", "return_ts", -1L }, { "hero", "energy", 80 }, { "hero", "skills", null }, { "hero", "slots", null },
        { "hero", "_owner_name", null }, { "hero", "_owner_icon", -1 }, { "hero", "_alliance", -1L }, { "hero", "_alliance_faction", -1 },
        { "hero", "_alliance_tag", "VAL" },
        { "hero_level", "xp_required", -1L }, { "hero_level", "skill_points", 2 }, { "hero_level", "zuvorav_skill_points", 1 },
        { "hero_level", "tier", 3 }, { "hero_level", "power", 900 }, { "hero_level", "revive_seconds", 300 }, { "hero_level", "reward", null },
        { "hero_skill", "category", null }, { "hero_skill", "name", "skill_leadership" }, { "hero_skill", "level", 2 }, { "hero_skill", "source", 1 },
        { "hero_skill_level", "stats", null },
        { "hero_skill_category", "name", "skill_category_command" },
        { "captured_heroes", "x", 70 }, { "captured_heroes", "player", -1L }, { "captured_heroes", "heroes", null },
        { "captured_heroes", "_player_name", null }, { "captured_heroes", "_player_icon", -1 },
        { "drone", "complete_ts", -1L }, { "drone", "missions", null }, { "drone", "target_mission_subtype", "salvage_run" },
        { "drone_mission", "category", null }, { "drone_mission", "seconds", 1800 }, { "drone_mission", "tier10_rewards", null },
        { "drone_mission_category", "name", "drone_category_salvage" },
    };

    /// <summary>
    /// A document is parsed anew for each row, so a failing row points to one field of one type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parsed))]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    [Theory]
    [MemberData(nameof(AfterWrongKinds))]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        var document = Parse(type, Records[type].Good);
        // Reads into the same instance and changes it in place, so the return value is not needed.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Both lists follow the order of the keys in the bad text and must match in full. Failed keys
    /// are logged by JSON name. Lenient resets split into those that warn and those that do not: a
    /// hero has five lenient longs (uid, owner, xp, return_ts, _alliance) but three long warnings,
    /// and captured_heroes resets player without one.
    /// </summary>
    [Theory]
    [InlineData("hero", "icon name energy _alliance_tag", L + "|" + L + "|" + L + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A)]
    [InlineData("hero_level", "skill_points zuvorav_skill_points tier power revive_seconds", L + "|" + O + "|" + A + "|" + A)]
    [InlineData("hero_skill", "name level source", O + "|" + A)]
    [InlineData("hero_skill_level", "", A + "|" + A)]
    [InlineData("hero_skill_category", "name", "")]
    [InlineData("captured_heroes", "x y", A)]
    [InlineData("drone", "target_mission_subtype", A)]
    [InlineData("drone_mission", "seconds", O + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A + "|" + A)]
    [InlineData("drone_mission_category", "name", "")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Capture starts after the good text is parsed, so the log holds messages from the bad
        // text alone.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Without RemoveEmptyEntries an empty argument would split into one empty string, and the
        // rows that expect no failed keys or no warnings would not match an empty log.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// Uses the good texts so that fields differ from their defaults; a field the clone missed
    /// could otherwise go unnoticed.
    /// </summary>
    [Theory]
    [InlineData("hero")]
    [InlineData("hero_level")]
    [InlineData("hero_skill")]
    [InlineData("hero_skill_level")]
    [InlineData("hero_skill_category")]
    [InlineData("captured_heroes")]
    [InlineData("drone")]
    [InlineData("drone_mission")]
    [InlineData("drone_mission_category")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    [Fact]
    public void NewHeroesBelongToNoAlliance()
    {
        var hero = new HeroMold();

        // The numeric defaults are -1, the same value a failed lenient read leaves, so a missing
        // alliance and an unreadable one look alike.
        Assert.Equal((-1L, -1, false), (hero._alliance, hero._alliance_faction, hero.hasUid));
    }

    /// <summary>
    /// A JSON null is taken as no text, whereas a number such as 12 fails the key and leaves the
    /// earlier owner name in place.
    /// </summary>
    [Fact]
    public void NullTolerantTextsTakeANullButFailOnAnotherKind()
    {
        var drone = Parse<DroneMold>("""{"target_mission_subtype": null}""");
        var hero = Parse<HeroMold>("""{"_owner_name": "Vala", "_alliance_tag": null}""");
        // Starting here leaves the two null parses out of the log, so the one expected failed key
        // comes from the number below.
        using var log = LogCapture.Start();

        Parse("hero", """{"_owner_name": 12}""", hero);

        Assert.Null(drone.target_mission_subtype);
        Assert.Null(hero._alliance_tag);
        Assert.Equal("Vala", hero._owner_name);
        Assert.Equal(["_owner_name"], FailedKeys(log));
    }

    /// <summary>
    /// Both spellings find the entry stored as Attack with value 50. A key that matches no
    /// attribute, here armor, gives 0 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("attack", 50)]
    [InlineData("ATTACK", 50)]
    [InlineData("armor", 0)]
    public void AttributesOfAHeroLevelAreFoundIgnoringCase(string key, int value) =>
        Assert.Equal(value, Parse<HeroLevelMold>(HeroLevel).GetAttributeValue(key));

    [Fact]
    public void TheAttributeShorthandsReadTheirOwnAttribute()
    {
        var level = Parse<HeroLevelMold>(HeroLevel);

        // One tuple compares the six results, so the positions on both sides have to be kept in
        // step.
        Assert.Equal(
            (50, 40, 700, 12, 300, 65),
            (level.GetAttack(), level.GetDefense(), level.GetHealth(), level.GetSpeed(), level.GetLoad(), level.GetZuvoravAttack()));
        // A level that was not parsed has no attributes to search, and the shorthand still answers
        // 0.
        Assert.Equal(0, new HeroLevelMold().GetAttack());
    }

    [Fact]
    public void ASkillWithoutLevelsHasMaximumLevelZero()
    {
        var skill = Parse<HeroSkillMold>(Leadership);

        Assert.Equal(2, skill.GetMaxLevel());
        Assert.Equal(0, new HeroSkillMold().GetMaxLevel());
        // Assert.Same demands the very instance stored in the field; a copy with equal contents
        // would fail.
        Assert.Same(skill.category, skill.GetCategory());
        Assert.Equal(("skill_leadership", "skill_category_command"), (skill.GetName(), skill.category!.GetName()));
    }

    [Fact]
    public void NamesAndCategoriesAnswerTheirOwnFields()
    {
        var mission = Parse<DroneMissionMold>(Records["drone_mission"].Good);

        Assert.Equal("Captain Orin", Parse<HeroMold>(Records["hero"].Good).GetName());
        Assert.Same(mission.category, mission.GetCategory());
        Assert.Equal("drone_category_salvage", mission.category!.GetName());
    }
}
