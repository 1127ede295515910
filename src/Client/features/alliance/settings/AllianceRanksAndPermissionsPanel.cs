/*
 * Draws a read-only table of ranks against permissions when the panel awakes. Build loads the
 * ranks through SortedRanks, derives the rows from them with SortedPermissions, then lays out a
 * header row followed by one row per permission. The ranks list sets the column order: rankHeaders
 * and the Checks of a row are filled by walking it, so one index means the same rank in all three.
 * Row and Cell apply the shared sizes that keep the columns lined up.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// Which rank holds which permission: a column per rank, highest first, and a row per permission, the ones the lowest
/// ranks already hold first; the player's own rank is highlighted. Nothing is edited here.
/// </summary>
public sealed class AllianceRanksAndPermissionsPanel : ZorvikContentPanel
{
    public const string ContentKey = "AllianceRanksAndPermissionsPanel";
    public const string allianceRanksAndPermissionsTitle = "alliance_ranks_and_permissions_title";
    /// <summary>
    /// Header and permission rows use the same name and cell widths; changing one for only some
    /// rows would shift the marks away from their rank titles.
    /// </summary>
    public const float NameWidth = 360f;
    public const float CellWidth = 200f;
    public const float RowHeight = 56f;
    public const float CheckSide = 32f;
    private const string RankType = "alliance_rank";

    public static readonly Blueprint<AllianceRanksAndPermissionsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 40f, 0f);
        AllianceRanksAndPermissionsPanel panel = root.AddComponent<AllianceRanksAndPermissionsPanel>();
        panel.rankPermissionContainer = WindowParts.Column("Table", rect, 0f);
        return panel;
    });

    public RectTransform? rankPermissionContainer { get; set; }

    /// <summary>
    /// Filled by Build in column order, and the source from which the permission rows are derived.
    /// </summary>
    public List<AllianceRankMold> ranks { get; } = [];

    public List<AlliancePermissionMold> permissions { get; } = [];

    /// <summary>The header of each rank's column, in column order.</summary>
    public List<Label> rankHeaders { get; } = [];

    /// <summary>Each permission row's name and check marks, in row order.</summary>
    public List<(Label Name, Image Background, List<SceneObject> Checks)> rows { get; } = [];

    /// <summary>Every rank document, most senior first.</summary>
    public static List<AllianceRankMold> SortedRanks(MoldManager? molds) =>
        [.. (molds?.GetMolds(RankType) ?? []).OfType<AllianceRankMold>()
            .Where(rank => !string.Equals(rank.type, rank.subtype, StringComparison.Ordinal))
            .OrderByDescending(rank => rank.position)];

    /// <summary>
    /// The permissions of the ranks, each once: first those held from the lowest position up; on a tie, those more
    /// ranks hold.
    /// </summary>
    public static List<AlliancePermissionMold> SortedPermissions(IReadOnlyList<AllianceRankMold> ranks)
    {
        // Gathers the distinct permissions by walking the ranks in the order given; that order
        // survives only where both sort keys below are equal.
        var found = new List<AlliancePermissionMold>();
        foreach (AllianceRankMold rank in ranks)
        {
            foreach (AlliancePermissionMold? permission in rank.permissions ?? [])
            {
                // Permissions are the same when their subtypes match, even if they are different
                // objects; one without a subtype cannot be matched and is left out.
                if (permission?.subtype != null && !found.Exists(p => p.subtype == permission.subtype))
                {
                    found.Add(permission);
                }
            }
        }

        // Say ranks 1 to 3 hold chat, ranks 2 and 3 hold invite and only rank 2 holds kick. Chat
        // comes first with lowest position 1; invite and kick tie at 2, and invite wins with two
        // holders against one. The sort is stable, so a full tie keeps the order of discovery.
        return [.. found.OrderBy(permission => LowestPosition(permission, ranks)).ThenByDescending(permission => Holders(permission, ranks))];
    }

    /// <summary>The permission's name in the server's language; the subtype, with a warning, when it has none.</summary>
    public static string PermissionName(AlliancePermissionMold permission)
    {
        // The permission listed on a rank may carry no name of its own, so the permission's own
        // document is looked up as a second source. Only a null name falls through to it.
        AlliancePermissionMold? document = MoldManager.Get()?.GetMold("alliance_permission", permission.subtype) as AlliancePermissionMold;
        string? key = permission.name ?? document?.name;
        string? text = string.IsNullOrEmpty(key) ? null : LanguageContext.GetServerLanguageEntry(key);
        if (string.IsNullOrEmpty(text))
        {
            // Reached both when there is no language key and when the key has no text, so the row
            // still gets a readable label.
            LogUtils.LogWarning("Missing name [subtype=" + permission.subtype + "]");
            return permission.subtype ?? string.Empty;
        }

        return text;
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(SettingsParts.Text(allianceRanksAndPermissionsTitle, "Ranks and permissions"), false);

    protected override void Awake()
    {
        base.Awake();
        Build();
    }

    /// <summary>
    /// Appends to the public lists without clearing them, so it must run once per panel; a second
    /// run would repeat columns and rows.
    /// </summary>
    private void Build()
    {
        // Checked before anything is loaded, so a panel without its container keeps empty lists as
        // well as an empty table.
        if (rankPermissionContainer == null)
        {
            LogUtils.LogWarning("Missing rankPermissionContainer [panel=" + nameof(AllianceRanksAndPermissionsPanel) + "]");
            return;
        }

        ranks.AddRange(SortedRanks(MoldManager.Get()));
        // Needs the ranks added just above, since the permissions are collected from them and not
        // loaded separately.
        permissions.AddRange(SortedPermissions(ranks));
        // Null when there is no player or the player has no rank; a rank with a subtype is then
        // not highlighted.
        string? ownRank = Player.GetCurrentPlayer()?.AllianceRank?.Subtype;
        RectTransform header = Row(rankPermissionContainer, "Rank Row", UiTheme.Default.Palette.Frame, out _);
        // An empty cell as wide as the names column, so that the rank titles start above the check
        // marks.
        Cell(header, NameWidth, string.Empty);
        foreach (AllianceRankMold rank in ranks)
        {
            // Falls back in steps: the translated name, then the subtype when the name or its
            // translation is missing, then an empty title.
            Label title = Cell(header, CellWidth, rank.name == null ? rank.subtype ?? string.Empty : LanguageContext.GetServerLanguageEntry(rank.name) ?? rank.subtype ?? string.Empty);
            title.Alignment = TextAnchor.MiddleCenter;
            if (rank.subtype == ownRank)
            {
                title.Color = ColorDefines.secondary1Color;
            }

            rankHeaders.Add(title);
        }

        for (int i = 0; i < permissions.Count; i++)
        {
            AlliancePermissionMold permission = permissions[i];
            // Alternates the stripes: row 0 takes the primary list colour, row 1 the secondary,
            // row 2 the primary again.
            bool light = i % 2 == 1;
            RectTransform row = Row(rankPermissionContainer, "Permission " + permission.subtype, light ? ColorDefines.ListSecondaryColor : ColorDefines.ListPrimaryColor,
                out Image background);
            Label name = Cell(row, NameWidth, PermissionName(permission));
            var checks = new List<SceneObject>();
            foreach (AllianceRankMold rank in ranks)
            {
                RectTransform cell = UiObjects.Create("Check Cell", row);
                LayoutElement size = cell.SceneObject.AddComponent<LayoutElement>();
                // Minimum and preferred width are both set, so the layout has no reason to shrink
                // the cell below its header's width.
                size.MinWidth = size.PreferredWidth = CellWidth;
                size.MinHeight = size.PreferredHeight = RowHeight;
                Image box = UiObjects.Create<Image>("Check Box", cell, image => image.RectTransform.WithSize(new(CheckSide, CheckSide)));
                box.Color = UiTheme.Default.Palette.Frame;
                // The mark measures 32 - 12 = 20 units a side, smaller than its box, so the frame
                // colour stays visible around it.
                Image check = UiObjects.Create<Image>("Check", box.RectTransform, image => image.RectTransform.WithSize(new(CheckSide - 12f, CheckSide - 12f)));
                check.Color = UiTheme.Default.Palette.Accent;
                // The mark is created for ranks without the permission too and merely hidden,
                // which keeps the checks at the same indexes as the ranks.
                check.SceneObject.SetActive(Data.Rules.AllianceRankUtils.HasPermission(rank, permission.subtype));
                checks.Add(check.SceneObject);
            }

            rows.Add((name, background, checks));
        }
    }

    /// <summary>
    /// A permission that no rank is found to hold gets int.MaxValue, which sorts it last and spares
    /// Min an empty sequence.
    /// </summary>
    private static int LowestPosition(AlliancePermissionMold permission, IReadOnlyList<AllianceRankMold> ranks) =>
        ranks.Where(rank => Data.Rules.AllianceRankUtils.HasPermission(rank, permission.subtype)).Select(rank => rank.position).DefaultIfEmpty(int.MaxValue).Min();

    /// <summary>
    /// Second sort key, asked only through HasPermission, the same test that decides whether a
    /// check mark shows.
    /// </summary>
    private static int Holders(AlliancePermissionMold permission, IReadOnlyList<AllianceRankMold> ranks) =>
        ranks.Count(rank => Data.Rules.AllianceRankUtils.HasPermission(rank, permission.subtype));

    private static RectTransform Row(RectTransform parent, string name, Zorvikar.Engine.Color colour, out Image background)
    {
        RectTransform row = WindowParts.Row(name, parent, 0f, TextAnchor.MiddleLeft);
        background = row.SceneObject.AddComponent<Image>();
        background.Color = colour;
        // Relies on WindowParts.Row adding a horizontal layout group. The side padding is equal
        // for header and permission rows, which keeps their columns aligned.
        row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(16, 16, 0, 0);
        return row;
    }

    private static Label Cell(RectTransform row, float width, string text)
    {
        Label label = WindowParts.Text("Cell", row, text, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        // Reuses a layout element the text already has, so the sizes are set in one place on the
        // object.
        LayoutElement size = label.SceneObject.GetComponent<LayoutElement>() ?? label.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = RowHeight;
        return label;
    }
}
