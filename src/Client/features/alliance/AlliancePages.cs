using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>The layout every alliance window and page shares: its rows stacked from the top at the full width.</summary>
public static class AlliancePages
{
    /// <summary>Stretches the root over its parent and stacks its children, each as tall as it prefers.</summary>
    public static RectTransform Column(SceneObject root, int sidePadding, int topPadding, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(sidePadding, sidePadding, topPadding, topPadding);
        column.Spacing = spacing;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A scroll view that takes the height left to it, at least <paramref name="minHeight"/>; answers the parent of its rows, stacked from the top.</summary>
    public static RectTransform ScrollingRows(RectTransform parent, string name, float minHeight)
    {
        ScrollRect scroll = StockWidgets.ScrollView(parent, 0f, name, new Color(0f, 0f, 0f, 0f));
        LayoutElement size = scroll.SceneObject.AddComponent<LayoutElement>();
        size.FlexibleHeight = 1f;
        size.MinHeight = minHeight;
        RectTransform rows = scroll.Content!;
        VerticalLayoutGroup column = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = new RectOffset(0, 24, 0, 0);
        column.ChildAlignment = TextAnchor.UpperLeft;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        rows.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rows;
    }
}
