/*
 * Turns a structure document and a level into the headers and rows of a StatsTable. Open finds the
 * window's panel, calls SetStructure and then shows the window. SetStructure stores its arguments,
 * empties the old table and calls DisplayContent, which picks the columns for the structure type,
 * sets up the headers and lets SetUpRows collect the column texts level by level. Headers have to
 * come before rows, because the rows copy their widths, and the selected row is the one whose
 * number equals structureLevel.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The level table of a structure type: one row per level with the columns that matter for the type, the row of the
/// structure's level selected. Its cells show their tooltips through its context.
/// </summary>
public partial class StructureInformationTable : ZorvikContentPanel
{
    public const string LevelText = "level_text";
    public const float LevelColumnWidth = 200f;

    /// <summary>
    /// DisplayContent appends to this list, so SetStructure gives it a new one first.
    /// </summary>
    private List<IInfoColumn> tableData = [];

    public StatsTable? statsTable { get; set; }

    public StructureMold? structureMold { get; private set; }

    public int structureLevel { get; private set; }

    public IReadOnlyList<IInfoColumn> TableData => tableData;

    /// <summary>Opens the level table of the document over what is shown, its row of the level selected.</summary>
    public static bool Open(StructureMold mold, int level)
    {
        if (WindowFactory.Instance?.GetExtendedStructureInformationWindow() is not { } window || window.GetContentPanel<StructureInformationTable>() is not { } table)
        {
            return false;
        }

        // Filled before the window is shown; if the table is inactive until then, its OnEnable
        // does the scrolling to the selected row.
        table.SetStructure(mold, level);
        ActivityManager.Show(window, PanelType.Popup, true);
        return true;
    }

    /// <summary>The columns of a structure type, in their order; none for a type without any.</summary>
    public static List<IInfoColumn> ColumnsOf(StructureType type) => type switch
    {
        StructureType.AllianceHall => [new MarchCurrencyCapacityColumn(), new RallyCapacityColumn()],
        StructureType.Barracks or StructureType.TrainingCamp => [new QueueCapacityColumn(), new ProductionArmourBonusColumn()],
        StructureType.Bunker => [new UnitCapacityColumn(), new RescueLevelColumn()],
        StructureType.Garrison => [new UnitCapacityColumn()],
        StructureType.GuardTurret => [new RangedAttackColumn()],
        StructureType.ZuvoravBiodome => [new ZuvoravHealthBonusColumn(), new ZuvoravDamageBonusColumn()],
        StructureType.CommunicationTower => [new ScanRangeColumn(), new RadarLevelColumn()],
        StructureType.SalvageDrop => [new MaxHelpColumn()],
        StructureType.Factory or StructureType.Farm or StructureType.GeothermalPlant or StructureType.Lumberyard or StructureType.SteelWorks =>
            [new CurrencyProductionColumn(), new ResourceStorageColumn()],
        StructureType.Headquarters => [new MarchMaximumColumn(), new MarchUnitCapacityColumn()],
        StructureType.PellansQuarters => [new MarchUnitCapacityColumn()],
        StructureType.RecoveryBay => [new UnitCapacityColumn(), new HealingSpeedColumn()],
        StructureType.RecoveryCenter => [new QueueCapacityColumn(), new HealingSpeedColumn()],
        StructureType.ResearchLab => [new ResearchSpeedColumn()],
        StructureType.Walls => [new QueueCapacityColumn(), new DefenseCapacityColumn()],
        StructureType.Warehouse => [new ResourceProtectionColumn(), new ResourceStorageColumn()],
        _ => [],
    };

    /// <summary>Shows the document's levels; the same document at the same level again changes nothing.</summary>
    public virtual void SetStructure(StructureMold mold, int level)
    {
        // Documents are compared by reference, so another object with equal data is built again.
        if (ReferenceEquals(mold, structureMold) && level == structureLevel)
        {
            return;
        }

        structureMold = mold;
        structureLevel = level;
        tableData = [];
        statsTable?.ResetTable();
        DisplayContent();
    }

    /// <summary>
    /// Does nothing here: the title comes from DisplayContent, which has the document's name.
    /// </summary>
    public override void SetHeader()
    {
    }

    public void DisplayContent()
    {
        if (structureMold == null || statsTable == null)
        {
            return;
        }

        GetWindow()?.SetHeaderText(LanguageContext.GetServerLanguageEntry(structureMold.name)?.ToUpperInvariant(), false);
        tableData.AddRange(ColumnsOf(structureMold.GetStructureType()));
        List<StatsTableCell.StatTableCellContent?> headers = [new(LanguageContext.GetScriptLanguageEntry(LevelText, LevelText), null, LevelColumnWidth, LevelColumnWidth)];
        // A preferred size of −1 means flexible width 1, so these columns get equal flexible
        // shares beside the level column's 200.
        headers.AddRange(tableData.Select(column => new StatsTableCell.StatTableCellContent(column.GetHeaderText(), null, 0f, -1f)));
        statsTable.SetUpHeaders(headers);
        SetUpRows();
        statsTable.RecalculateLayout();
    }

    private void SetUpRows()
    {
        int count = structureMold!.levels?.Length ?? 0;
        // One text list per level entry, filled column by column so that the texts keep the column
        // order; null levels give no rows.
        List<List<string?>> texts = [.. Enumerable.Range(0, count).Select(_ => new List<string?>())];
        foreach (ITextStructureInfoColumn column in tableData.OfType<ITextStructureInfoColumn>())
        {
            List<string?> rows = column.GetRows(structureMold);
            // Stops at the shorter of both lists, so a column with surplus rows cannot run past
            // texts.
            for (int k = 0; k < rows.Count && k < count; k++)
            {
                texts[k].Add(rows[k]);
            }
        }

        // The radar tower's rows carry the button that explains what each radar level reveals.
        bool isInfoCell = structureMold.GetStructureType() == StructureType.CommunicationTower;
        // Row k shows level k + 1, and the last level shown is count − 1: 4 entries give rows 1 to
        // 3. The info cell uses the same number as an index into levels, where count − 1 is the
        // highest valid one.
        for (int k = 0; k < count - 1; k++)
        {
            // StatsTableInfoCell parses this first cell back into a level, so it must stay a whole
            // number without other text.
            List<(string?, Engine.Ui.Graphics.Sprite?)> cells = [((k + 1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), null)];
            cells.AddRange(texts[k].Select(text => (text, (Engine.Ui.Graphics.Sprite?)null)));
            if (statsTable!.AddRow(cells, isInfoCell) is { } row && k + 1 == structureLevel)
            {
                // Selecting comes after AddRow, whose Init would otherwise put the row shade over
                // the selected style. A level outside 1 to count − 1 selects no row.
                statsTable.SelectRow(row);
            }
        }
    }
}
