/*
 * Checks the texts and row counts of the headquarters statistics list and its upgrade variant,
 * plus two text helpers of the season's rank panel. The list tests go through Show, which builds a
 * panel from its blueprint, activates it, fills it for a level and steps the engine before
 * anything is read. The text helpers are called directly and need no panel. The world is loaded
 * with the fixture's documents before the engine starts, so both exist by the time Show asks for
 * the headquarters document.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Features.Alliance.Territory.Season;
using Zorvikar.Client.Features.Alliance.Territory.Stats;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory;

/// <summary>The headquarters statistics lists over the fixture's document, and the season tab's texts.</summary>
public sealed class TerritoryHQStatsPanelTests : IDisposable
{
    private readonly PlayerWorld world = new(TerritoryFixture.Documents);
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are set up, so the world
        // outlasts the engine.
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A modifier other than zero wins over the value: 0.05 is shown although the value is 10. With
    /// modifier 0 the value shows, cut and not rounded, so 1234.9 reads 1,234 and not 1,235.
    /// </summary>
    [Theory]
    [InlineData(0.05, 10.0, "0.05")]
    [InlineData(0.0, 1234.9, "1,234")]
    public void AModifierShowsAsWrittenAndAValueTruncatedWithSeparators(double modifier, double value, string shown) =>
        Assert.Equal(shown, TerritoryHQStatsPanel.DisplayStatValue(new StatMold { modifier = modifier, value = value }));

    [Fact]
    public void AListIsTheCapacityRowThenTheBuffsBlockInTheRecordsOrder()
    {
        TerritoryHQStatsPanel panel = Show(TerritoryHQStatsPanel.Blueprint, 1);

        Assert.Equal(["2,000", "0.05", "1,234"], panel.Elements.Select(row => row.valueText!.Text));
        // Three elements but two children: the capacity row is an element that lies outside the
        // buffs block.
        Assert.Equal(2, panel.container!.contentTransform!.ChildCount);
        Assert.All(panel.Elements, row => Assert.False(row.IsComparisonActive));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void ALevelWithoutStatisticsHasNoBlockAndOneOutsideTheRecordsNoRows(int level, int rows)
    {
        // Level 0 still gives its capacity row; 6 and -1 lie outside the records and give none,
        // without throwing.
        TerritoryHQStatsPanel panel = Show(TerritoryHQStatsPanel.Blueprint, level);

        Assert.Equal(rows, panel.Elements.Count);
        Assert.Null(panel.container);
    }

    [Fact]
    public void ANewFillReplacesTheRows()
    {
        TerritoryHQStatsPanel panel = Show(TerritoryHQStatsPanel.Blueprint, 1);
        panel.Init(null, TerritoryHQStatsPanel.GetHQDocument(), 3);
        engine.Step();

        Assert.Equal(["4,000", "0.08"], panel.Elements.Select(row => row.valueText!.Text));
        // Two children remain, the level 3 capacity row and its block; rows left from the level 1
        // fill would raise the count.
        Assert.Equal(2, panel.contentTransform!.ChildCount);
    }

    // Level 1 to 2: the capacity grows, the modifier stays 0.05, the value grows; level 2 to 3: the value is gone.
    [Theory]
    [InlineData(1, new[] { true, false, true }, new[] { "3,000", null, "1,300" })]
    [InlineData(2, new[] { true, true, false }, new[] { "4,000", "0.08", null })]
    [InlineData(5, new bool[] { false }, new string?[] { null })]
    public void TheUpgradeListShowsTheNextValueWithAnArrowOnlyWhereItIsLarger(int level, bool[] arrows, string?[] next)
    {
        AllianceHQUpgradeStatsPanel panel = Show(AllianceHQUpgradeStatsPanel.Blueprint, level);

        Assert.Equal(arrows, panel.Elements.Select(row => row.IsComparisonActive));
        // A row without an arrow is mapped to null, so whatever its next-value text holds is not
        // compared. At level 5 the single capacity row has no larger successor.
        Assert.Equal(next, panel.Elements.Select(row => row.IsComparisonActive ? row.nextValueText!.Text : null));
    }

    /// <summary>
    /// Positions count from zero, so 1233 is shown as 1,234, and -1 stands for no place in the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(-1, "Unranked")]
    [InlineData(0, "1")]
    [InlineData(1233, "1,234")]
    public void TheRankCountsTheTopListPositionFromOne(int position, string shown) =>
        Assert.Equal(shown, TerritoryAllianceRankPanel.RankText(position));

    [Theory]
    [InlineData(-1L, "--")]
    [InlineData(0L, "0")]
    public void NegativeSeasonPointsShowAsDashes(long points, string shown) =>
        Assert.Equal(shown, TerritoryAllianceRankPanel.PointsText(points));

    /// <summary>
    /// The type parameter lets the upgrade list, which derives from the plain one, come back as its
    /// own type after the same setup.
    /// </summary>
    private T Show<T>(Zorvikar.Engine.Blueprints.Blueprint<T> blueprint, int level)
        where T : TerritoryHQStatsPanel
    {
        T panel = blueprint.Instantiate(new SceneObject("Stats"));
        panel.SceneObject.SetActive(true);
        panel.Init(null, TerritoryHQStatsPanel.GetHQDocument(), level);
        engine.Step();
        return panel;
    }
}
