using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The layout pieces the leaderboards' rows, blocks and buttons share.</summary>
internal static class LeaderboardParts
{
    /// <summary>A line of the given height on the root, its children side by side from the left at their preferred widths.</summary>
    public static RectTransform Line(SceneObject root, float height, float spacing, int paddingX, int paddingY)
    {
        RectTransform rect = root.EnsureRectTransform();
        if (height > 0f)
        {
            LayoutElement size = root.AddComponent<LayoutElement>();
            size.MinHeight = size.PreferredHeight = height;
        }

        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.Padding = new RectOffset(paddingX, paddingX, paddingY, paddingY);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A fixed width (and height, unless negative) in its row.</summary>
    public static void Fixed(SceneObject node, float width, float height)
    {
        LayoutElement size = node.GetComponent<LayoutElement>() ?? node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        if (height >= 0f)
        {
            size.MinHeight = size.PreferredHeight = height;
        }
    }

    /// <summary>A square slot that shows a ranked player's avatar or an alliance's emblem, both hidden until one is set.</summary>
    public static (PlayerAvatarComponent Avatar, AllianceEmblemElement Emblem) Picture(RectTransform parent, float size)
    {
        RectTransform picture = UiObjects.Create("Picture", parent);
        Fixed(picture.SceneObject, size, size);
        PlayerAvatarComponent avatar = PlayerAvatarComponent.Create(size).Instantiate(picture.SceneObject);
        avatar.SceneObject.EnsureRectTransform().Stretch();
        avatar.SceneObject.SetActive(false);
        AllianceEmblemElement emblem = AllianceEmblemElement.Create(size).Instantiate(picture.SceneObject);
        emblem.SceneObject.EnsureRectTransform().Stretch();
        emblem.SceneObject.SetActive(false);
        return (avatar, emblem);
    }

    /// <summary>
    /// A ranking list's page on the root: the own-rank block and the column header on top, the rows scrolling below, the
    /// empty notice (hidden) in their place.
    /// </summary>
    public static T RankingLayout<T>(SceneObject root)
        where T : BaseLeaderboardPositionContainer, new()
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        T list = root.AddComponent<T>();

        list.topContainer = WindowParts.Column("Top", rect, 8f);

        RectTransform empty = WindowParts.Column("Empty List", rect, 0f);
        list.emptyListText = WindowParts.Message(empty, string.Empty, TextAnchor.MiddleCenter, 80f);
        empty.SceneObject.SetActive(false);
        list.emptyListContainer = empty.SceneObject;

        ScrollRect scroll = StockWidgets.ScrollView(rect, LeaderboardRankComponent.RowHeight, "Rows", UiTheme.Default.Palette.Frame with { A = 0.6f });
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 2f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        list.scrollRect = scroll;
        list.scrollView = content;
        return list;
    }
}
