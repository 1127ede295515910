/*
 * Checks how research, research level and research category documents read JSON, using one good
 * and one wrong-typed record per type from a shared table. The theories look up a type's pair,
 * parse the good text, and where needed parse the bad text into the same document, so that a kept
 * value can be told from a reset one. One theory looks at the resulting fields and another at what
 * was logged on the way. The remaining tests cover cloning, defaults and the level lookups of the
 * research document.
 */
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Researches;

public sealed class ResearchDocumentsTests
{
    /// <summary>
    /// These must match the logged warning texts exactly, and they are joined with "|" in the
    /// attribute data below, so neither text may contain that character.
    /// </summary>
    private const string A = "Data is null or not an array";
    private const string O = "Data is not an object";

    /// <summary>
    /// The two levels carry different subtypes so that the lookup tests can tell index 0 from index
    /// 1.
    /// </summary>
    private const string Masonry = """
        {"subtype": "masonry", "name": "research_masonry", "category": {"subtype": "economy", "name": "research_category_economy"},
         "levels": [{"subtype": "research_level"}, {"subtype": "masonry_1"}], "level": 1, "upgrade_ts": 1767300000, "cooldown_ts": 1767310000,
         "ally_upgrade": true, "help_request_allowed": true, "help_request_id": 77, "free_boosted": true, "upgrading_for": 2}
        """;

    /// <summary>
    /// The key serves both as the type name given to Parse and as the lookup key of the theories,
    /// so a case naming a type without an entry here throws. Each bad text gives its fields a JSON
    /// kind they don't accept, such as "1" for a number or 1 for a boolean.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["research"] = (
            Masonry,
            """
            {"name": 1, "category": "x", "levels": "x", "level": "1", "upgrade_ts": "x", "cooldown_ts": "x", "ally_upgrade": 1,
             "help_request_allowed": 1, "help_request_id": "x", "free_boosted": 1, "upgrading_for": "x"}
            """),
        ["research_level"] = (
            """
            {"requirements": [{"subtype": "research", "target_subtype": "masonry", "quantity": 1, "level": 1}],
             "costs": [{"subtype": "currency", "target_subtype": "stone", "quantity": 400}], "power": 300, "upgrade_cost": 12,
             "reward": {"subtype": "research_reward"}, "stats": [{"subtype": "build_speed", "value": 0.02}], "cooldown": 60,
             "buffs": [{"subtype": "build_boost"}]}
            """,
            """{"requirements": "x", "costs": "x", "power": "x", "upgrade_cost": "x", "reward": "x", "stats": "x", "cooldown": "x", "buffs": "x"}"""),
        ["research_category"] = ("""{"subtype": "economy", "name": "research_category_economy"}""", """{"name": 2}"""),
    };

    /// <summary>
    /// Nested documents are compared as text, a single one as type:subtype and a list as
    /// type[subtypes]. The L suffix matters: a boxed long never equals a boxed int, so these values
    /// also pin the field's width.
    /// </summary>
    [Theory]
    [InlineData("research", "name", "research_masonry")]
    [InlineData("research", "category", "ResearchCategoryMold:economy")]
    [InlineData("research", "levels", "ResearchLevelMold[research_level,masonry_1]")]
    [InlineData("research", "level", 1)]
    [InlineData("research", "upgrade_ts", 1767300000L)]
    [InlineData("research", "cooldown_ts", 1767310000L)]
    [InlineData("research", "ally_upgrade", true)]
    [InlineData("research", "help_request_allowed", true)]
    [InlineData("research", "help_request_id", 77L)]
    [InlineData("research", "free_boosted", true)]
    [InlineData("research", "upgrading_for", 2)]
    [InlineData("research_level", "requirements", "RequirementMold[research]")]
    [InlineData("research_level", "costs", "CostMold[currency]")]
    [InlineData("research_level", "power", 300L)]
    [InlineData("research_level", "upgrade_cost", 12)]
    [InlineData("research_level", "reward", "RewardMold:research_reward")]
    [InlineData("research_level", "stats", "StatMold[build_speed]")]
    [InlineData("research_level", "cooldown", 60)]
    [InlineData("research_level", "buffs", "BuffMold[build_boost]")]
    [InlineData("research_category", "name", "research_category_economy")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Expected values equal to the good record mark strict fields; -1 or null marks lenient ones.
    /// The requirements, costs and stats of a level have no case here and show up only through
    /// their warnings in the next theory.
    /// </summary>
    [Theory]
    [InlineData("research", "name", "research_masonry")]
    [InlineData("research", "category", null)]
    [InlineData("research", "levels", null)]
    [InlineData("research", "level", 1)]
    [InlineData("research", "upgrade_ts", -1L)]
    [InlineData("research", "cooldown_ts", -1L)]
    [InlineData("research", "ally_upgrade", true)]
    [InlineData("research", "help_request_allowed", true)]
    [InlineData("research", "help_request_id", -1L)]
    [InlineData("research", "free_boosted", true)]
    [InlineData("research", "upgrading_for", -1)]
    [InlineData("research_level", "power", -1L)]
    [InlineData("research_level", "upgrade_cost", 12)]
    [InlineData("research_level", "cooldown", 60)]
    [InlineData("research_level", "reward", null)]
    [InlineData("research_level", "buffs", null)]
    [InlineData("research_category", "name", "research_category_economy")]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // The good parse has to come first, since a strict field can only be seen to keep a value
        // that it already holds.
        var document = Parse(type, Records[type].Good);
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// Keys and warnings are listed in the order they are logged. For research_level the warnings
    /// belong to requirements, costs, power, reward, stats and buffs. Some lenient reads reset
    /// without a warning: upgrade_ts falls to -1, yet research expects only the category and levels
    /// messages.
    /// </summary>
    [Theory]
    [InlineData("research", "name level ally_upgrade help_request_allowed free_boosted", O + "|" + A)]
    [InlineData("research_level", "upgrade_cost cooldown", A + "|" + A + "|Data is not a long|" + O + "|" + A + "|" + A)]
    [InlineData("research_category", "name", "")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Removing empty entries turns "" into an empty array, which is how a case states that
        // nothing was logged; a plain split would give one empty string.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    [Theory]
    [InlineData("research")]
    [InlineData("research_level")]
    [InlineData("research_category")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    [Fact]
    public void NewResearchHasNoHelpRequest() => Assert.Equal(-1, new ResearchMold().help_request_id);

    /// <summary>
    /// The level number is a zero-based index into levels, and a number outside the list gives null
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "research_level")]
    [InlineData(1, "masonry_1")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void LevelsAreFoundByLevelNumber(int level, string? subtype) =>
        Assert.Equal(subtype, Parse<ResearchMold>(Masonry).GetLevelAt(level)?.GetDocumentSubtype());

    /// <summary>
    /// The highest level is the last valid index, so two entries give 1 and a research without
    /// levels gives -1.
    /// </summary>
    [Fact]
    public void TheHighestLevelIsMinusOneWithoutLevels()
    {
        Assert.Equal(1, Parse<ResearchMold>(Masonry).GetMaxLevel());
        Assert.Equal(-1, new ResearchMold().GetMaxLevel());
        Assert.Null(new ResearchMold().GetLevelAt(0));
    }

    [Fact]
    public void AResearchIsNamedAndCategorised()
    {
        var research = Parse<ResearchMold>(Masonry);

        Assert.Equal("research_masonry", research.GetName());
        // GetCategory hands out the stored object itself, so a change made through it also changes
        // the research.
        Assert.Same(research.category, research.GetCategory());
        Assert.Equal("research_category_economy", research.category!.GetName());
    }
}
