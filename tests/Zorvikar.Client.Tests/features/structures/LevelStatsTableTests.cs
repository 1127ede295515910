/*
 * Checks ResearchInformationTable and HeroSkillInformationTable, which turn the levels of a
 * document into rows of a StatsTable. The constructor starts a session, then installs client
 * documents that put two armour stats in one group, and server texts that name the speed and load
 * stats. Each test builds a mold in memory with an empty level 0, hands it to a shown table and
 * reads headers, cells and selection back.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The research and hero skill level tables: columns found from the levels' stats, each value under its own header.</summary>
public sealed class LevelStatsTableTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();

    public LevelStatsTableTests()
    {
        world.StartSession();
        // The grouping is read from the client documents, so this manager must replace the
        // session's own before a table is filled. Both armour stats point to the armour group,
        // whose tag becomes the column header.
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """
            {"stat": {"_subtypes": {"armour_a": {"stat_group_subtype": "armour"}, "armour_b": {"stat_group_subtype": "armour"}}},
             "stat_group": {"_subtypes": {"armour": {"display_name": {"tag": "armour_group"}}}}}
            """));
        ((Zorvikar.Client.Core.GameManager)Zorvikar.Client.Core.GameClient.GetManager()!).SetClientMoldManager(client);
        var texts = new LanguageFile();
        texts.Add("~stat_speed", "Speed");
        texts.Add("~stat_load", "Load");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Server);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void AResearchOfTenLevelsAtTheLastHasTenRowsWithItsPowerAndTheLastSelected()
    {
        ResearchInformationTable table = Show(ResearchInformationTable.Blueprint);
        // The stat function runs once per level, so load grows from 12,500 at level 1 to 125,000
        // at level 10 while speed stays at 5%.
        Research research = Research(10, level => [Stat("speed", modifier: 0.05), Stat("load", value: 12500 * level)]);

        table.SetResearch(research);
        engine.Step();

        StatsTable stats = table.statsTable!;
        Assert.Equal(["LEVEL_TEXT", "POWER_TEXT", "SPEED", "LOAD"], stats.GetHeaders().Select(cell => cell.cellText!.Text));
        Assert.Equal(10, stats.GetRows().Count);
        Assert.Equal(["1", "+1,000", "5%", "12,500"], Texts(stats, 0));
        // Row style 2 marks the current level. Rows start at level 1, so level 10 is row 9.
        Assert.Equal(2, stats.GetRows()[9].GetCells()[0].RowStyle);
        Assert.Equal(9, stats.selectedPosition);
    }

    [Fact]
    public void AGroupIsOneColumnAndALevelWithoutAStatLeavesItsCellBlank()
    {
        ResearchInformationTable table = Show(ResearchInformationTable.Blueprint);
        // Level 1 has both armour stats and level 2 just armour_b, while speed and load each
        // appear at one level only.
        Research research = Research(2, level => level == 1
            ? [Stat("armour_a", value: 3), Stat("armour_b", value: 4), Stat("speed", modifier: 0.1)]
            : [Stat("load", value: 7), Stat("armour_b", value: 8)]);

        table.SetResearch(research);

        // Columns follow first appearance across the levels: level 1 brings the group and speed,
        // and level 2 then adds load at the end, although it lists load first. Skip(2) passes over
        // the level and power headers.
        Assert.Equal(["ARMOUR_GROUP", "SPEED", "LOAD"], table.statsTable!.GetHeaders().Skip(2).Select(cell => cell.cellText!.Text));
        // When a level has two stats of one group the first fills the cell, 3 rather than 4 or
        // their sum. A missing stat gives an empty text, not a zero, so later values stay under
        // their own headers.
        Assert.Equal(["1", "+1,000", "3", "10%", ""], Texts(table.statsTable, 0));
        Assert.Equal(["2", "+2,000", "8", "", "7"], Texts(table.statsTable, 1));
    }

    [Fact]
    public void TheSameResearchAtItsLevelChangesNothingAndAtAnotherLevelOrAsAnotherObjectRebuilds()
    {
        ResearchInformationTable table = Show(ResearchInformationTable.Blueprint);
        Research research = Research(3, _ => [Stat("speed", modifier: 0.1)]);
        table.SetResearch(research);
        StatsTableRow first = table.statsTable!.GetRows()[0];

        // Row identity shows whether the table was rebuilt: the same object at the same level must
        // keep its rows.
        table.SetResearch(research);
        Assert.Same(first, table.statsTable.GetRows()[0]);

        // The level changes inside the same object, so comparing references alone would miss it.
        // Level 2 must then select row 1.
        research.SetLevel(2);
        table.SetResearch(research);
        Assert.NotSame(first, table.statsTable.GetRows()[0]);
        Assert.Equal(1, table.statsTable.selectedPosition);

        StatsTableRow second = table.statsTable.GetRows()[0];
        // This research has equal contents but is a new object, which is enough to rebuild. Its
        // three rows replace the old ones instead of being added to them.
        table.SetResearch(Research(3, _ => [Stat("speed", modifier: 0.1)]));
        Assert.NotSame(second, table.statsTable.GetRows()[0]);
        Assert.Equal(3, table.statsTable.GetRows().Count);
    }

    [Fact]
    public void AHeroSkillFromItsDocumentShowsEveryLevelWithoutPowerAndAtLevelNoughtSelectsNoRow()
    {
        HeroSkillInformationTable table = Show(HeroSkillInformationTable.Blueprint);
        // The mold sets no level, so the skill stands at level 0, which has no row to select. All
        // four later levels are still listed.
        var mold = new HeroSkillMold
        {
            subtype = "skill_a",
            levels = [new HeroSkillLevelMold(), .. Enumerable.Range(1, 4).Select(level => new HeroSkillLevelMold { stats = [StatMold("load", value: level)] })],
        };

        table.SetHeroSkill(new HeroSkill(mold));

        Assert.Equal(["LEVEL_TEXT", "LOAD"], table.statsTable!.GetHeaders().Select(cell => cell.cellText!.Text));
        Assert.Equal(["4", "4"], Texts(table.statsTable, 3));
        Assert.DoesNotContain(table.statsTable.GetRows(), row => row.GetCells()[0].RowStyle == 2);
    }

    /// <summary>
    /// Spaces are removed so that the comparisons don't depend on spacing inside a cell, such as
    /// between the plus sign and the power.
    /// </summary>
    private static List<string> Texts(StatsTable table, int row) => [.. table.GetRows()[row].GetCells().Select(cell => cell.cellText!.Text.Replace(" ", string.Empty))];

    /// <summary>
    /// The mold's own level is set to maxLevel, so a new research starts at its maximum; a test
    /// that needs a lower one calls SetLevel afterwards. Power is 1000 times the level, which gives
    /// "+2,000" at level 2.
    /// </summary>
    private static Research Research(int maxLevel, Func<int, StatMold[]> stats)
    {
        var mold = new ResearchMold
        {
            subtype = "research_a",
            level = maxLevel,
            levels = [new ResearchLevelMold(), .. Enumerable.Range(1, maxLevel).Select(level => new ResearchLevelMold { power = 1000 * level, stats = stats(level) })],
        };
        return new Research(mold);
    }

    private static StatMold Stat(string subtype, double value = 0, double modifier = 0) => StatMold(subtype, value, modifier);

    private static StatMold StatMold(string subtype, double value = 0, double modifier = 0) =>
        new() { subtype = subtype, name = "~stat_" + subtype, value = value, modifier = modifier };

    /// <summary>
    /// The instance must be activated before a test fills it.
    /// </summary>
    private static T Show<T>(Zorvikar.Engine.Blueprints.Blueprint<T> blueprint)
        where T : Zorvikar.Engine.Component
    {
        T table = blueprint.Instantiate();
        table.SceneObject.SetActive(true);
        return table;
    }
}
