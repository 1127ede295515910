using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Territory.Stats;

/// <summary>
/// The statistics list of the upgrade window: each row also shows the next level's value, with an arrow, where it is
/// larger. At the highest level the rows keep the current values alone.
/// </summary>
public sealed class AllianceHQUpgradeStatsPanel : TerritoryHQStatsPanel
{
    public static new readonly Blueprint<AllianceHQUpgradeStatsPanel> Blueprint = Create<AllianceHQUpgradeStatsPanel>("Alliance HQ Upgrade Stats Panel");

    private TerritoryNodeLevelMold? next;

    /// <summary>Whether the next level's statistic is the larger: by modifier when the current one has a modifier, else by value.</summary>
    public static bool IsLargerValue(StatMold current, StatMold next) =>
        current.modifier != 0 ? current.modifier < next.modifier : current.value < next.value;

    protected override void InitNodeStats(TerritoryNodeMold document, TerritoryNodeLevelMold record)
    {
        base.InitNodeStats(document, record);
        // Read once for the whole list, so that the highest level logs its missing record once.
        next = GetLevel(document, level + 1);
        if (next != null && Elements.Count > 0)
        {
            TerritoryStatElement capacity = Elements[^1];
            capacity.SetNextValue(FormatUtils.LargeValueFormat(next.unit_capacity));
            capacity.SetComparisonActive(true);
        }
    }

    protected override void OnTerritoryStatRow(TerritoryStatElement row, StatMold stat, TerritoryNodeMold document)
    {
        StatMold? following = next?.territory_stats?.FirstOrDefault(s => s != null && s.GetDocumentSubtype() == stat.GetDocumentSubtype());
        bool larger = following != null && IsLargerValue(stat, following);
        if (larger)
        {
            row.SetNextValue(DisplayStatValue(following!));
        }

        row.SetComparisonActive(larger);
    }
}
