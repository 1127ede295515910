/*
 * Builds in code the blueprints for a help page and its two kinds of row. The timer row and the
 * item row both start from Row, which lays out icon slot, texts, bar, helpers, controls strip and
 * button and fills the fields the base row class works with; each blueprint then adds its own
 * parts. Create builds a page of the given type and hands it both row blueprints, from which the
 * page picks by the request's subtype.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>How the help pages and their rows are laid out.</summary>
public static class AllianceAssistPageParts
{
    /// <summary>
    /// Shared by the rows' minimum height, the scroll view and the empty note, so these change
    /// together.
    /// </summary>
    public const float RowHeight = 132f;
    public const float IconSize = 96f;

    /// <summary>
    /// Typed by the base row class, so the page can hold this and the item row's blueprint in
    /// properties of one type. The controls strip is discarded here and stays empty.
    /// </summary>
    public static readonly Blueprint<AllianceAssistAllyElement> TimerRowBlueprint = Blueprint.Create<AllianceAssistAllyElement>("Alliance Assist Timer Row", root =>
    {
        (AllianceAssetAllyElementPlayer row, RectTransform icon, _) = Row<AllianceAssetAllyElementPlayer>(root);
        row.avatarComponent = PlayerAvatarComponent.Create(IconSize).Instantiate(icon.SceneObject);
        // A blueprint's copy starts inactive: left so, the requester's portrait was never drawn beside the name.
        row.avatarComponent.SceneObject.SetActive(true);
        return row;
    });

    public static readonly Blueprint<AllianceAssistAllyElement> ItemRowBlueprint = Blueprint.Create<AllianceAssistAllyElement>("Alliance Assist Item Row", root =>
    {
        (AllianceAssistAllyElementItem row, RectTransform icon, RectTransform controls) = Row<AllianceAssistAllyElementItem>(root);
        Image tile = UiObjects.Create<Image>("Item", icon, image => image.RectTransform.Stretch());
        tile.RaycastTarget = false;
        ItemGraphicComponent item = tile.SceneObject.AddComponent<ItemGraphicComponent>();
        item.itemBackground = tile;
        item.itemIcon = UiObjects.Create<Image>("Icon", tile.RectTransform, image => image.RectTransform.Stretch(6f, 6f, 6f, 6f));
        item.itemIcon.PreserveAspect = true;
        item.itemIcon.RaycastTarget = false;
        row.itemComponent = item;
        row.inputSlider = StockWidgets.Slider(controls, "Quantity Slider");
        Sized(row.inputSlider, 220f);
        row.numberInputField = WindowParts.Field(controls, "0", "Quantity Field");
        // Counts on the field bringing its own LayoutElement; without one the next line throws
        // while the row is built.
        LayoutElement fieldSize = row.numberInputField.SceneObject.GetComponent<LayoutElement>()!;
        (fieldSize.MinWidth, fieldSize.PreferredWidth) = (88f, 88f);
        row.addButton = WindowParts.Button(controls, "+", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Add Button");
        return row;
    });

    /// <summary>A page: its rows stacked from the top in a scroll view, anything else the page adds below them.</summary>
    public static Blueprint<AllianceAssistPage> Create<T>(string name, Action<T, RectTransform>? addParts)
        where T : AllianceAssistPage, new() => Blueprint.Create<AllianceAssistPage>(name, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 8, 12f);
        T page = root.AddComponent<T>();
        RectTransform rows = AlliancePages.ScrollingRows(rect, "Assist Scroll View", RowHeight);
        page.rowsTransform = rows;
        // Inside the list, where the rows would stand; the layout passes it over while it is hidden.
        page.emptyNote = WindowParts.Message(rows, string.Empty, TextAnchor.MiddleCenter, RowHeight);
        // Hidden until the page's Init has filled the list and UpdateEmptyNote decides whether it
        // is needed and sets its text.
        page.emptyNote.SceneObject.SetActive(false);
        page.assistPlayerBlueprint = TimerRowBlueprint;
        page.assistItemBlueprint = ItemRowBlueprint;
        // Runs last, so the added parts come below the list and can use the page fields set above.
        addParts?.Invoke(page, rect);
        return page;
    });

    private static void Sized(Slider slider, float width)
    {
        // The minimum is 60% of the preferred width, which leaves a tight row room to shrink the
        // slider: 220 gives 132, and 320 gives 192.
        LayoutElement size = slider.SceneObject.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth, size.MinHeight, size.PreferredHeight) = (width * 0.6f, width, 24f, 24f);
    }

    private static (T Row, RectTransform Icon, RectTransform Controls) Row<T>(SceneObject root)
        where T : AllianceAssistAllyElement, new()
    {
        RectTransform rect = root.EnsureRectTransform();
        Image background = root.AddComponent<Image>();
        background.Color = new Color(1f, 1f, 1f, 0.06f);
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(12, 12, 8, 8);
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        // With no forced expansion, spare width goes by flexible width, which the info column asks
        // for below; that pushes the controls and the button to the right.
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // A minimum and not a fixed height, so a list of helper names can make the row taller.
        size.MinHeight = RowHeight;
        T row = root.AddComponent<T>();

        RectTransform icon = UiObjects.Create("Icon Slot", rect);
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = IconSize;

        RectTransform info = WindowParts.Column("Info", rect, 4f);
        LayoutElement infoSize = info.SceneObject.AddComponent<LayoutElement>();
        (infoSize.FlexibleWidth, infoSize.MinWidth) = (1f, 280f);
        row.sourcePlayerNameText = WindowParts.Text("Name", info, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        row.assistInfoText = WindowParts.Text("Info", info, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        RectTransform barRow = WindowParts.Row("Bar Row", info, 12f, TextAnchor.MiddleLeft);
        row.allianceAssistBar = StockWidgets.Slider(barRow, "Assist Bar");
        // The bar shows progress and takes no input, so its handle is hidden too.
        row.allianceAssistBar.Interactable = false;
        row.allianceAssistBar.HandleRect?.SceneObject.SetActive(false);
        Sized(row.allianceAssistBar, 320f);
        row.assistNumberText = WindowParts.Text("Number", barRow, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        RectTransform helpers = WindowParts.Column("Helpers", info, 2f);
        // Section and content are the same object, so hiding the section hides the names with it.
        row.helperSection = helpers.SceneObject;
        row.helperSectionContent = helpers;

        RectTransform controls = WindowParts.Row("Controls", rect, 8f, TextAnchor.MiddleRight);
        // Placed in the row itself and not in the controls strip, so it stands after the quantity
        // controls; the row's Init gives it its text.
        row.assistButton = WindowParts.Button(rect, string.Empty, ButtonSkinType.Primary, ButtonScaleType.Small, "Assist Button");
        return (row, icon, controls);
    }
}
