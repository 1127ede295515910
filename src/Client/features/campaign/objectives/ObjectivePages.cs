using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>The layout the objectives pages share: a column filling the page, its rows in a scrolling list.</summary>
public static class ObjectivePages
{
    public const float RowSpacing = 10f;

    /// <summary>The page's column on its root, filling the page.</summary>
    public static RectTransform Column(SceneObject root, float spacing = 12f)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A framed row of a fixed height on its root, its children side by side from the left at their preferred sizes.</summary>
    public static RectTransform FramedRow(SceneObject root, RectOffset padding, float spacing, float height)
    {
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = padding;
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = height;
        return rect;
    }

    /// <summary>A scrolling list taking the rest of the column; its rows stack at the list's width.</summary>
    public static RectTransform List(RectTransform column, string name)
    {
        ScrollRect scroll = StockWidgets.ScrollView(column, 0f, name, UiTheme.Default.Palette.Backdrop);
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform rows = scroll.Content!;
        VerticalLayoutGroup stack = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowSpacing;
        stack.Padding = new RectOffset(8, 8, 8, 8);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        rows.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rows;
    }
}
