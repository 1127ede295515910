using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>The small pieces the assignment blueprints share.</summary>
public static class AssignmentParts
{
    /// <summary>A square colour chip of a fixed side, drawn behind nothing and taking no clicks.</summary>
    public static Image Chip(string name, RectTransform parent, float side, Color colour)
    {
        Image chip = UiObjects.Create<Image>(name, parent);
        chip.Color = colour;
        chip.RaycastTarget = false;
        Fixed(chip.SceneObject, side, side);
        return chip;
    }

    /// <summary>A node of a fixed size in its layout.</summary>
    public static LayoutElement Fixed(SceneObject node, float width, float height)
    {
        LayoutElement size = node.AddComponent<LayoutElement>();
        if (width >= 0f)
        {
            size.MinWidth = size.PreferredWidth = width;
        }

        if (height >= 0f)
        {
            size.MinHeight = size.PreferredHeight = height;
        }

        return size;
    }

    /// <summary>Frames the node and stacks its children from the top at its width.</summary>
    public static RectTransform FramedColumn(SceneObject root, float spacing, RectOffset padding)
    {
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        VerticalLayoutGroup column = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = padding;
        column.Spacing = spacing;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }
}
