/*
 * Builds the page that the other half of this class drives, from top to bottom: search row, list
 * header, column headers and an initially empty rows container. It also fills the properties the
 * panel works through, such as searchField, guiTable and tableEntryBlueprint. The search button is
 * wired here, while the reset button, the field and the table's sort event are wired in Awake.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class RecommendedAlliancePanel
{
    /// <summary>The search row, the list's header text, the table's header row and its rows.</summary>
    public static readonly Blueprint<RecommendedAlliancePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Recommended Alliances Page", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 8, 12f);
        RecommendedAlliancePanel panel = root.AddComponent<RecommendedAlliancePanel>();

        RectTransform search = WindowParts.Row("Search Row", rect, 16f, TextAnchor.MiddleLeft);
        panel.searchField = WindowParts.Field(search, LanguageContext.GetScriptText("recommended_alliance_search_hint", "Search by name or tag"), "Search Field");
        // The field must already carry a LayoutElement, because the result is used without a null
        // check.
        panel.searchField.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth = 520f;
        panel.resetInputButton = WindowParts.Button(search, "X", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Reset Button");
        WindowParts.Button(search, LanguageContext.GetScriptText("recommended_alliance_search_button", "Search"), ButtonSkinType.Primary, ButtonScaleType.Small, "Search Button")
            .OnClick.AddListener(panel.OnSearchButtonClick);

        panel.listHeaderText = UiObjects.Create<RichLabel>("List Header", rect);
        UiTheme.Default.BodyStyle().ApplyTo(panel.listHeaderText);
        panel.listHeaderText.RaycastTarget = false;

        RectTransform headers = WindowParts.Row("Headers", rect, 8f, TextAnchor.MiddleLeft);
        // The left padding of 76 skips the emblem that has no header: 8 row padding, 60 emblem and
        // 8 spacing. The row spacing of 8 matches the entries too, so titles stand over their
        // cells.
        headers.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(76, 8, 0, 0);
        (string Key, string Fallback)[] titles =
        [
            ("alliance_column_language", "Language"), ("alliance_column_name", "Alliance"), ("alliance_column_members", "Members"),
            ("alliance_column_status", "Status"), ("alliance_column_power", "Power"),
        ];
        GUITable table = root.AddComponent<GUITable>();
        // Title i takes CellWidths[i], so this list must have the order of the cell constants and
        // no more titles than there are widths.
        table.headerButtons = [.. titles.Select((title, i) =>
            (GUITableHeaderEntry)SimpleHeaderEntry.Build(headers, LanguageContext.GetScriptText(title.Key, title.Fallback), RecommendedAllianceElement.CellWidths[i], RecommendedAllianceElement.CellAlignment))];
        RectTransform rows = WindowParts.Column("Rows", rect, 4f);
        // The rows container takes the height left over by the fixed parts above it.
        rows.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        // PopulatePanel creates rows under this transform and shows nothing while it or the entry
        // blueprint is null.
        table.contentTransform = rows;
        panel.guiTable = table;
        panel.tableEntryBlueprint = RecommendedAllianceElement.Blueprint;
        return panel;
    });
}
