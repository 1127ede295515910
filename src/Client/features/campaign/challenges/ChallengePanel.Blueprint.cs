using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign;

public partial class ChallengePanel
{
    public const string ContentKey = "ChallengePanel";
    public const string HeaderKey = "challenges_header";
    public const string DetailsHeaderKey = "challenge_details_header";

    /// <summary>One page per state over the whole window; only the current one is shown.</summary>
    public static readonly Blueprint<ChallengePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        ChallengePanel panel = root.AddComponent<ChallengePanel>();
        panel.carouselState = ChallengeOverviewState.Build(WindowParts.Page<ChallengeOverviewState>(rect, "Carousel Page"));
        panel.viewChallengeState = ChallengeExpandedViewState.Build(WindowParts.Page<ChallengeExpandedViewState>(rect, "Challenge Page"));
        panel.expandedLeaderboardState = ChallengeExpandedLeaderboardState.Build(WindowParts.Page<ChallengeExpandedLeaderboardState>(rect, "Leaderboard Page"));
        return panel;
    });
}
