/*
 * Builds and updates a header row that shows a sort name, a direction arrow and a filter name,
 * followed by two buttons. Build creates the parts and stores them in public fields, and
 * UpdateFilterDisplay rewrites the two texts and the arrow from the values it is given. The row
 * keeps no sort or filter state: MarchCarrierSelectPanel holds the listeners, passes in the values
 * and decides when the clear panel shows.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The pick list's header: the sort and filter in force, the button opening the filter popup, and one clearing the filter.</summary>
public sealed class MarchSelectCarrierFilterContainer : Component
{
    public const string FilterButtonText = "carrier_filter_button_text";
    public const string ClearFilterText = "carrier_clear_filter_button_text";

    public static readonly Blueprint<MarchSelectCarrierFilterContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Select Carrier Filter Container", Build);

    public Label? sortText;
    public Label? filterText;
    public RectTransform? sortImage;
    public Button? filterButton;
    public Button? clearFilterButton;
    public SceneObject? clearFilterPanel;

    /// <summary>
    /// Touches only the texts and the arrow; the clear panel's visibility is switched separately by
    /// the caller, so both have to be updated when the filter changes.
    /// </summary>
    public void UpdateFilterDisplay(SortDirection sortDirection, CarrierSortType sortType, CarrierMarchFilterType filterType)
    {
        // A sort type the converter has no text for gives an empty label instead of a null one.
        sortText?.Text = SortTypeConverter.Get(sortType) ?? string.Empty;
        // The picture points up, so ascending leaves it at 0 degrees and descending turns it 180
        // degrees to point down.
        sortImage?.LocalEulerAngles = new Vector3(0f, 0f, sortDirection == SortDirection.Descending ? 180f : 0f);
        filterText?.Text = CarrierMarchFilterTypeConverter.Get(filterType) ?? string.Empty;
    }

    private const float SortImageSide = 24f;

    private static MarchSelectCarrierFilterContainer Build(SceneObject root)
    {
        RectTransform row = root.EnsureRectTransform();
        MarchParts.Row(root, 12f);
        MarchSelectCarrierFilterContainer header = root.AddComponent<MarchSelectCarrierFilterContainer>();
        UiTheme theme = UiTheme.Default;
        header.sortText = WindowParts.Text("Sort Text", row, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // A picture, not a caret typed in a label: a label's glyphs are drawn upright from their cell's corner, so a
        // caret turned for the descending order still pointed up and fell under the row onto the first tile.
        Image arrow = UiObjects.Create<Image>("Sort Image", row, image =>
        {
            LayoutElement slot = image.SceneObject.AddComponent<LayoutElement>();
            // Minimum and preferred size are both fixed at 24, so the square keeps its side when
            // the row is short of space.
            slot.MinWidth = slot.PreferredWidth = slot.MinHeight = slot.PreferredHeight = SortImageSide;
        });
        arrow.Color = theme.Palette.Ink;
        // The arrow is decoration, so it must not catch pointer input.
        arrow.RaycastTarget = false;
        MarkSprites.ShowPictogram(header, arrow, PictogramPainter.ArrowUp);
        header.sortImage = arrow.RectTransform;
        header.filterText = WindowParts.Text("Filter Text", row, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        header.filterButton = WindowParts.Button(row, MarchParts.Text(FilterButtonText), ButtonSkinType.Secondary, ButtonScaleType.Small, "Filter");
        RectTransform clear = WindowParts.Row("Clear Filter Panel", row, 6f);
        header.clearFilterButton = WindowParts.Button(clear, MarchParts.Text(ClearFilterText), ButtonSkinType.Secondary, ButtonScaleType.Small, "Clear Filter");
        header.clearFilterPanel = clear.SceneObject;
        // Starts hidden, since no filter is set yet; the pick list shows it for any filter other
        // than None.
        clear.SceneObject.SetActive(false);
        return header;
    }
}
