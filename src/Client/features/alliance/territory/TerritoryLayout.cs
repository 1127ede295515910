using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The two layouts the territory panels are built of.</summary>
internal static class TerritoryLayout
{
    /// <summary>The root's children stacked top to bottom at its full width, each as tall as it prefers.</summary>
    public static RectTransform Column(SceneObject root, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>The root's children side by side at their preferred sizes, centred on the row's height.</summary>
    public static RectTransform Row(SceneObject root, float spacing, int horizontalPadding = 0, int verticalPadding = 0)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.Padding = new RectOffset(horizontalPadding, horizontalPadding, verticalPadding, verticalPadding);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect;
    }
}
