/*
 * Checks the level table from the document it is given to the cells it shows. Most table tests
 * build a mold in code, pass it to SetStructure with a level, and read back the rows, shades and
 * selection, while the column helpers and the scroll position are called directly. Entry 0 of a
 * mold's levels stands for level 0 and gets no row, so level n sits at row index n - 1 throughout.
 * The constructor starts the model world's session before any table is built.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The level table: a row per level, the columns of the type, the row of the level selected, and its shades.</summary>
public sealed class StructureInformationTableTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();

    public StructureInformationTableTests() => world.StartSession();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void AFarmOfLevelsNoughtToTwentyFiveHasTwentyFiveRowsAndItsLevelSelected()
    {
        StructureInformationTable table = Show();
        // 26 entries are levels 0 to 25, and level 0 gets no row, which leaves 25.
        StructureMold farm = Farm(26);

        table.SetStructure(farm, 10);
        engine.Step();

        StatsTable stats = table.statsTable!;
        Assert.Equal(25, stats.GetRows().Count);
        Assert.Equal(3, stats.GetHeaders().Count);
        // Level 1 of the farm has a limit of 1000, hence "1,000". The production cell is compared
        // with a text key rather than with its quantity of 100.
        Assert.Equal(["1", "structure_info_currency_production_per_hour", "1,000"], stats.GetRows()[0].GetCells().Select(cell => cell.cellText!.Text));
        // Shades alternate 1, 0 from the first row.
        Assert.Equal([1, 0, 1, 0], stats.GetRows().Take(4).Select(row => row.GetCells()[0].RowStyle));
        // The selected row takes style 2 in place of its alternating shade; level 10 is at index
        // 9.
        Assert.Equal(2, stats.GetRows()[9].GetCells()[0].RowStyle);
        Assert.Equal(9, stats.selectedPosition);
    }

    [Fact]
    public void LevelNoughtSelectsNoRowAndTheSameDocumentAndLevelAgainChangesNothing()
    {
        StructureInformationTable table = Show();
        StructureMold farm = Farm(4);
        table.SetStructure(farm, 0);
        // Kept to compare by reference: if the second call rebuilt the table, another row object
        // would stand here.
        StatsTableRow first = table.statsTable!.GetRows()[0];

        table.SetStructure(farm, 0);

        Assert.Same(first, table.statsTable.GetRows()[0]);
        // Style 2 marks the selected row, and level 0 has no row to carry it.
        Assert.DoesNotContain(table.statsTable.GetRows(), row => row.GetCells()[0].RowStyle == 2);
    }

    /// <summary>
    /// Row 10 of 21 expects a height of 1 - 10 / 20 = 0.5, where 1 is the top. Positions 1 and 0
    /// both expect the top itself, so the first row is not scrolled to 0.95. The horizontal value
    /// is 1 at the top and 0 elsewhere.
    /// </summary>
    [Theory]
    [InlineData(10, 21, 0f, 0.5f)]
    [InlineData(1, 21, 1f, 1f)]
    [InlineData(0, 21, 1f, 1f)]
    public void TheSelectedRowIsScrolledIntoView(int position, int rows, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector2(x, y), StatsTable.SnapPosition(position, rows));

    /// <summary>
    /// The modifier is a fraction, so 0.125 reads 12.5%, and a whole percentage still keeps its
    /// zero decimal.
    /// </summary>
    [Theory]
    [InlineData(0.1, "10.0%")]
    [InlineData(0.125, "12.5%")]
    public void AFixedPercentKeepsOneOrTwoDecimals(double modifier, string text) =>
        Assert.Equal(text, TextStructureInfoColumn.FixedPercent(modifier));

    [Fact]
    public void TheLimitBeatsTheStorageAndNeitherIsMinusOne()
    {
        var both = new StructureLevelMold { limit = [new CurrencyMold { quantity = 5 }], storage = [new CurrencyMold { quantity = 9 }] };
        var storage = new StructureLevelMold { storage = [new CurrencyMold { quantity = 9 }] };

        // With both lists present the limit's 5 wins over the storage's 9. The -1 tells a level
        // that has neither from one whose quantity is 0.
        Assert.Equal((5, 9, -1), (ResourceStorageColumn.Storage(both), ResourceStorageColumn.Storage(storage), ResourceStorageColumn.Storage(new StructureLevelMold())));
    }

    [Fact]
    public void AHeaderWithAFlexibleWidthGivesItsRowCellsThatShare()
    {
        StatsTable table = StatsTable.Blueprint.Instantiate();
        table.SceneObject.SetActive(true);
        table.SetUpHeaders([new StatsTableCell.StatTableCellContent("a", null, 200f, 200f), new StatsTableCell.StatTableCellContent("b", null, 0f, -1f)]);

        StatsTableRow row = table.AddRow([("1", null), ("x", null)], false)!;

        // The header's width of 200 becomes the cell's preferred width, with no flexible share.
        Assert.Equal((200f, -1f), (row.GetCells()[0].cellLayout!.PreferredWidth, row.GetCells()[0].cellLayout!.FlexibleWidth));
        // A header with width 0 and -1 yields a cell without a preferred width but with a flexible
        // share of 1, so it stretches over the remaining space.
        Assert.Equal((-1f, 1f), (row.GetCells()[1].cellLayout!.PreferredWidth, row.GetCells()[1].cellLayout!.FlexibleWidth));
    }

    [Fact]
    public void TheRadarTowersRowsShowTheTruncatedRadarLevelAndCarryTheInfoButton()
    {
        // The texts are set up before the table is filled, because the rows' wording is compared
        // below.
        BuildingLevelDescriptionsRadarTowerTests.UseRadarTexts();
        StructureInformationTable table = Show();
        var tower = new StructureMold
        {
            subtype = "radar_tower",
            levels = [new StructureLevelMold(), .. new[] { 1.0, 5.7 }.Select(radar => new StructureLevelMold
            {
                stats = [new StatMold { subtype = "scan_range", value = 12.5 }, new StatMold { subtype = "radar_level", value = radar }],
            })],
        };

        table.SetStructure(tower, 2);

        Assert.Equal([typeof(ScanRangeColumn), typeof(RadarLevelColumn)], table.TableData.Select(column => column.GetType()));
        // Level 2 is the row at index 1. Its radar value 5.7 reads 5, where rounding would give 6.
        Assert.Equal(["2", "12.5", "Radar level 5"], table.statsTable!.GetRows()[1].GetCells().Select(cell => cell.cellText!.Text));
        // The row has three cells in all, so the info button belongs to one of them and is not a
        // fourth.
        Assert.All(table.statsTable.GetRows(), row => Assert.Contains(row.GetCells(), cell => cell is Zorvikar.Client.Features.Structures.StatsTableInfoCell));
        Assert.Equal("pellan_name and pellan_level or zuvorav_name and pellan_level.", RadarLevelColumn.GetRadarLevelDescription(5.7));
    }

    [Theory]
    [InlineData("zuvorav_battle_health_modifier_all", 0.25, "25.0%")]
    [InlineData("other", 0.25, "0.0%")]
    public void TheZuvoravHealthColumnTakesTheFirstStatHoldingItsName(string subtype, double modifier, string text)
    {
        // The empty entry 0 yields no text, so the single result comes from level 1. A level
        // without the named stat reads as zero instead of being left out.
        var mold = new StructureMold { subtype = "zuvorav_biodome", levels = [new StructureLevelMold(), new StructureLevelMold { stats = [new StatMold { subtype = subtype, modifier = modifier }] }] };

        Assert.Equal([text], new ZuvoravHealthBonusColumn().GetRows(mold));
    }

    private static StructureInformationTable Show()
    {
        StructureInformationTable table = StructureInformationTable.Blueprint.Instantiate();
        table.SceneObject.SetActive(true);
        return table;
    }

    /// <summary>
    /// Quantities grow with the level, 100 and 1000 times it, so a cell's figure tells which level
    /// it came from. Level 0 stays empty.
    /// </summary>
    private static StructureMold Farm(int levels) => new()
    {
        subtype = "farm",
        levels = [.. Enumerable.Range(0, levels).Select(level => level == 0 ? new StructureLevelMold() : new StructureLevelMold
        {
            generate = [new CurrencyMold { subtype = "currency3", quantity = 100 * level }],
            limit = [new CurrencyMold { subtype = "currency3", quantity = 1000 * level }],
        })],
    };
}
