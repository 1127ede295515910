/*
 * Checks how carriers and the records around them are read from server JSON, cloned and converted
 * to runtime objects. For the types in Records, a good record shows that fields are filled, and a
 * bad one read over it shows which fields keep their value, which are reset and what is logged.
 * Battle log records take another path: the field names tried here are not read from JSON, so the
 * later tests build those records in code and then check cloning and conversion.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Carriers;

public sealed class CarrierDocumentsTests
{
    /// <summary>
    /// Bad gives the keys of Good, except subtype, values of the wrong kind, such as {} for an
    /// array or 2.5 for an integer. The good assigned_carrier record holds two pairs of keys that
    /// fill the same fields: _subtype with _carrier_subtype, and _level with _carrier_level. Their
    /// order in the text matters, since the later key decides, and the expected stone_golem and 9
    /// rest on it.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["carrier"] = (
            """
            {"subtype": "stone_golem", "name": "carrier_stone_golem", "id": 3300012, "level": 2, "return_ts": 1767310000, "rarity": 3, "march_count": 1,
             "levels": [{"subtype": "carrier_level", "power": 0}, {"subtype": "carrier_level", "power": 900}, {"subtype": "carrier_level", "power": 1400}],
             "race": {"subtype": "pellan", "name": "race_pellan"}, "unit_type": {"subtype": "carrier_unit"}, "xp": 12500, "rank": 1,
             "ranks": [{"subtype": "carrier_rank", "power": 0}, {"subtype": "carrier_rank", "power": 300}], "tags": [{"subtype": "tank", "name": "carrier_tag_tank"}]}
            """,
            """
            {"name": 5, "id": "7", "level": 2.5, "return_ts": "7", "rarity": 2.5, "march_count": 2.5, "levels": {}, "race": "x", "unit_type": "x",
             "xp": "7", "rank": 2.5, "ranks": {}, "tags": {}}
            """),
        ["carrier_level"] = (
            """
            {"subtype": "carrier_level", "power": 1400, "tier": 2, "revive_seconds": 900, "abilities": [{"subtype": "ground_slam"}],
             "attributes": [{"subtype": "health"}, {"subtype": "attack"}], "requirements": [{"subtype": "structure"}], "costs": [{"subtype": "carrier_xp_cost"}],
             "stats": [{"subtype": "march_load"}], "destruction_reward": {"subtype": "golem_rubble"}, "reward": {"subtype": "golem_level_reward"},
             "buy_costs": [{"subtype": "premium_cost"}], "xp_required": 12000, "rank_required": 1, "rarity_overwrite": 4, "buy_requirements": [{"subtype": "player"}]}
            """,
            """
            {"power": 2.5, "tier": 2.5, "revive_seconds": 2.5, "abilities": {}, "attributes": {}, "requirements": {}, "costs": {}, "stats": {},
             "destruction_reward": "x", "reward": "x", "buy_costs": {}, "xp_required": 2.5, "rank_required": 2.5, "rarity_overwrite": 2.5,
             "buy_requirements": {}}
            """),
        ["carrier_rank"] = (
            """
            {"subtype": "carrier_rank", "power": 300, "reward": {"subtype": "golem_rank_reward"}, "requirements": [{"subtype": "structure"}],
             "costs": [{"subtype": "golem_shard_cost"}], "stats": [{"subtype": "march_speed"}]}
            """,
            """{"power": 2.5, "reward": "x", "requirements": {}, "costs": {}, "stats": {}}"""),
        ["carrier_ability"] = (
            """
            {"subtype": "ground_slam", "cost": 3, "threat": 40, "target": "all_enemies",
             "effects": [{"subtype": "damage", "value": 1.5}, {"subtype": "stun", "duration": 1}], "name": "carrier_ability_ground_slam"}
            """,
            """{"cost": 2.5, "threat": 2.5, "target": 5, "effects": {}, "name": 5}"""),
        ["carrier_ability_effect"] = (
            """
            {"subtype": "burn", "value": 0.35, "duration": 2, "target": "single_enemy"}
            """,
            """{"value": "x", "duration": 2.5, "target": 5}"""),
        ["carrier_tag"] = (
            """
            {"subtype": "tank", "name": "carrier_tag_tank"}
            """,
            """{"name": 5}"""),
        ["race"] = (
            """
            {"subtype": "zuvorav", "name": "race_zuvorav", "npc_only": true}
            """,
            """{"name": 5, "npc_only": 1}"""),
        ["combat_type"] = (
            """
            {"subtype": "melee", "name": "combat_type_melee"}
            """,
            """{"name": 5}"""),
        ["assigned_carrier"] = (
            """
            {"subtype": "assigned_carrier", "id": 3300012, "_subtype": "stone_golem_old", "_carrier_subtype": "stone_golem", "_level": 8, "_carrier_level": 9,
             "active_stats": [{"subtype": "march_speed"}]}
            """,
            """{"id": "7", "_subtype": 5, "_carrier_subtype": 5, "_level": 2.5, "_carrier_level": 2.5, "active_stats": {}}"""),
    };

    /// <summary>
    /// Literals have to match the boxed type of the field: 3300012L for the long id, 2 for the int
    /// level, 0.35 for the double value. The keys _subtype and _level have no rows, because their
    /// values land in _carrier_subtype and _carrier_level.
    /// </summary>
    [Theory]
    [InlineData("carrier", "name", "carrier_stone_golem")]
    [InlineData("carrier", "id", 3300012L)]
    [InlineData("carrier", "level", 2)]
    [InlineData("carrier", "return_ts", 1767310000L)]
    [InlineData("carrier", "rarity", 3)]
    [InlineData("carrier", "march_count", 1)]
    [InlineData("carrier", "levels", "CarrierLevelMold[carrier_level,carrier_level,carrier_level]")]
    [InlineData("carrier", "race", "RaceMold:pellan")]
    [InlineData("carrier", "unit_type", "UnitTypeMold:carrier_unit")]
    [InlineData("carrier", "xp", 12500L)]
    [InlineData("carrier", "rank", 1)]
    [InlineData("carrier", "ranks", "CarrierRankMold[carrier_rank,carrier_rank]")]
    [InlineData("carrier", "tags", "CarrierTagMold[tank]")]
    [InlineData("carrier_level", "power", 1400)]
    [InlineData("carrier_level", "tier", 2)]
    [InlineData("carrier_level", "revive_seconds", 900)]
    [InlineData("carrier_level", "abilities", "CarrierAbilityMold[ground_slam]")]
    [InlineData("carrier_level", "attributes", "AttributeMold[health,attack]")]
    [InlineData("carrier_level", "requirements", "RequirementMold[structure]")]
    [InlineData("carrier_level", "costs", "CostMold[carrier_xp_cost]")]
    [InlineData("carrier_level", "stats", "StatMold[march_load]")]
    [InlineData("carrier_level", "destruction_reward", "RewardMold:golem_rubble")]
    [InlineData("carrier_level", "reward", "RewardMold:golem_level_reward")]
    [InlineData("carrier_level", "buy_costs", "CostMold[premium_cost]")]
    [InlineData("carrier_level", "xp_required", 12000)]
    [InlineData("carrier_level", "rank_required", 1)]
    [InlineData("carrier_level", "rarity_overwrite", 4)]
    [InlineData("carrier_level", "buy_requirements", "RequirementMold[player]")]
    [InlineData("carrier_rank", "power", 300)]
    [InlineData("carrier_rank", "reward", "RewardMold:golem_rank_reward")]
    [InlineData("carrier_rank", "requirements", "RequirementMold[structure]")]
    [InlineData("carrier_rank", "costs", "CostMold[golem_shard_cost]")]
    [InlineData("carrier_rank", "stats", "StatMold[march_speed]")]
    [InlineData("carrier_ability", "cost", 3)]
    [InlineData("carrier_ability", "threat", 40)]
    [InlineData("carrier_ability", "target", "all_enemies")]
    [InlineData("carrier_ability", "effects", "CarrierAbilityEffectMold[damage,stun]")]
    [InlineData("carrier_ability", "name", "carrier_ability_ground_slam")]
    [InlineData("carrier_ability_effect", "value", 0.35)]
    [InlineData("carrier_ability_effect", "duration", 2)]
    [InlineData("carrier_ability_effect", "target", "single_enemy")]
    [InlineData("carrier_tag", "name", "carrier_tag_tank")]
    [InlineData("race", "name", "race_zuvorav")]
    [InlineData("race", "npc_only", true)]
    [InlineData("combat_type", "name", "combat_type_melee")]
    [InlineData("assigned_carrier", "id", 3300012L)]
    [InlineData("assigned_carrier", "_carrier_subtype", "stone_golem")]
    [InlineData("assigned_carrier", "_carrier_level", 9)]
    [InlineData("assigned_carrier", "active_stats", "ActiveStatMold[march_speed]")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Keeping or losing the old value is settled field by field, even among the numbers of one
    /// record: in carrier, level stays 2 and rank stays 1, while rarity goes from 3 to -1 and xp
    /// from 12500 to -1. Lenient texts, documents and arrays become null. No field of
    /// assigned_carrier listed here is strict, so the bad record resets all four.
    /// </summary>
    [Theory]
    [InlineData("carrier", "name", "carrier_stone_golem")]
    [InlineData("carrier", "id", -1L)]
    [InlineData("carrier", "level", 2)]
    [InlineData("carrier", "return_ts", -1L)]
    [InlineData("carrier", "rarity", -1)]
    [InlineData("carrier", "march_count", -1)]
    [InlineData("carrier", "levels", null)]
    [InlineData("carrier", "race", null)]
    [InlineData("carrier", "unit_type", null)]
    [InlineData("carrier", "xp", -1L)]
    [InlineData("carrier", "rank", 1)]
    [InlineData("carrier", "ranks", null)]
    [InlineData("carrier", "tags", null)]
    [InlineData("carrier_level", "power", 1400)]
    [InlineData("carrier_level", "tier", 2)]
    [InlineData("carrier_level", "revive_seconds", 900)]
    [InlineData("carrier_level", "abilities", null)]
    [InlineData("carrier_level", "attributes", null)]
    [InlineData("carrier_level", "requirements", null)]
    [InlineData("carrier_level", "costs", null)]
    [InlineData("carrier_level", "stats", null)]
    [InlineData("carrier_level", "destruction_reward", null)]
    [InlineData("carrier_level", "reward", null)]
    [InlineData("carrier_level", "buy_costs", null)]
    [InlineData("carrier_level", "xp_required", 12000)]
    [InlineData("carrier_level", "rank_required", 1)]
    [InlineData("carrier_level", "rarity_overwrite", -1)]
    [InlineData("carrier_level", "buy_requirements", null)]
    [InlineData("carrier_rank", "power", 300)]
    [InlineData("carrier_rank", "reward", null)]
    [InlineData("carrier_rank", "requirements", null)]
    [InlineData("carrier_rank", "costs", null)]
    [InlineData("carrier_rank", "stats", null)]
    [InlineData("carrier_ability", "cost", 3)]
    [InlineData("carrier_ability", "threat", 40)]
    [InlineData("carrier_ability", "target", "all_enemies")]
    [InlineData("carrier_ability", "effects", null)]
    [InlineData("carrier_ability", "name", "carrier_ability_ground_slam")]
    [InlineData("carrier_ability_effect", "value", -1.0)]
    [InlineData("carrier_ability_effect", "duration", 2)]
    [InlineData("carrier_ability_effect", "target", "single_enemy")]
    [InlineData("carrier_tag", "name", "carrier_tag_tank")]
    [InlineData("race", "name", "race_zuvorav")]
    [InlineData("race", "npc_only", true)]
    [InlineData("combat_type", "name", "combat_type_melee")]
    [InlineData("assigned_carrier", "id", -1L)]
    [InlineData("assigned_carrier", "_carrier_subtype", null)]
    [InlineData("assigned_carrier", "_carrier_level", -1)]
    [InlineData("assigned_carrier", "active_stats", null)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // Without this first read, rows that expect an old value, such as tier 2, would find only
        // the starting value.
        var document = Parse(type, Records[type].Good);
        // Passing the document makes the second Parse write over it, as a later update to the same
        // record would.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// The first column lists the strict keys, the second one text for each warning, both in the
    /// order of the bad record's keys. For carrier the seven warnings belong to id, levels, race,
    /// unit_type, xp, ranks and tags. Its return_ts gets the same text "7" as id and xp but is
    /// reset without a warning, and so are rarity and march_count.
    /// </summary>
    [Theory]
    [InlineData("carrier", "name level rank", "Data is not a long|Data is null or not an array|Data is not an object|Data is not an object|Data is not a long|Data is null or not an array|Data is null or not an array")]
    [InlineData("carrier_level", "power tier revive_seconds xp_required rank_required", "Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not an object|Data is not an object|Data is null or not an array|Data is null or not an array")]
    [InlineData("carrier_rank", "power", "Data is not an object|Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("carrier_ability", "cost threat target name", "Data is null or not an array")]
    [InlineData("carrier_ability_effect", "duration target", "")]
    [InlineData("carrier_tag", "name", "")]
    [InlineData("race", "name npc_only", "")]
    [InlineData("combat_type", "name", "")]
    [InlineData("assigned_carrier", "", "Data is not a long|Data is null or not an array")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Started only now, so that the good record can add nothing to the lists.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// All nine types of Records are listed. A filled document is cloned, since on an empty one a
    /// skipped field would still match.
    /// </summary>
    [Theory]
    [InlineData("carrier")]
    [InlineData("carrier_level")]
    [InlineData("carrier_rank")]
    [InlineData("carrier_ability")]
    [InlineData("carrier_ability_effect")]
    [InlineData("carrier_tag")]
    [InlineData("race")]
    [InlineData("combat_type")]
    [InlineData("assigned_carrier")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// The assigned_carrier record fills the same fields twice, and the second key must replace the
    /// first without a message.
    /// </summary>
    [Theory]
    [InlineData("carrier")]
    [InlineData("carrier_level")]
    [InlineData("carrier_ability")]
    [InlineData("assigned_carrier")]
    public void TheRealisticRecordsReadWithoutAMessage(string type)
    {
        using var log = LogCapture.Start();

        Parse(type, Records[type].Good);

        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
    }

    /// <summary>
    /// The powers 0, 900 and 1400 mark the slots, so the expected text proves which one was
    /// returned: index 2 gives 1400. Index 3 equals the length of the table and, like -1, gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0, "carrier_level:0")]
    [InlineData(2, "carrier_level:1400")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void ALevelIsFoundByIndexInsideTheTable(int index, string? expected)
    {
        var level = Parse<CarrierMold>(Records["carrier"].Good).GetLevelAt(index);

        Assert.Equal(expected, level == null ? null : level.GetDocumentSubtype() + ":" + level.power);
        // A carrier read without a levels key has no table, and even index 0 then gives null.
        Assert.Null(Parse<CarrierMold>("""{"name": "carrier_stone_golem"}""").GetLevelAt(0));
    }

    /// <summary>
    /// SetQuantity can be called but does not change GetQuantity, which stays 1. SetLevel writes
    /// the level field without holding it to the table: 7 is stored although the record has only
    /// slots 0 to 2. The rarity stays 3, as read.
    /// </summary>
    [Fact]
    public void ACarrierIsAlwaysOneOfAKindAndKeepsItsLevelAndRarity()
    {
        var carrier = Parse<CarrierMold>(Records["carrier"].Good);

        carrier.SetQuantity(5);
        carrier.SetLevel(7);

        Assert.Equal((1L, 7, 7, 3), (carrier.GetQuantity(), carrier.GetLevel(), carrier.level, carrier.GetRarity()));
        Assert.Equal("carrier_stone_golem", carrier.GetName());
    }

    /// <summary>
    /// Keys are applied in the order in which they stand in the JSON. In the first row the
    /// _carrier_ keys come second and give stone_golem and 9; in the second row _subtype and _level
    /// come second and give stone_golem_old and 8. Neither name has priority, so sorting the keys
    /// before reading would change the result.
    /// </summary>
    [Theory]
    [InlineData("""{"_subtype": "stone_golem_old", "_carrier_subtype": "stone_golem", "_level": 8, "_carrier_level": 9}""", "stone_golem", 9)]
    [InlineData("""{"_carrier_subtype": "stone_golem", "_subtype": "stone_golem_old", "_carrier_level": 9, "_level": 8}""", "stone_golem_old", 8)]
    public void TheLaterOfTheTwoAssignedCarrierKeysWins(string json, string subtype, int level)
    {
        var assigned = Parse<AssignedCarrierMold>(json);

        Assert.Equal((subtype, level), (assigned._carrier_subtype, assigned._carrier_level));
    }

    /// <summary>
    /// The integer field refuses 2.0 because of how the number is written, stays at 0 and logs its
    /// key. The double field accepts the integer 2 as 2.0, so the server may leave out the fraction
    /// there.
    /// </summary>
    [Fact]
    public void AnEffectDurationMustBeAnIntegerWhileItsValueTakesAnyNumber()
    {
        using var log = LogCapture.Start();

        var effect = Parse<CarrierAbilityEffectMold>("""{"duration": 2.0, "value": 2, "target": "self"}""");

        Assert.Equal((0, 2.0, "self"), (effect.duration, effect.value, effect.target));
        Assert.Equal(["duration"], FailedKeys(log));
    }

    // The records read the keys of the battle log's runtime form; their documents' own field names are not keys.
    [Theory]
    [InlineData("status_effect", "source_actor_id duration value")]
    [InlineData("battle_log_turn", "player_ap changed")]
    [InlineData("battle_log_changed_component", "player_ap changed_actors")]
    [InlineData("battle_log_changed_actor", "actor_id status_effects")]
    [InlineData("battle_log_changed_status_effect", "source_actor_id")]
    [InlineData("battle_log_ability_effect", "target_actor_id")]
    public void BattleRecordsReadNoneOfTheirFieldNamesAndKeepTheirStartingValues(string type, string keys)
    {
        // Gives each listed name the number 3, so "player_ap changed" becomes {"player_ap": 3,
        // "changed": 3}. A reader that knew one of the names would either store the 3 or meet a
        // wrong kind.
        var json = "{" + string.Join(", ", keys.Split(' ').Select(key => "\"" + key + "\": 3")) + "}";
        using var log = LogCapture.Start();

        var record = Parse(type, json);

        Assert.Empty(log.Errors);
        // DeclaredOnly leaves out inherited fields, so the check covers the public fields that the
        // record's own class declares. Taking them by reflection brings a newly added field under
        // the check without a change here.
        foreach (var field in record.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
        {
            // CloneNew supplies the starting values to compare with, so they need not be repeated
            // here and may differ from 0 or null.
            Assert.Equal(field.GetValue(record.CloneNew()), field.GetValue(record));
        }
    }

    /// <summary>
    /// Parsing does not fill these fields by name, so the records are built with object
    /// initialisers and given values that differ from one another where a mix-up could hide, such
    /// as player_ap 3 and npc_ap 5.
    /// </summary>
    [Fact]
    public void BattleRecordsAreCopiedFieldByField()
    {
        // One array serves both the turn and the actor below, which lets the last assertion check
        // identity.
        var effects = new[] { new StatusEffectMold { duration = 2, remaining_duration = 1, value = 0.5 } };
        var turn = new BattleLogTurnMold
        {
            turn = 4, current_wave = 2, player_ap = 3, npc_ap = 5, current_actor_id = 11, ability_used_subtype = "ground_slam",
            abilityTargetIDs = [12, 13], current_actor_status_effects = effects,
            recorded_ability_effects = [new BattleLogAbilityEffectMold { target_actor_id = 12, value = 150.0 }],
            changed = new BattleLogChangedComponentMold { player_ap = 1, npc_ap = 5 },
        };
        var actor = new BattleLogChangedActorMold { actor_id = 12, health = 300, status_effects = effects };

        AssertCloneCopiesEveryField(turn);
        AssertCloneCopiesEveryField(effects[0]);
        AssertCloneCopiesEveryField(turn.recorded_ability_effects[0]!);
        var actorClone = (BattleLogChangedActorMold)actor.DoClone();
        Assert.Equal((12L, 300L), (actorClone.actor_id, actorClone.health));
        // Cloning copies the reference, not the array: the clone and the source share their status
        // effects, and a change made to the array through one is seen through the other.
        Assert.Same(effects, actorClone.status_effects);
    }

    /// <summary>
    /// A turn document without a changed part still yields a TurnChanges object, with -1 for both
    /// action points. The turn's own values, 3 and 5, are not used in their place, so callers can
    /// read TurnChanges without a null check but must treat -1 as unknown.
    /// </summary>
    [Fact]
    public void ATurnWithoutRecordedChangesReportsUnknownActionPoints()
    {
        var turn = (BattleLogTurn?)new BattleLogTurnMoldCreator().Convert(new BattleLogTurnMold { turn = 4, player_ap = 3, npc_ap = 5 });
        // This turn goes through the constructor directly instead of the creator, and its recorded
        // 1 and 2 come through unchanged.
        var changed = new BattleLogTurn(new BattleLogTurnMold { changed = new BattleLogChangedComponentMold { player_ap = 1, npc_ap = 2 } });

        Assert.Equal((4, 3, 5), (turn!.Turn, turn.PlayerAp, turn.NpcAp));
        Assert.Equal((-1, -1), (turn.TurnChanges.PlayerAp, turn.TurnChanges.NpcAp));
        Assert.Equal((1, 2), (changed.TurnChanges.PlayerAp, changed.TurnChanges.NpcAp));
    }

    /// <summary>
    /// Carrier and race start from the good records, while the status effect is built in code like
    /// the other battle records. Its duration of 3 becomes EffectDuration and its
    /// remaining_duration of 2 becomes RemainingDuration; the two differ so that swapping them
    /// would fail.
    /// </summary>
    [Fact]
    public void TheCreatorsConvertToTheRuntimeObjects()
    {
        var carrier = (Carrier?)new CarrierMoldCreator().Convert(Parse<CarrierMold>(Records["carrier"].Good));
        var race = (Race?)new RaceMoldCreator().Convert(Parse<RaceMold>(Records["race"].Good));
        var effect = (StatusEffect?)new StatusEffectMoldCreator().Convert(new StatusEffectMold { duration = 3, remaining_duration = 2 });

        Assert.Equal((3300012L, "carrier_stone_golem", 2, 1), (carrier!.Id, carrier.Name, carrier.Level, carrier.Rank));
        Assert.Equal(("race_zuvorav", true), (race!.Name, race.NpcOnly));
        Assert.Equal((3, 2), (effect!.EffectDuration, effect.RemainingDuration));
        // A null document gives a null carrier, not an exception or an empty object.
        Assert.Null(new CarrierMoldCreator().Convert(null));
    }
}
