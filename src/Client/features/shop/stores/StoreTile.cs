using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The parts the store's rows and lists share: the item tile, the row's frame, a scrolled column and a scrolled tab row.</summary>
public static class StoreTile
{
    /// <summary>A row of the list on its frame, its children laid out left to right at a fixed height.</summary>
    public static RectTransform Row(SceneObject root, float height, int verticalPadding)
    {
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame with { A = 0.85f };
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(12, 12, verticalPadding, verticalPadding);
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = height;
        return rect;
    }

    /// <summary>A scroll view whose content stacks its rows from the top, each as wide as the view.</summary>
    public static ScrollRect ScrolledColumn(RectTransform parent, string name)
    {
        ScrollRect scroll = StockWidgets.ScrollView(parent, 0f, name, UiTheme.Default.Palette.Frame with { A = 0.5f });
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6f;
        stack.Padding = new RectOffset(6, 6, 6, 6);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return scroll;
    }

    /// <summary>
    /// A scroll view whose rows, made only for the items in view, are put from the top by its list, each as wide as the
    /// view, with the column's spacing and padding.
    /// </summary>
    public static ScrollRect RecycledColumn(RectTransform parent, string name)
    {
        ScrollRect scroll = StockWidgets.ScrollView(parent, 0f, name, UiTheme.Default.Palette.Frame with { A = 0.5f });
        RecyclingList list = scroll.SceneObject.AddComponent<RecyclingList>();
        list.spacing = 6f;
        list.padding = new RectOffset(6, 6, 6, 6);
        return scroll;
    }

    /// <summary>A horizontal scroll view of tabs, as wide as its row allows, with its scroll bar along the bottom.</summary>
    public static (ScrollRect Scroll, Scrollbar Bar, RectTransform Content) ScrolledTabs(RectTransform row, float height)
    {
        ScrollRect scroll = StockWidgets.ScrollView(row, height, "Tabs", UiTheme.Default.Palette.Frame with { A = 0f });
        LayoutElement scrollSize = scroll.SceneObject.AddComponent<LayoutElement>();
        scrollSize.FlexibleWidth = 1f;
        scrollSize.MinHeight = scrollSize.PreferredHeight = height + 16f;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.VerticalScrollbar?.SceneObject.SetActive(false);
        scroll.VerticalScrollbar = null;
        Scrollbar horizontal = StockWidgets.Scrollbar(scroll.RectTransform, SliderDirection.LeftToRight, "Scrollbar Horizontal");
        horizontal.RectTransform.WithAnchors(Vector2.Zero, new Vector2(1f, 0f)).WithPivot(Vector2.Zero).WithSize(0f, 10f).WithPosition(Vector2.Zero);
        scroll.HorizontalScrollbar = horizontal;
        RectTransform content = scroll.Content!;
        content.WithAnchors(Vector2.Zero, new Vector2(0f, 1f)).WithPivot(new Vector2(0f, 0.5f)).WithSize(0f, 0f);
        HorizontalLayoutGroup tabsRow = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        tabsRow.Spacing = 8f;
        tabsRow.Padding = new RectOffset(4, 4, 4, 12);
        tabsRow.ChildAlignment = TextAnchor.MiddleLeft;
        tabsRow.ChildControlWidth = tabsRow.ChildControlHeight = true;
        tabsRow.ChildForceExpandWidth = tabsRow.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        return (scroll, horizontal, content);
    }

    /// <summary>Makes the row's face a button, so that a click anywhere on the row outside its own controls selects it.</summary>
    public static Button RowButton(SceneObject root)
    {
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = root.GetComponent<Image>();
        return button;
    }

    /// <summary>A frame over the whole of its parent in the accent colour, hidden, for a row or tile while selected.</summary>
    public static SceneObject SelectionFrame(RectTransform parent)
    {
        RectTransform frame = UiObjects.Create("Selection", parent, r => r.Stretch());
        frame.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Image image = frame.SceneObject.AddComponent<Image>();
        image.Color = UiTheme.Default.Palette.Accent with { A = 0.35f };
        image.RaycastTarget = false;
        frame.SceneObject.SetActive(false);
        return frame.SceneObject;
    }

    /// <summary>The item tile: the reward tile, made a button so that a click on it can select its row.</summary>
    public static ItemQuantityComponent Build(SceneObject parent)
    {
        ItemQuantityComponent tile = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(parent);
        tile.graphicButton = tile.SceneObject.AddComponent<Button>();
        tile.SceneObject.SetActive(true);
        return tile;
    }
}
