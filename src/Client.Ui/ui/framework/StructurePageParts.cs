using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The pieces the structure pages and the city's build window are laid out from, in the theme's looks.</summary>
public static class StructurePageParts
{
    public const float PageWidth = 740f;

    /// <summary>A column that stacks its children at their preferred heights and fits its own height to them.</summary>
    public static RectTransform FittedColumn(string name, RectTransform parent, float spacing)
    {
        RectTransform column = WindowParts.Column(name, parent, spacing);
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return column;
    }

    /// <summary>A one-line text in the body or caption look.</summary>
    public static Label Line(string name, RectTransform parent, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Line<Label>(name, parent, size, color, alignment);

    /// <summary>The same line with a text type of the caller's choosing, a rich one for tinted parts.</summary>
    public static T Line<T>(string name, RectTransform parent, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
        where T : TextGraphic, new()
    {
        T label = UiObjects.Create<T>(name, parent);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<LayoutElement>().MinHeight = size + 12f;
        return label;
    }

    /// <summary>A stacked button of a cost look, at its skin's size in a layout.</summary>
    public static FlexibleUIButtonStacked StackedButton(string name, RectTransform parent, ButtonSkinType kind)
    {
        SceneObject node = UiObjects.Create(name, parent).SceneObject;
        FlexibleUIButtonStacked button = FlexibleUIButtonStacked.Build(node, kind, ButtonScaleType.Normal, UiTheme.Default);
        LayoutElement size = node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = UiTheme.NormalButtonSize.X;
        size.MinHeight = size.PreferredHeight = UiTheme.NormalButtonSize.Y;
        return button;
    }

    /// <summary>A single-row skinnable button at its skin's size in a layout.</summary>
    public static FlexibleUIButton Button(string name, RectTransform parent, ButtonSkinType kind)
    {
        SceneObject node = UiObjects.Create(name, parent).SceneObject;
        FlexibleUIButton button = FlexibleUIButton.Build(node, kind, ButtonScaleType.Normal, UiTheme.Default);
        LayoutElement size = node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = UiTheme.NormalButtonSize.X;
        size.MinHeight = size.PreferredHeight = UiTheme.NormalButtonSize.Y;
        return button;
    }

    /// <summary>
    /// A single-row skinnable button never narrower than its skin's size and wider for a caption that would not fit:
    /// a timer's action turns from "SPEED UP" to "REQUEST HELP" or "INSTANT COMPLETE", which broke over two lines at
    /// the fixed width.
    /// </summary>
    public static FlexibleUIButton FittedButton(string name, RectTransform parent, ButtonSkinType kind)
    {
        SceneObject node = UiObjects.Create(name, parent).SceneObject;
        FlexibleUIButton button = FlexibleUIButton.Build(node, kind, ButtonScaleType.Normal, UiTheme.Default);
        LayoutElement size = node.AddComponent<LayoutElement>();
        size.MinWidth = UiTheme.NormalButtonSize.X;
        size.MinHeight = size.PreferredHeight = UiTheme.NormalButtonSize.Y;
        return button;
    }

    /// <summary>A plate behind a part of a page.</summary>
    public static void Plate(RectTransform rect, Color color)
    {
        Image plate = rect.SceneObject.AddComponent<Image>();
        plate.Color = color;
        plate.RaycastTarget = true;
    }
}
