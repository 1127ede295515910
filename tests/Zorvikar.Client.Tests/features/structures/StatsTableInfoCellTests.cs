using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The info button of the radar tower's level table, which explains the radar level of its row.</summary>
public sealed class StatsTableInfoCellTests : IDisposable
{
    // Entries 0 and 1 give radar levels 1 and 7; entry 2 has no radar stat.
    private const string Documents = """
        {"structure": {"_subtypes": {"radar_tower": {"name": "Radar Tower", "levels": [
          {"stats": [{"subtype": "radar_level", "value": 1.0}]},
          {"stats": [{"subtype": "power", "value": 3.0}, {"subtype": "radar_level", "value": 7.0}]},
          {"stats": [{"subtype": "power", "value": 5.0}]}]}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    public void Dispose()
    {
        TooltipController.Instance.Reset();
        screen.Engine.Step();
        screen.Dispose();
    }

    [Theory]
    [InlineData("0", "seconds_until_arrival.")]
    [InlineData("1", "unit_type_breakdown and radar_defense_bonus.")]
    // No radar stat, an entry past the last and a cell without a number all read as radar level 0, which shows nothing.
    [InlineData("2", "")]
    [InlineData("3", "")]
    [InlineData("Level", "")]
    public void ATapShowsTheRadarLevelOfTheEntryTheRowsFirstCellNumbersUnderTheBenefitsHeader(string firstCell, string sentence)
    {
        BuildingLevelDescriptionsRadarTowerTests.UseRadarTexts();
        var (table, cell) = TableRow(firstCell);

        screen.Engine.Click(cell.infoButton!);
        screen.Engine.Step();

        TooltipPanel shown = TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal("Radar level benefits", shown.headerText!.Text);
        Assert.Equal(sentence, shown.contentText!.Text);
        Assert.Same(table.Context, shown.Context);
        Assert.DoesNotContain(screen.Engine.Logs, log => log.Type != LogType.Log);
    }

    // A level table holding one row: the level cell, then the info cell.
    private (StructureInformationTable Table, StatsTableInfoCell Cell) TableRow(string firstCell)
    {
        RectTransform tableNode = UiObjects.Create("Radar Table", (RectTransform)screen.Layer).Stretch();
        var table = tableNode.SceneObject.AddComponent<StructureInformationTable>();
        RectTransform rowNode = UiObjects.Create("Row", tableNode).Stretch();
        var row = rowNode.SceneObject.AddComponent<StatsTableRow>();
        var level = UiObjects.Create<Label>("Level", rowNode).SceneObject.AddComponent<StatsTableCell>();
        level.cellText = level.SceneObject.GetComponent<Label>();
        level.cellText!.Text = firstCell;
        StatsTableInfoCell cell = StatsTableInfoCell.Blueprint.Instantiate<StatsTableInfoCell>(rowNode.SceneObject);
        row.cells = [level, cell];
        cell.SceneObject.SetActive(true);
        screen.Engine.Step();
        return (table, cell);
    }
}
