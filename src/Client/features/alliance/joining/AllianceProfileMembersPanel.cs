/*
 * Supplies the columns, row type and sorting that the shared members panel needs for another
 * alliance. The blueprint builds the table and hands it to the panel, CreateElement makes one row
 * for a member, and SetupTableSorting gives each column its comparator. Creating a row and
 * clicking it use the same AllianceProfile display state.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>Another alliance's members as a sortable table; a row opens the member's options, the player's own row the own profile.</summary>
public sealed class AllianceProfileMembersPanel : BaseAllianceMembersPanel, IAllianceProfilePage
{
    /// <summary>
    /// One title for each entry of CellWidths and in the same order: rank, member, power. A new
    /// column needs a title, a width and a cell index.
    /// </summary>
    private static readonly (string Key, string Fallback)[] ColumnTitles =
    [
        ("alliance_column_rank", "Rank"), ("alliance_column_member", "Member"), ("alliance_column_power", "Power"),
    ];

    public static readonly Blueprint<AllianceProfileMembersPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Profile Members", root =>
    {
        RectTransform column = AlliancePages.Column(root, 0, 8, 8f);
        var table = MemberRows.Table(root, column, ColumnTitles, AllianceProfileMemberElement.CellWidths);
        AllianceProfileMembersPanel panel = root.AddComponent<AllianceProfileMembersPanel>();
        // The table is handed over here because sorting reads it from the panel.
        panel.guiTable = table;
        return panel;
    });

    /// <summary>The profile keeps its own header on every tab.</summary>
    public override void PopulateHeader(Zorvikar.Client.Data.Model.Alliances.Alliance? shown)
    {
    }

    public void OnElementClick(AllianceMemberElement row) => OpenMemberRow(row, AllianceMemberOptionsPanel.DisplayState.AllianceProfile);

    protected override void SetupTableSorting()
    {
        // The loop runs over the widths, so the comparators follow the column count: three widths
        // give columns 0, 1 and 2. Each comparator is told which column it sorts.
        for (int column = 0; column < AllianceProfileMemberElement.CellWidths.Length; column++)
        {
            guiTable?.SetCellComparer(column, new ProfileAllianceMemberComparator(column));
        }
    }

    /// <summary>
    /// The display state passed here matches the one in OnElementClick, so both treat the row as
    /// part of a profile.
    /// </summary>
    protected override AllianceMemberElement CreateElement(RectTransform parentTransform, Player member) =>
        CreateRow(AllianceProfileMemberElement.Blueprint, parentTransform, member, AllianceMemberOptionsPanel.DisplayState.AllianceProfile);
}
