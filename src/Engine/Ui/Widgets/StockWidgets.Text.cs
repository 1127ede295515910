/*
 * Builds a text input field from code, sized by its style and line type. The placeholder and the
 * typed text are sibling labels inside one masked area, so they share its insets, clipping and
 * alignment. The field component on the outer box is then pointed at both labels.
 */
using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

public static partial class StockWidgets
{
    /// <summary>
    /// An input field: a box with a clipped text area holding the placeholder and the text (plain: white, 300×44,
    /// 160 tall for multi-line).
    /// </summary>
    public static InputField InputField(Transform parent, string placeholder = "Enter text...", LineType lineType = LineType.SingleLine, string name = "InputField",
        InputFieldStyle? style = null)
    {
        style ??= InputFieldStyle.Default;
        // Any line type but single-line takes the multi-line height and top alignment; the width
        // comes from the style's size either way.
        bool multiLine = lineType != LineType.SingleLine;
        var rect = UiObjects.Create(name, parent).WithSize(style.Size.X, multiLine ? style.MultiLineHeight : style.Size.Y);
        var box = rect.SceneObject.AddComponent<Image>();
        box.Color = style.Box;
        var area = UiObjects.Create("Text Area", rect).Stretch(10f, 6f, 10f, 7f);
        // The mask sits on the inset area, not the box, so long text is cut off at the padding.
        area.SceneObject.AddComponent<RectMask2D>();
        var anchor = multiLine ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft;
        var hint = Label(area, "Placeholder", placeholder, anchor, style.Placeholder);
        var text = Label(area, "Text", string.Empty, anchor, style.Text);
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.LineType = lineType;
        return field;
    }
}
