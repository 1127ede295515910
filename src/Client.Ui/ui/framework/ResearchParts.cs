using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>What the blueprints of the research screens and of the pages laid out like them share: sized nodes in a layout and plain marks for the placeholder art.</summary>
public static class ResearchParts
{
    /// <summary>Gives a node a fixed size in whatever layout holds it.</summary>
    public static RectTransform Sized(RectTransform rect, Vector2 size)
    {
        rect.WithSize(size);
        LayoutElement element = rect.SceneObject.GetComponent<LayoutElement>() ?? rect.SceneObject.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        return rect;
    }

    /// <summary>A root of a fixed size in a layout, a plate of the colour over it that a button presses.</summary>
    public static Button ClickablePlate(SceneObject root, Vector2 size, Color colour)
    {
        root.EnsureRectTransform().WithSize(size);
        LayoutElement element = root.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        Image plate = root.AddComponent<Image>();
        plate.Color = colour;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = plate;
        return button;
    }

    /// <summary>A plain image of the colour at a place of its parent, left out of any layout (a decoration).</summary>
    public static Image Mark(string name, RectTransform parent, Color colour, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        Image mark = UiObjects.Create<Image>(name, parent, image => image.RectTransform.Place(anchorMin, anchorMax, offsetMin, offsetMax));
        mark.Color = colour;
        mark.RaycastTarget = false;
        mark.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return mark;
    }

    /// <summary>
    /// A scroll view that fills what its layout leaves and scrolls sideways only: its strip, anchored at the left,
    /// lays its children out left to right and is as wide as they are.
    /// </summary>
    public static ScrollRect SidewaysScroll(string name, RectTransform parent, float height)
    {
        ScrollRect scroll = StockWidgets.ScrollView(parent, height, name, UiTheme.Default.Palette.Frame with { A = 0.5f });
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.VerticalScrollbar?.SceneObject.SetActive(false);
        scroll.VerticalScrollbar = null;
        RectTransform strip = scroll.Content!;
        strip.WithAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)).WithPivot(new Vector2(0f, 0.5f)).WithPosition(Vector2.Zero);
        HorizontalLayoutGroup row = Row(strip.SceneObject, 12f, TextAnchor.MiddleLeft);
        row.Padding = new RectOffset(24, 24, 0, 0);
        ContentSizeFitter fitter = strip.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        return scroll;
    }

    /// <summary>A row that lays its children left to right at their preferred sizes.</summary>
    public static HorizontalLayoutGroup Row(SceneObject root, float spacing, TextAnchor alignment)
    {
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = alignment;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>A column that stacks its children top to bottom at their preferred sizes.</summary>
    public static VerticalLayoutGroup Column(SceneObject root, float spacing, TextAnchor alignment)
    {
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildAlignment = alignment;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        return column;
    }
}
