using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

public static partial class StockWidgets
{
    /// <summary>
    /// An input field, 300×44 (160 tall for multi-line): a white box with a clipped text area holding the
    /// placeholder and the text.
    /// </summary>
    public static InputField InputField(Transform parent, string placeholder = "Enter text...", LineType lineType = LineType.SingleLine, string name = "InputField")
    {
        bool multiLine = lineType != LineType.SingleLine;
        var rect = Node(name, parent, 300f, multiLine ? 160f : 44f);
        var box = rect.SceneObject.AddComponent<Image>();
        box.Color = Face;
        var area = Stretch("Text Area", rect, new Vector4(10f, 6f, 10f, 7f));
        area.SceneObject.AddComponent<RectMask2D>();
        var anchor = multiLine ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft;
        var hint = Label(area, "Placeholder", placeholder, anchor, 24f, Hint);
        var text = Label(area, "Text", string.Empty, anchor, 24f, Ink);
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.LineType = lineType;
        return field;
    }
}
