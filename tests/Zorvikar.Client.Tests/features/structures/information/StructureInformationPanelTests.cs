/*
 * Checks the grid that shows a structure's levels as columns, from the column types chosen for a
 * subtype to the cells, lines, bands and headers in the hierarchy. SetStructure on the panel
 * builds a container for the mold and level, and the private helpers read the result back from
 * child nodes in their order. Level 0 has no cell, so a mold of n entries gives n - 1 rows, and
 * level n is the child at index n - 1. The choice of columns and the scroll position are static
 * and are tested without a panel.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Structures.Information;

/// <summary>The column form of a structure's levels: a column per stat after the level numbers, lined and banded, its level marked.</summary>
/// <remarks>No server language is loaded, so the stat columns' headers, which it names, are empty.</remarks>
public sealed class StructureInformationPanelTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();

    public StructureInformationPanelTests() => world.StartSession();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void AHeadquartersOfLevelsNoughtToTwentyFiveGivesThreeColumnsOfTwentyFiveCellsOverItsLines()
    {
        StructureInformationPanel panel = Show();

        // The mold's entries are empty, because columns follow from the subtype and cells from the
        // number of levels, not from the stats.
        panel.SetStructure(Mold("headquarters", 26), 3);
        engine.Step();

        StructureInformationContainer grid = panel.containerPanel!;
        Assert.Equal(3, grid.ColumnTransforms.Count);
        Assert.All(grid.ColumnTransforms, column => Assert.Equal(25, column.Transform.ChildCount));
        // One line more than the 25 rows, as lines stand at both ends as well as between rows.
        Assert.Equal(26, grid.dividerTransform!.ChildCount);
        Assert.Equal(25, grid.backgroundTransform!.ChildCount);
        // Every row has a band object, but only each second one has its image enabled.
        Assert.Equal([false, true, false, true], Bands(grid).Take(4));
        Assert.Equal(["level_text", string.Empty, string.Empty], Headers(panel));
    }

    // The level numbers keep their muted colour but for the structure's own, which turns white with its mark; the stats are all white.
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void TheStructuresOwnLevelIsWhiteAndMarkedInTheLevelColumn(int level, int marked)
    {
        StructureInformationPanel panel = Show();

        panel.SetStructure(Mold("headquarters", 6), level);

        List<StructureInformationColumnText> numbers = Cells(panel.containerPanel!, 0);
        // A marked value of 0 equals none of the rows 1 to 5, so for level 0 no icon is expected.
        Assert.Equal(Enumerable.Range(1, 5).Select(row => row == marked), numbers.Select(cell => cell.progressIcon!.SceneObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 5).Select(row => row == marked ? Color.White : StructureInformationContainer.MutedText), numbers.Select(cell => cell.text!.Color));
        Assert.All(Cells(panel.containerPanel!, 1), cell => Assert.Equal(Color.White, cell.text!.Color));
    }

    [Fact]
    public void ATypeWithoutColumnsGivesOnlyItsLinesAndNoHeaders()
    {
        StructureInformationPanel panel = Show();

        panel.SetStructure(Mold("blocked_north", 4), 1);

        Assert.Empty(panel.containerPanel!.ColumnTransforms);
        // Lines and bands come from the level count alone: 4 entries make 3 rows, with 3 bands and
        // 4 lines. Even the level numbers are missing for such a type.
        Assert.Equal((4, 3), (panel.containerPanel.dividerTransform!.ChildCount, panel.containerPanel.backgroundTransform!.ChildCount));
        Assert.Empty(Headers(panel));
    }

    [Fact]
    public void AnotherStructureReplacesTheGridAndItsHeaders()
    {
        StructureInformationPanel panel = Show();
        panel.SetStructure(Mold("headquarters", 6), 1);
        // Held so that its destruction can be checked after the panel has moved on to a new grid.
        StructureInformationContainer first = panel.containerPanel!;

        panel.SetStructure(Mold("research_lab", 4), 2);
        // The old grid is checked after a step, once the engine has run a frame, not straight
        // after the call.
        engine.Step();

        Assert.False(EngineObject.IsAlive(first));
        Assert.Equal(1, panel.scrollContentTransform!.ChildCount);
        // Two headers, not five: the headquarters' three are removed before the lab's are added.
        Assert.Equal(["level_text", string.Empty], Headers(panel));
    }

    [Fact]
    public void TheBunkerAndTheRadarTowerLeaveOutTheirLevelColumns()
    {
        Assert.Equal([typeof(IndexColumn), typeof(UnitCapacityColumn)], StructureInformationContainer.GetColumns(Mold("bunker", 2)).Select(column => column.GetType()));
        // The level table gives the radar tower a RadarLevelColumn beside its scan range; this
        // grid shows only the scan range after the level numbers.
        Assert.Equal([typeof(IndexColumn), typeof(ScanRangeColumn)], StructureInformationContainer.GetColumns(Mold("radar_tower", 2)).Select(column => column.GetType()));
    }

    /// <summary>
    /// Level 13 of 26 entries expects 1 - 13 / 25 = 0.48, and the last level, 25, expects 0, the
    /// bottom. Levels 0 and 1 both expect the top left corner.
    /// </summary>
    [Theory]
    [InlineData(13, 26, 0f, 0.48f)]
    [InlineData(25, 26, 0f, 0f)]
    [InlineData(1, 26, 1f, 1f)]
    [InlineData(0, 26, 1f, 1f)]
    public void TheGridIsScrolledToTheStructuresLevel(int level, int levels, float x, float y)
    {
        Vector2 position = StructureInformationContainer.ScrollPositionOf(level, levels);

        // Rounded because 0.48 worked out in floats need not equal the literal exactly.
        Assert.Equal((x, y), (position.X, MathF.Round(position.Y, 3)));
    }

    private static StructureInformationPanel Show()
    {
        StructureInformationPanel panel = StructureInformationPanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
        return panel;
    }

    private static StructureMold Mold(string subtype, int levels) => new()
    {
        subtype = subtype,
        levels = [.. Enumerable.Range(0, levels).Select(_ => new StructureLevelMold())],
    };

    /// <summary>
    /// Reads whether each band's image is enabled, since the number of band objects does not depend
    /// on the shading.
    /// </summary>
    private static IEnumerable<bool> Bands(StructureInformationContainer grid) =>
        Enumerable.Range(0, grid.backgroundTransform!.ChildCount).Select(i => grid.backgroundTransform.GetChild(i).SceneObject.GetComponent<Image>()!.Enabled);

    /// <summary>
    /// Cells come in child order, so index 0 is level 1.
    /// </summary>
    private static List<StructureInformationColumnText> Cells(StructureInformationContainer grid, int column) =>
        [.. Enumerable.Range(0, grid.ColumnTransforms[column].Transform.ChildCount).Select(i => grid.ColumnTransforms[column].Transform.GetChild(i).SceneObject.GetComponent<StructureInformationColumnText>()!)];

    private static List<string> Headers(StructureInformationPanel panel) =>
        [.. Enumerable.Range(0, panel.headerTransform!.ChildCount).Select(i => panel.headerTransform.GetChild(i).SceneObject.GetComponent<StructureInformationColumnText>()!.text!.Text)];
}
