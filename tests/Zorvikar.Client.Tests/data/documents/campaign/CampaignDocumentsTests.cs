/*
 * Checks how campaign documents such as missions, objectives, trials and tutorials are read from
 * server JSON, cloned, searched and converted to runtime objects. The table-driven tests share
 * Records: a type name picks a good and a bad record, Parse turns it into a document, and Field
 * and Describe reduce one field to a value that an attribute can hold. The wrong-kind tests read
 * the good record first and then the bad one into the same document, so that kept and reset fields
 * can be told apart. The objective tests build their JSON from a short ladder notation through
 * Ladder and Requirement.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Campaign;

public sealed class CampaignDocumentsTests
{
    /// <summary>
    /// Keyed by the type name that Parse takes. Good holds values of the right kind; Bad repeats
    /// its keys, except subtype, with a wrong kind: a number for a text, 2.5 or a quoted number for
    /// an integer, {} for an array, "x" for an object and 1 for a boolean. The expected values in
    /// the tests below are copied from Good, so change both together.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["battle_chapter"] = (
            """
            {"subtype": "chapter_1", "name": "battle_chapter_1", "hard_subtype": "chapter_1_hard", "races_allowed": [{"subtype": "pellan"}, {"subtype": "zuvorav"}],
             "missions": [{"subtype": "chapter_1_mission_1", "stars": 3}, {"subtype": "chapter_1_mission_2", "stars": 1}],
             "rewards": [{"subtype": "battle_chapter_reward", "required_stars": 6}]}
            """,
            """{"name": 5, "hard_subtype": 5, "races_allowed": {}, "missions": {}, "rewards": {}}"""),
        ["battle_chapter_mission"] = (
            """
            {"subtype": "chapter_1_mission_2", "stars": 2, "last_completed_ts": 1767300000, "daily_completed": 1, "total_completed": 7, "fewest_turns": 5,
             "name": "battle_chapter_1_mission_2", "first_time_reward": {"subtype": "first_clear"}, "costs": [{"subtype": "energy_cost"}],
             "requirements": [{"subtype": "player"}], "rewards": [{"subtype": "mission_drop"}],
             "waves": [{"subtype": "battle_chapter_mission_wave"}, {"subtype": "battle_chapter_mission_wave"}], "maximum_carriers": 3, "daily_resets": 2}
            """,
            """
            {"stars": 2.5, "last_completed_ts": "7", "daily_completed": 2.5, "total_completed": 2.5, "fewest_turns": 2.5, "name": 5,
             "first_time_reward": "x", "costs": {}, "requirements": {}, "rewards": {}, "waves": {}, "maximum_carriers": 2.5, "daily_resets": 2.5}
            """),
        ["battle_chapter_mission_wave"] = (
            """
            {"subtype": "battle_chapter_mission_wave", "carriers": [{"subtype": "brakka_hatchling", "level": 3}, {"subtype": "brakka_spitter", "level": 4}]}
            """,
            """{"carriers": {}}"""),
        ["battle_chapter_reward"] = (
            """
            {"subtype": "battle_chapter_reward", "claimed": true, "required_stars": 6, "reward": {"subtype": "chapter_1_stars_6"}}
            """,
            """{"claimed": 1, "required_stars": 2.5, "reward": "x"}"""),
        ["mission"] = (
            """
            {"subtype": "scout_ruins", "name": "mission_scout_ruins", "complete_ts": 1767310000, "category": {"subtype": "exploration", "name": "mission_category_exploration"},
             "rarity": {"subtype": "rare", "name": "mission_rarity_rare"}, "duration": 3600, "reward": {"subtype": "scout_ruins_reward"}, "min_core_level": 5,
             "max_core_level": 15, "carrier_xp": 250, "carriers_required": 2, "carrier_level": 5,
             "carriers": [{"subtype": "assigned_carrier", "id": 3300012}], "carrier_race": {"subtype": "pellan"}}
            """,
            """
            {"name": 5, "complete_ts": "7", "category": "x", "rarity": "x", "duration": 2.5, "reward": "x", "min_core_level": 2.5,
             "max_core_level": 2.5, "carrier_xp": 2.5, "carriers_required": 2.5, "carrier_level": 2.5, "carriers": {}, "carrier_race": "x"}
            """),
        ["mission_category"] = (
            """
            {"subtype": "exploration", "name": "mission_category_exploration", "quantity": 3, "require_alliance": false}
            """,
            """{"name": 5, "quantity": 2.5, "require_alliance": 1}"""),
        ["mission_rarity"] = (
            """
            {"subtype": "rare", "name": "mission_rarity_rare", "weight": 25}
            """,
            """{"name": 5, "weight": 2.5}"""),
        ["objective"] = (
            """
            {"subtype": "upgrade_farm", "category": {"subtype": "economy", "name": "objective_category_economy"}, "name": "objective_upgrade_farm", "level": 2,
             "levels": [{"subtype": "objective_level"}, {"subtype": "objective_level", "power": 100}, {"subtype": "objective_level", "power": 200}], "temporary": false}
            """,
            """{"category": "x", "name": 5, "level": 2.5, "levels": {}, "temporary": 1}"""),
        ["objective_level"] = (
            """
            {"subtype": "objective_level", "reward": {"subtype": "farm_2_reward"}, "power": 150, "requirements": [{"subtype": "structure", "target_subtype": "farm", "level": 2, "quantity": 1}]}
            """,
            """{"reward": "x", "power": "7", "requirements": {}}"""),
        ["objective_category"] = (
            """
            {"subtype": "economy", "name": "objective_category_economy"}
            """,
            """{"name": 5}"""),
        ["trial"] = (
            """
            {"subtype": "gather_trial", "name": "trial_gather_food", "claimed": false, "progress": 40, "max_progress": 100, "source": 3, "reset_progress": true,
             "reward": {"subtype": "trial_reward"}, "allow_double": true, "alliance": true, "primary_realm": false, "target_race": "zuvorav",
             "cache": {"subtype": "trial_cache"}, "target_subtype": "food", "contribute_to_claimed": true}
            """,
            """
            {"name": 5, "claimed": 1, "progress": 2.5, "max_progress": 2.5, "source": 2.5, "reset_progress": 1, "reward": "x", "allow_double": 1,
             "alliance": 1, "primary_realm": 1, "target_race": 5, "cache": "x", "target_subtype": 5, "contribute_to_claimed": 1}
            """),
        ["tutorial"] = (
            """
            {"subtype": "intro", "step": 2, "steps": [{"subtype": "intro_build"}, {"subtype": "intro_train"}, {"subtype": "intro_march"}]}
            """,
            """{"step": 2.5, "steps": {}}"""),
    };

    /// <summary>
    /// Each row reads one field of a freshly parsed good record. Describe writes a nested document
    /// as type and subtype, as in RewardMold:first_clear, and an array as the type with its
    /// subtypes in order, as in RaceMold[pellan,zuvorav]; plain values pass through. The comparison
    /// is between boxed objects, so a long field needs an L literal: 1767300000L for
    /// last_completed_ts, but 2 for stars.
    /// </summary>
    [Theory]
    [InlineData("battle_chapter", "name", "battle_chapter_1")]
    [InlineData("battle_chapter", "hard_subtype", "chapter_1_hard")]
    [InlineData("battle_chapter", "races_allowed", "RaceMold[pellan,zuvorav]")]
    [InlineData("battle_chapter", "missions", "BattleChapterMissionMold[chapter_1_mission_1,chapter_1_mission_2]")]
    [InlineData("battle_chapter", "rewards", "BattleChapterRewardMold[battle_chapter_reward]")]
    [InlineData("battle_chapter_mission", "stars", 2)]
    [InlineData("battle_chapter_mission", "last_completed_ts", 1767300000L)]
    [InlineData("battle_chapter_mission", "daily_completed", 1)]
    [InlineData("battle_chapter_mission", "total_completed", 7)]
    [InlineData("battle_chapter_mission", "fewest_turns", 5)]
    [InlineData("battle_chapter_mission", "name", "battle_chapter_1_mission_2")]
    [InlineData("battle_chapter_mission", "first_time_reward", "RewardMold:first_clear")]
    [InlineData("battle_chapter_mission", "costs", "CostMold[energy_cost]")]
    [InlineData("battle_chapter_mission", "requirements", "RequirementMold[player]")]
    [InlineData("battle_chapter_mission", "rewards", "RandomRewardMold[mission_drop]")]
    [InlineData("battle_chapter_mission", "waves", "BattleChapterMissionWaveMold[battle_chapter_mission_wave,battle_chapter_mission_wave]")]
    [InlineData("battle_chapter_mission", "maximum_carriers", 3)]
    [InlineData("battle_chapter_mission", "daily_resets", 2)]
    [InlineData("battle_chapter_mission_wave", "carriers", "CarrierMold[brakka_hatchling,brakka_spitter]")]
    [InlineData("battle_chapter_reward", "claimed", true)]
    [InlineData("battle_chapter_reward", "required_stars", 6)]
    [InlineData("battle_chapter_reward", "reward", "RewardMold:chapter_1_stars_6")]
    [InlineData("mission", "name", "mission_scout_ruins")]
    [InlineData("mission", "complete_ts", 1767310000L)]
    [InlineData("mission", "category", "MissionCategoryMold:exploration")]
    [InlineData("mission", "rarity", "MissionRarityMold:rare")]
    [InlineData("mission", "duration", 3600)]
    [InlineData("mission", "reward", "RewardMold:scout_ruins_reward")]
    [InlineData("mission", "min_core_level", 5)]
    [InlineData("mission", "max_core_level", 15)]
    [InlineData("mission", "carrier_xp", 250)]
    [InlineData("mission", "carriers_required", 2)]
    [InlineData("mission", "carrier_level", 5)]
    [InlineData("mission", "carriers", "AssignedCarrierMold[assigned_carrier]")]
    [InlineData("mission", "carrier_race", "RaceMold:pellan")]
    [InlineData("mission_category", "name", "mission_category_exploration")]
    [InlineData("mission_category", "quantity", 3)]
    [InlineData("mission_category", "require_alliance", false)]
    [InlineData("mission_rarity", "name", "mission_rarity_rare")]
    [InlineData("mission_rarity", "weight", 25)]
    [InlineData("objective", "category", "ObjectiveCategoryMold:economy")]
    [InlineData("objective", "name", "objective_upgrade_farm")]
    [InlineData("objective", "level", 2)]
    [InlineData("objective", "levels", "ObjectiveLevelMold[objective_level,objective_level,objective_level]")]
    [InlineData("objective", "temporary", false)]
    [InlineData("objective_level", "reward", "RewardMold:farm_2_reward")]
    [InlineData("objective_level", "power", 150L)]
    [InlineData("objective_level", "requirements", "RequirementMold[structure]")]
    [InlineData("objective_category", "name", "objective_category_economy")]
    [InlineData("trial", "name", "trial_gather_food")]
    [InlineData("trial", "claimed", false)]
    [InlineData("trial", "progress", 40)]
    [InlineData("trial", "max_progress", 100)]
    [InlineData("trial", "source", 3)]
    [InlineData("trial", "reset_progress", true)]
    [InlineData("trial", "reward", "RewardMold:trial_reward")]
    [InlineData("trial", "allow_double", true)]
    [InlineData("trial", "alliance", true)]
    [InlineData("trial", "primary_realm", false)]
    [InlineData("trial", "target_race", "zuvorav")]
    [InlineData("trial", "cache", "CacheMold:trial_cache")]
    [InlineData("trial", "target_subtype", "food")]
    [InlineData("trial", "contribute_to_claimed", true)]
    [InlineData("tutorial", "step", 2)]
    [InlineData("tutorial", "steps", "TutorialStepMold[intro_build,intro_train,intro_march]")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// A strict field keeps its old value when the new one has the wrong kind; a lenient one is
    /// reset, to -1 for a number and to null for a text, nested document or array. In
    /// battle_chapter_mission, 2.5 leaves stars at 2 but turns fewest_turns from 5 to -1. In trial,
    /// 5 leaves name as it was but clears target_subtype. The type of a field therefore does not
    /// tell whether it is strict; these rows do.
    /// </summary>
    [Theory]
    [InlineData("battle_chapter", "name", "battle_chapter_1")]
    [InlineData("battle_chapter", "hard_subtype", null)]
    [InlineData("battle_chapter", "races_allowed", null)]
    [InlineData("battle_chapter", "missions", null)]
    [InlineData("battle_chapter", "rewards", null)]
    [InlineData("battle_chapter_mission", "stars", 2)]
    [InlineData("battle_chapter_mission", "last_completed_ts", -1L)]
    [InlineData("battle_chapter_mission", "daily_completed", 1)]
    [InlineData("battle_chapter_mission", "total_completed", 7)]
    [InlineData("battle_chapter_mission", "fewest_turns", -1)]
    [InlineData("battle_chapter_mission", "name", "battle_chapter_1_mission_2")]
    [InlineData("battle_chapter_mission", "first_time_reward", null)]
    [InlineData("battle_chapter_mission", "costs", null)]
    [InlineData("battle_chapter_mission", "requirements", null)]
    [InlineData("battle_chapter_mission", "rewards", null)]
    [InlineData("battle_chapter_mission", "waves", null)]
    [InlineData("battle_chapter_mission", "maximum_carriers", 3)]
    [InlineData("battle_chapter_mission", "daily_resets", 2)]
    [InlineData("battle_chapter_mission_wave", "carriers", null)]
    [InlineData("battle_chapter_reward", "claimed", true)]
    [InlineData("battle_chapter_reward", "required_stars", 6)]
    [InlineData("battle_chapter_reward", "reward", null)]
    [InlineData("mission", "name", "mission_scout_ruins")]
    [InlineData("mission", "complete_ts", -1L)]
    [InlineData("mission", "category", null)]
    [InlineData("mission", "rarity", null)]
    [InlineData("mission", "duration", 3600)]
    [InlineData("mission", "reward", null)]
    [InlineData("mission", "min_core_level", -1)]
    [InlineData("mission", "max_core_level", -1)]
    [InlineData("mission", "carrier_xp", -1)]
    [InlineData("mission", "carriers_required", -1)]
    [InlineData("mission", "carrier_level", -1)]
    [InlineData("mission", "carriers", null)]
    [InlineData("mission", "carrier_race", null)]
    [InlineData("mission_category", "name", "mission_category_exploration")]
    [InlineData("mission_category", "quantity", 3)]
    [InlineData("mission_category", "require_alliance", false)]
    [InlineData("mission_rarity", "name", "mission_rarity_rare")]
    [InlineData("mission_rarity", "weight", 25)]
    [InlineData("objective", "category", null)]
    [InlineData("objective", "name", "objective_upgrade_farm")]
    [InlineData("objective", "level", 2)]
    [InlineData("objective", "levels", null)]
    [InlineData("objective", "temporary", false)]
    [InlineData("objective_level", "reward", null)]
    [InlineData("objective_level", "power", -1L)]
    [InlineData("objective_level", "requirements", null)]
    [InlineData("objective_category", "name", "objective_category_economy")]
    [InlineData("trial", "name", "trial_gather_food")]
    [InlineData("trial", "claimed", false)]
    [InlineData("trial", "progress", 40)]
    [InlineData("trial", "max_progress", 100)]
    [InlineData("trial", "source", 3)]
    [InlineData("trial", "reset_progress", true)]
    [InlineData("trial", "reward", null)]
    [InlineData("trial", "allow_double", true)]
    [InlineData("trial", "alliance", true)]
    [InlineData("trial", "primary_realm", false)]
    [InlineData("trial", "target_race", null)]
    [InlineData("trial", "cache", null)]
    [InlineData("trial", "target_subtype", null)]
    [InlineData("trial", "contribute_to_claimed", true)]
    [InlineData("tutorial", "step", 2)]
    [InlineData("tutorial", "steps", null)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // The good record must come first: on a new document a strict field would show just its
        // starting value, which does not prove that an earlier value survives.
        var document = Parse(type, Records[type].Good);
        // The third argument makes Parse fill the existing document instead of a new one.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Strict fields report their key as a failure; nested documents and arrays warn without naming
    /// the key. The lenient objective_level power also warns, while others, such as fewest_turns
    /// and complete_ts, are reset with no message and so appear in neither column. Both lists are
    /// compared in order, which follows the keys of the bad record: for objective_level that is
    /// reward, power, requirements, hence object, long, array.
    /// </summary>
    [Theory]
    [InlineData("battle_chapter", "name", "Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("battle_chapter_mission", "stars daily_completed total_completed name maximum_carriers daily_resets", "Data is not an object|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("battle_chapter_mission_wave", "", "Data is null or not an array")]
    [InlineData("battle_chapter_reward", "claimed required_stars", "Data is not an object")]
    [InlineData("mission", "name duration", "Data is not an object|Data is not an object|Data is not an object|Data is null or not an array|Data is not an object")]
    [InlineData("mission_category", "name quantity require_alliance", "")]
    [InlineData("mission_rarity", "name weight", "")]
    [InlineData("objective", "name level temporary", "Data is not an object|Data is null or not an array")]
    [InlineData("objective_level", "", "Data is not an object|Data is not a long|Data is null or not an array")]
    [InlineData("objective_category", "name", "")]
    [InlineData("trial", "name claimed progress max_progress source reset_progress allow_double alliance primary_realm contribute_to_claimed", "Data is not an object|Data is not an object")]
    [InlineData("tutorial", "step", "Data is null or not an array")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Capture starts after the good record is read, so that only messages from the bad one are
        // counted.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Removing empty entries turns "" into an empty list; without it the split gives one empty
        // string, and a row that expects no keys would fail.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// The rows name each key of Records; add one when a record type is added. The clone is taken
    /// from a filled document, because a field that cloning skips would go unnoticed on an empty
    /// one, where both sides hold the starting value.
    /// </summary>
    [Theory]
    [InlineData("battle_chapter")]
    [InlineData("battle_chapter_mission")]
    [InlineData("battle_chapter_mission_wave")]
    [InlineData("battle_chapter_reward")]
    [InlineData("mission")]
    [InlineData("mission_category")]
    [InlineData("mission_rarity")]
    [InlineData("objective")]
    [InlineData("objective_level")]
    [InlineData("objective_category")]
    [InlineData("trial")]
    [InlineData("tutorial")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// These records nest other documents or carry many fields, so a value of the wrong kind could
    /// slip into the test data itself. Reading them must log neither an error nor a warning.
    /// </summary>
    [Theory]
    [InlineData("battle_chapter")]
    [InlineData("battle_chapter_mission")]
    [InlineData("mission")]
    [InlineData("objective")]
    [InlineData("trial")]
    public void TheRealisticRecordsReadWithoutAMessage(string type)
    {
        using var log = LogCapture.Start();

        Parse(type, Records[type].Good);

        // The joined messages become the failure text, so a failing run shows what was logged.
        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
    }

    /// <summary>
    /// 3600.0 equals an integer but is written with a fraction, so the strict duration refuses it,
    /// stays at its starting 0 and logs its key. The lenient carrier_xp turns the text "10" into
    /// -1, without converting it and without a message. The name comes last in the JSON and is
    /// still read, so a refused field does not stop the rest.
    /// </summary>
    [Fact]
    public void AMissionDurationMustBeAnIntegerAndATextCarrierXpIsQuietlyNone()
    {
        using var log = LogCapture.Start();

        var mission = Parse<MissionMold>("""{"duration": 3600.0, "carrier_xp": "10", "name": "mission_scout_ruins"}""");

        Assert.Equal((0, -1, "mission_scout_ruins"), (mission.duration, mission.carrier_xp, mission.GetName()));
        Assert.Equal(["duration"], FailedKeys(log));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Assert.Same compares references: GetCategory has to hand out the very document held in the
    /// field, not a copy of it.
    /// </summary>
    [Fact]
    public void CategoriesAreTheNestedCategoryDocuments()
    {
        var mission = Parse<MissionMold>(Records["mission"].Good);
        var objective = Parse<ObjectiveMold>(Records["objective"].Good);

        Assert.Same(mission.category, mission.GetCategory());
        Assert.Same(objective.category, objective.GetCategory());
        Assert.Equal(("mission_category_exploration", "objective_category_economy"), (mission.category!.GetName(), objective.category!.GetName()));
    }

    /// <summary>
    /// The good record has three levels, so 0 to 2 are valid and 3 is the first index past the end;
    /// outside that range the result is null, not an exception. Slot 0 has no power key and shows
    /// 0, the starting value, unlike the -1 that a wrong kind leaves behind.
    /// </summary>
    [Theory]
    [InlineData(0, "objective_level:0")]
    [InlineData(2, "objective_level:200")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void AnObjectiveLevelIsFoundByIndexInsideTheLadder(int index, string? expected)
    {
        var level = Parse<ObjectiveMold>(Records["objective"].Good).GetLevelAt(index);

        Assert.Equal(expected, level == null ? null : level.GetDocumentSubtype() + ":" + level.power);
    }

    // Levels as "subtype/target_subtype/level/quantity" requirements, a level's requirements joined by "+",
    // "-" for a level without any and "x" for a slot that is not an object.
    [Theory]
    [InlineData("-", -1)]
    [InlineData("- | structure/farm/2/1", 1)]
    [InlineData("- | structure/farm/1/1 | structure/farm/2/1 | structure/farm/3/1", 2)]
    [InlineData("- | structure/farm/1/1 | x | structure/farm/2/1", 3)]
    [InlineData("- | structure/farm/1/1+counter/kills/0/5 | structure/farm/2/1", -1)]
    [InlineData("- | structure/barracks/1/1 | structure/farm/2/1", -1)]
    [InlineData("- | x | structure/farm/2/1", -1)]
    [InlineData("- | structure/farm/1/1 | structure/farm/3/1", -1)]
    public void ASingleRequirementLevelIsSoughtOnlyInOneThingObjectives(string ladder, int expected)
    {
        // The result is the index in levels, counted from 0. Slot 1 decides whether the objective
        // is about one thing: it must hold exactly one requirement, for the sought subtype and
        // target. With barracks, a second requirement or a non-object there, the answer is -1 even
        // though farm level 2 stands in slot 2. A non-object further on is stepped over but keeps
        // its index, so farm level 2 after farm level 1 and an "x" is found at 3.
        var objective = Parse<ObjectiveMold>(Ladder(ladder));

        Assert.Equal(expected, objective.GetSingleRequirementLevel("structure", "farm", 2, 1));
        // HasSingleRequirement must agree with the search in each row, -1 being the mark for not
        // found.
        Assert.Equal(expected != -1, objective.HasSingleRequirement("structure", "farm", 2, 1));
        // The overloads that take a requirement document must give the same answers as the four
        // spelled-out arguments, so both forms are checked against one expected value.
        var sought = Parse<RequirementMold>("""{"subtype": "structure", "target_subtype": "farm", "level": 2, "quantity": 1}""");
        Assert.Equal(expected, objective.GetSingleRequirementLevel(sought));
        Assert.Equal(expected != -1, objective.HasSingleRequirement(sought));
    }

    /// <summary>
    /// Only subtype and target are asked for, so the requirement's level 2 and quantity 1 do not
    /// matter. A second requirement makes the answer false even though the first one matches, and a
    /// level without requirements gives false too. Ladder gets a single level here, which is why
    /// index 0 finds it.
    /// </summary>
    [Theory]
    [InlineData("structure/farm/2/1", "structure", "farm", true)]
    [InlineData("structure/farm/2/1+counter/kills/0/5", "structure", "farm", false)]
    [InlineData("structure/farm/2/1", "structure", "barracks", false)]
    [InlineData("-", "structure", "farm", false)]
    public void ALevelHasASingleRequirementWhenItHoldsExactlyThatOne(string level, string subtype, string target, bool expected) =>
        Assert.Equal(expected, Parse<ObjectiveMold>(Ladder(level)).GetLevelAt(0)!.HasSingleRequirement(subtype, target));

    /// <summary>
    /// Other requirements beside the match do no harm, and the match need not come first: the kills
    /// counter stands before the farm. One requirement must fit in all four parts, though, so
    /// asking for level 3 where the farm has 2, or for quantity 2 where it has 1, gives false.
    /// </summary>
    [Theory]
    [InlineData("counter/kills/0/5+structure/farm/2/1", 2, 1, true)]
    [InlineData("counter/kills/0/5+structure/farm/2/1", 3, 1, false)]
    [InlineData("counter/kills/0/5+structure/farm/2/1", 2, 2, false)]
    [InlineData("-", 2, 1, false)]
    public void ALevelHasARequirementWhenAnyMatchesInEveryPart(string level, int requiredLevel, int quantity, bool expected) =>
        Assert.Equal(expected, Parse<ObjectiveMold>(Ladder(level)).GetLevelAt(0)!.HasRequirement("structure", "farm", requiredLevel, quantity));

    /// <summary>
    /// Completeness means that no requirement is left unmet, so having none counts as complete, for
    /// a whole objective as well as for a single level.
    /// </summary>
    [Fact]
    public void AnObjectiveWithoutLevelsOrRequirementsIsComplete()
    {
        Assert.True(Parse<ObjectiveMold>("""{"levels": []}""").IsComplete());
        // An empty array is read as null, not as an array of length 0, so code that walks levels
        // has to allow for null.
        Assert.Null(Parse<ObjectiveMold>("""{"levels": []}""").levels);
        // The middle slot is not an object, and it does not block completion either.
        Assert.True(Parse<ObjectiveMold>(Ladder("- | x | -")).IsComplete());
        Assert.True(Parse<ObjectiveLevelMold>("""{"power": 5}""").IsComplete());
    }

    /// <summary>
    /// The test sets up no player, and the requirement check then answers false instead of
    /// throwing. Slot 0 has no requirements and would be complete by itself, so slot 1 alone holds
    /// the whole objective back.
    /// </summary>
    [Fact]
    public void WithoutAPlayerNoRequirementIsMet()
    {
        var objective = Parse<ObjectiveMold>(Ladder("- | structure/farm/2/1"));

        Assert.False(objective.GetLevelAt(1)!.IsComplete());
        Assert.False(objective.IsComplete());
    }

    /// <summary>
    /// The lookup uses the index it is given, not the tutorial's own step field: the record has
    /// step 2, yet index 0 gives intro_build. With three steps, 3 and -1 both lie outside and give
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0, "intro_build")]
    [InlineData(2, "intro_march")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void ATutorialStepIsFoundByIndex(int index, string? expected)
    {
        var tutorial = Parse<TutorialMold>(Records["tutorial"].Good);

        Assert.Equal(expected, tutorial.GetStepAt(index)?.GetDocumentSubtype());
        Assert.Equal(3, tutorial.GetStepCount());
        // A tutorial without a steps key counts 0 steps and answers null for index 0, so callers
        // can ask without checking for the array first.
        Assert.Equal(0, Parse<TutorialMold>("""{"step": 1}""").GetStepCount());
        Assert.Null(Parse<TutorialMold>("""{"step": 1}""").GetStepAt(0));
    }

    /// <summary>
    /// The getters return the raw strings of the JSON, such as trial_gather_food, and not a
    /// translated text. The target comes from the trial's target_subtype field.
    /// </summary>
    [Fact]
    public void NamesAndTargetsComeFromTheirFields()
    {
        var trial = Parse<TrialMold>(Records["trial"].Good);

        Assert.Equal(("trial_gather_food", "food"), (trial.GetName(), trial.GetTargetSubtype()));
        Assert.Equal("battle_chapter_1", Parse<BattleChapterMold>(Records["battle_chapter"].Good).GetName());
        Assert.Equal("battle_chapter_1_mission_2", Parse<BattleChapterMissionMold>(Records["battle_chapter_mission"].Good).GetName());
        Assert.Equal("mission_rarity_rare", Parse<MissionRarityMold>(Records["mission_rarity"].Good).GetName());
    }

    /// <summary>
    /// Convert returns a wider type than the runtime object, hence the casts. The expected values
    /// are those of the good records, so a creator that mixed up two fields, such as progress 40
    /// and max_progress 100, would fail here.
    /// </summary>
    [Fact]
    public void TheCreatorsConvertToTheRuntimeObjects()
    {
        var mission = (Mission?)new MissionMoldCreator().Convert(Parse<MissionMold>(Records["mission"].Good));
        var tutorial = (Tutorial?)new TutorialMoldCreator().Convert(Parse<TutorialMold>(Records["tutorial"].Good));
        var trial = (Trial?)new TrialMoldCreator().Convert(Parse<TrialMold>(Records["trial"].Good));

        Assert.Equal(("mission_scout_ruins", 1767310000L, 3600), (mission!.Name, mission.CompleteTime, mission.Duration));
        Assert.Equal(("intro", 2), (tutorial!.Subtype, tutorial.Step));
        Assert.Equal((40, 100), (trial!.Progress, trial.MaxProgress));
        // A null document converts to null and does not throw.
        Assert.Null(new TutorialMoldCreator().Convert(null));
    }

    /// <summary>
    /// Turns the ladder notation into objective JSON: "- | structure/farm/2/1" gives a levels array
    /// with {} in slot 0 and, in slot 1, an object whose requirements array has one entry. The
    /// order of the text is the order of the slots, which the index tests depend on.
    /// </summary>
    private static string Ladder(string ladder)
    {
        // The separator includes its spaces: "-|x" would stay one piece, fall through to the last
        // case and fail in Requirement. The number 7 serves as the non-object because it keeps the
        // array valid JSON.
        var levels = ladder.Split(" | ").Select(level => level switch
        {
            "x" => "7",
            "-" => "{}",
            _ => "{\"requirements\": [" + string.Join(", ", level.Split('+').Select(Requirement)) + "]}",
        });
        return "{\"levels\": [" + string.Join(", ", levels) + "]}";
    }

    /// <summary>
    /// Writes one requirement from four parts split by slashes: "counter/kills/0/5" gives subtype
    /// counter, target kills, level 0 and quantity 5. The last two go in without quotes, so they
    /// must be JSON integers. Fewer than four parts throw an index exception, and nothing is
    /// escaped, so a quote inside a name would break the JSON.
    /// </summary>
    private static string Requirement(string text)
    {
        var parts = text.Split('/');
        return "{\"subtype\": \"" + parts[0] + "\", \"target_subtype\": \"" + parts[1] + "\", \"level\": " + parts[2] + ", \"quantity\": " + parts[3] + "}";
    }
}
