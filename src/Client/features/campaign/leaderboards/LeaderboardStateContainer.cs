using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The fresh node a leaderboards page builds its content in on every entry, its children stacked from the top.</summary>
public static class LeaderboardStateContainer
{
    public static readonly Blueprint<UIStateContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard State", root =>
    {
        root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return root.AddComponent<UIStateContainer>();
    });
}
