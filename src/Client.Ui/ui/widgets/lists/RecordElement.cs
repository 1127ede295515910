using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Lists;

/// <summary>A label and its value on one row, shaded dark or light so that a list of them reads in stripes.</summary>
public class RecordElement : Component
{
    public const float RowHeight = 40f;

    public static readonly Blueprint<RecordElement> Blueprint = Create<RecordElement>("Record Row");

    public Label? titleText { get; set; }

    public Label? valueText { get; set; }

    public Image?[] backgrounds { get; set; } = [];

    /// <summary>Whether the row was last shaded light; null before any shading.</summary>
    public bool? shadedLight { get; private set; }

    /// <summary>A row of the given kind: its background, the title on the left and the value on the right.</summary>
    public static Blueprint<T> Create<T>(string name)
        where T : RecordElement, new() => Zorvikar.Engine.Blueprints.Blueprint.Create(name, root =>
    {
        RectTransform row = root.EnsureRectTransform();
        Image background = root.AddComponent<Image>();
        background.RaycastTarget = false;
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(16, 16, 4, 4);
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = RowHeight;
        T element = root.AddComponent<T>();
        element.backgrounds = [background];
        element.titleText = WindowParts.Text("Title", row, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        element.titleText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        element.valueText = WindowParts.Text("Value", row, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleRight);
        return element;
    });

    public void SetTitle(string? title)
    {
        if (titleText != null)
        {
            titleText.Text = title ?? string.Empty;
        }
    }

    public void SetValue(string? value)
    {
        if (valueText != null)
        {
            valueText.Text = value ?? string.Empty;
        }
    }

    /// <summary>The palette's light or dark cell colour on every background; without the palette the colours stay.</summary>
    public void SetBackgroundShade(bool light)
    {
        shadedLight = light;
        if (ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        foreach (Image? background in backgrounds)
        {
            if (background != null)
            {
                background.Color = light ? palette.cellBackgroundLightColour.color : palette.cellBackgroundDarkColour.color;
            }
        }
    }
}
