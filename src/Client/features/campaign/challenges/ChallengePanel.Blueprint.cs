using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Campaign;

public partial class ChallengePanel
{
    public const string ContentKey = "ChallengePanel";
    public const string HeaderKey = "challenges_header";
    public const string DetailsHeaderKey = "challenge_details_header";
    public const int TitleClearance = 40;

    public static readonly Color PageBackdrop = new(0.04f, 0.05f, 0.08f, 0.98f);

    /// <summary>One page per state over the whole window; only the current one is shown.</summary>
    public static readonly Blueprint<ChallengePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);

        // The window lets the city show through; the pages read on a backdrop of their own.
        Image backdrop = UiObjects.Create<Image>("Backdrop", rect, image => image.RectTransform.Stretch(top: TitleClearance));
        backdrop.Color = PageBackdrop;
        ChallengePanel panel = root.AddComponent<ChallengePanel>();
        panel.carouselState = ChallengeOverviewState.Build(WindowParts.Page<ChallengeOverviewState>(rect, "Carousel Page"));
        panel.viewChallengeState = ChallengeExpandedViewState.Build(WindowParts.Page<ChallengeExpandedViewState>(rect, "Challenge Page"));
        panel.expandedLeaderboardState = ChallengeExpandedLeaderboardState.Build(WindowParts.Page<ChallengeExpandedLeaderboardState>(rect, "Leaderboard Page"));
        return panel;
    });
}
