using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

public sealed partial class LeaderboardRanksScrollView
{
    /// <summary>The own-rank block and the column header on top, the rows scrolling below, the empty notice in their place.</summary>
    public static readonly Blueprint<LeaderboardRanksScrollView> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard Ranks", Build);

    private static LeaderboardRanksScrollView Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        LeaderboardRanksScrollView list = root.AddComponent<LeaderboardRanksScrollView>();

        RectTransform top = WindowParts.Column("Top", rect, 8f);
        list.topContainer = top;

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
