/*
 * Builds a dropdown from code, as a box holding a caption and an arrow, together with the
 * blueprint for its list rows. The public method picks a row blueprint, assembles the visible
 * parts, then hands both to the dropdown component before adding the options. Rows are described
 * by a private builder that wires a toggle, its checkmark and a label into one item component.
 */
using System.Numerics;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Widgets;

public static partial class StockWidgets
{
    /// <summary>The stock row of a dropdown's list: a toggle with a checkmark and a label, 36 tall.</summary>
    public static Blueprint DropdownItemBlueprint { get; } = DropdownRow(DropdownStyle.Default);

    /// <summary>A dropdown, 240×40: a box with the caption and an arrow, opening a list of stock rows (plain: white).</summary>
    public static Dropdown Dropdown(Transform parent, IEnumerable<string> options, string name = "Dropdown", DropdownStyle? style = null)
    {
        // This has to test the style before the next line fills it in; afterwards null could no
        // longer select the shared default blueprint.
        var rowBlueprint = style is null ? DropdownItemBlueprint : DropdownRow(style);
        style ??= DropdownStyle.Default;
        var rect = UiObjects.Create(name, parent).WithSize(240f, 40f);
        var box = rect.SceneObject.AddComponent<Image>();
        box.Color = style.Box;
        var caption = Label(rect, "Label", string.Empty, TextAnchor.MiddleLeft, style.Caption);
        // The 34 units kept free on the right hold the 30-wide arrow strip and a gap of 4.
        caption.RectTransform.Stretch(left: 10f, right: 34f);
        var arrow = Label(rect, "Arrow", "v", TextAnchor.MiddleCenter, style.Arrow);
        arrow.RectTransform.Place(new Vector2(1f, 0f), Vector2.One, new Vector2(-30f, 0f), Vector2.Zero);
        var dropdown = rect.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.CaptionText = caption;
        dropdown.ItemTemplate = rowBlueprint;
        dropdown.AddOptions(options);
        return dropdown;
    }

    private static Blueprint DropdownRow(DropdownStyle style) => Blueprint.Create("Item", root =>
    {
        var rect = root.EnsureRectTransform().WithSize(240f, 36f);
        var item = root.AddComponent<DropdownItem>();
        var backgroundImage = UiObjects.Create<Image>("Item Background", rect, image => image.RectTransform.Stretch());
        backgroundImage.Color = style.Row;
        var checkImage = UiObjects.Create<Image>("Item Checkmark", rect,
            image => image.RectTransform.Centre(new Vector2(0f, 0.5f), new Vector2(14f, 14f), new Vector2(14f, 0f)));
        checkImage.Color = style.Check;
        var label = Label(rect, "Item Label", string.Empty, TextAnchor.MiddleLeft, style.RowLabel);
        // The checkmark is 14 wide and centred at 14, so it spans 7 to 21; text starting at 30
        // clears it by 9.
        label.RectTransform.OffsetMin = new Vector2(30f, 0f);
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = backgroundImage;
        // Assigning the graphic applies the toggle's state at once, so the checkmark starts hidden
        // while the toggle is off.
        toggle.Graphic = checkImage;
        toggle.ToggleTransition = ToggleTransition.None;
        item.Toggle = toggle;
        item.Text = label;
    }, startsActive: true, size: new Vector2(0f, 36f));
}
