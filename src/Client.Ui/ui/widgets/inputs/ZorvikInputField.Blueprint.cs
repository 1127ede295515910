/*
 * Builds a compact input field in code and puts a ZorvikInputField on the same object, with a
 * colour set for each of the three states. It does not judge the text: the caller does that and
 * passes the result to SetState.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

public partial class ZorvikInputField
{
    private static readonly Color ErrorInk = new(0.75f, 0.12f, 0.12f);
    private static readonly Color ErrorFace = new(1f, 0.88f, 0.88f);

    /// <summary>A short number field (a coordinate, a level) whose look can show whether its text is valid.</summary>
    public static ZorvikInputField ShortField(RectTransform parent, string name)
    {
        InputField field = WindowParts.Field(parent, string.Empty, name);
        // WindowParts.Field must leave a LayoutElement on the field's object, or the next line
        // throws. Equal minimum and preferred widths keep a layout group from squeezing the field
        // below 120.
        LayoutElement size = field.SceneObject.GetComponent<LayoutElement>()!;
        size.MinWidth = size.PreferredWidth = 120f;
        ZorvikInputField input = field.SceneObject.AddComponent<ZorvikInputField>();
        input.inputField = field;
        input.backgroundImage = field.SceneObject.GetComponent<Image>();
        input.defaultStateColours = new ZorvikInputFieldColours { textColour = StockWidgets.Ink, backgroundColour = StockWidgets.Face, borderColour = StockWidgets.Track };
        input.activeStateColours = new ZorvikInputFieldColours { textColour = StockWidgets.Ink, backgroundColour = StockWidgets.Face, borderColour = StockWidgets.Accent };
        input.errorStateColours = new ZorvikInputFieldColours { textColour = ErrorInk, backgroundColour = ErrorFace, borderColour = ErrorInk };
        return input;
    }
}
