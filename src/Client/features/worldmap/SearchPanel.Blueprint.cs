/*
 * Builds the search panel's widgets and hands them to the panel's fields, through which the search
 * code later shows its spinner, its messages and its button states. Build lays the rows out from
 * top to bottom, hides what belongs to a running or failed search, and wires the buttons and the
 * slider last.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

public partial class SearchPanel
{
    /// <summary>The content key the window factory makes the search window's panel from.</summary>
    public const string ContentKey = "SearchPanel";

    public const string SearchButtonKey = "search_button_text";
    public const string NoResultsKey = "search_no_results_text";
    public const string NoScannerKey = "search_needs_scanning_structure_text";
    /// <summary>
    /// Used while the headquarters allows no scanning structure yet; it is formatted with the
    /// structure's name and the level that allows it, where NoScannerKey takes the name alone.
    /// </summary>
    public const string NoScannerUnlockKey = "search_scanning_structure_unlock_text";

    /// <summary>The category tiles in a row over the status line, the level row, the search button and the no-results line.</summary>
    public static readonly Blueprint<SearchPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static SearchPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        SearchPanel panel = root.AddComponent<SearchPanel>();
        panel.nodeTransform = WindowParts.Row("Categories", rect, 12f);
        panel.statusText = WindowParts.Text("Status", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleCenter);

        RectTransform level = WindowParts.Row("Level", rect);
        panel.minusButton = WindowParts.Button(level, "-", ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Minus Button");
        panel.slider = StockWidgets.Slider(level, "Level Slider");
        // The search compares levels for equality, so the slider must not stop between two of
        // them.
        panel.slider.WholeNumbers = true;
        LayoutElement sliderSize = panel.slider.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are the same, so the row does not squeeze the slider below
        // 240 by 24.
        sliderSize.MinWidth = sliderSize.PreferredWidth = 240f;
        sliderSize.MinHeight = sliderSize.PreferredHeight = 24f;
        panel.plusButton = WindowParts.Button(level, "+", ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Plus Button");

        RectTransform search = WindowParts.Row("Search", rect);
        panel.searchButton = WindowParts.Button(search, Text(SearchButtonKey), ButtonSkinType.Primary, name: "Search Button");
        // The scene object is kept, not the label, since the search just switches it on and off.
        panel.searchSpinner = WindowParts.Text("Spinner", search, "...", theme.BodyStyle(), TextAnchor.MiddleLeft).SceneObject;
        panel.searchSpinner.SetActive(false);
        panel.noResultsText = WindowParts.Text("No Results", rect, Text(NoResultsKey), theme.BodyStyle(), TextAnchor.MiddleCenter);
        // Text and object belong to the same label: ShowNoResults writes the reason through one
        // and shows it through the other.
        panel.noResultsObject = panel.noResultsText.SceneObject;
        panel.noResultsObject.SetActive(false);

        // Wired after the widgets are stored, so a handler finds the fields set.
        panel.minusButton.OnClick.AddListener(panel.OnMinusClick);
        panel.plusButton.OnClick.AddListener(panel.OnPlusClick);
        panel.searchButton.OnClick.AddListener(panel.OnSearchClick);
        panel.slider.OnValueChanged.AddListener(panel.OnSliderChanged);
        // Brings the buttons in line with the panel's starting state before it is first shown.
        panel.UpdateButtons();
        return panel;
    }
}
