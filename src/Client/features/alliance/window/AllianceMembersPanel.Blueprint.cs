/*
 * Builds the scene tree of the members page: a column, the sortable table inside it, and the panel
 * component that holds that table.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window;

public sealed partial class AllianceMembersPanel
{
    /// <summary>
    /// The order sets the column index, from 0 for Rank to 4 for Power, and must agree with
    /// CellWidths, whose indexes SetupTableSorting hands to the comparators.
    /// </summary>
    private static readonly (string Key, string Fallback)[] ColumnTitles =
    [
        ("alliance_column_rank", "Rank"), ("alliance_column_member", "Member"), ("alliance_column_level", "Level"),
        ("alliance_column_online", "Online"), ("alliance_column_power", "Power"),
    ];

    /// <summary>The member table: a sortable header per column over the rows.</summary>
    public static readonly Blueprint<AllianceMembersPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Members Page", root =>
    {
        var column = AlliancePages.Column(root, 24, 8, 8f);
        var table = MemberRows.Table(root, column, ColumnTitles, SimpleAllianceMemberElement.CellWidths);
        AllianceMembersPanel panel = root.AddComponent<AllianceMembersPanel>();
        panel.guiTable = table;
        return panel;
    });
}
