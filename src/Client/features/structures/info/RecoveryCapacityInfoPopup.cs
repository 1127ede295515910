/*
 * Lists how many wounded each recovery structure of the player's home city can hold, as a
 * two-column table of source and capacity. Init sets the headers, adds a row per structure and
 * lays the table out last, once the rows are in. Disabling the panel empties the table, so each
 * opening needs a new Init, which reads the city again.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The hospital's info popup: each recovery structure of the home city and how many wounded units it holds, the centres first.</summary>
public partial class RecoveryCapacityInfoPopup : ZorvikContentPanel
{
    public const string recoveryCapacityHeader = "recovery_capacity_header";
    public const string tableHeaderLeft = "source_caps";
    public const string tableHeaderRight = "capacity_caps";
    public const string sourceStructureFormat = "level_x_structure";
    public const float SourceColumnWidth = 820f;

    private readonly List<IInfoColumn> tableData = [];

    public StatsTable? statsTable { get; set; }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Script(recoveryCapacityHeader), false);

    /// <summary>Fills the table: a row per recovery centre, then per recovery bay, each in the city's order.</summary>
    public void Init()
    {
        if (statsTable == null)
        {
            return;
        }

        // Headers are set before the home is looked up, so a player without a home still sees a
        // table with headings and no rows.
        statsTable.SetUpHeaders([new StatsTableCell.StatTableCellContent(Script(tableHeaderLeft), null, SourceColumnWidth, SourceColumnWidth),
            new StatsTableCell.StatTableCellContent(Script(tableHeaderRight), null, 0f, -1f)]);
        Player? player = Player.GetCurrentPlayer();
        if (player?.GetHome() is { } home)
        {
            // Centres of levels 5 and 3 with a bay of level 2 give the rows 5, 3, 2: Concat keeps
            // the bays last and nothing is sorted by level.
            foreach (Structure structure in home.GetStructureListByBuildingType(StructureType.RecoveryCenter).Concat(home.GetStructureListByBuildingType(StructureType.RecoveryBay)))
            {
                // The translated text receives the level as its first argument and the structure's
                // name as its second.
                string source = StringUtils.SafeFormat(Script(sourceStructureFormat), structure.GetLevel(), LanguageContextHelper.GetStructureNameFromMold(structure.Subtype ?? string.Empty));
                statsTable.AddRow([(source, null), (FormatUtils.LargeValueFormat(structure.GetUnitCapacity(player)), null)], false);
            }
        }

        statsTable.RecalculateLayout();
    }

    protected override void OnDisable()
    {
        // Init makes no reset of its own, so the rows are dropped here, ready for the next
        // opening.
        statsTable?.ResetTable();
        base.OnDisable();
    }

    /// <summary>
    /// The key doubles as the fallback, so a missing translation shows as its key.
    /// </summary>
    private static string? Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key);
}
