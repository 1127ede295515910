/*
 * Lets a farm produce for three minutes of driven time and checks that the points earned read the
 * same in three places on the client. The constructor puts the server, the program and the
 * client's resource production on one clock, which starts on a whole minute. The test then passes
 * the minutes, takes the contribution's points as the expected value, and follows the ranked card
 * through its details to the ranking. The clock has to stop moving before the points are read, or
 * later screens could show a newer total.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, on one game clock with the local server, its farm producing for some minutes: the running
/// gathering challenge's card, its ranking's own row and the own-rank block over it read the same points, the server's.
/// </summary>
public sealed class ChallengeRankingPointsByMouseTests : IDisposable
{
    private const long Running = 4502;
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly DrivenClock clock = new(WholeMinute(DateTimeOffset.UtcNow));
    private readonly LoadingServer local;
    private readonly LoadingRig rig;

    public ChallengeRankingPointsByMouseTests()
    {
        local = new LoadingServer("challenge-ranking", clock: clock, shareClock: true);
        // Resource production reads a static clock of its own, so it is set here as well;
        // otherwise the client would produce by another time than the server.
        rig = local.Start(settings: () => Zorvikar.Client.Data.Rules.ResourceProducer.Clock = clock);
        rig.StepUntil(() => rig.GameSceneReached && BaseHud.Instance?.FrontRightHUDMenu?.eventsButton is { ActiveInHierarchy: true }, "the city with its HUD", Soon);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheMinutesAFarmProducedCountAlikeOnTheCardAndInTheChallengesRanking()
    {
        for (int minute = 0; minute < 3; minute++)
        {
            // The minutes pass one at a time with frames between them, so that both sides deal
            // with each whole minute by itself.
            local.Pass(rig, TimeSpan.FromMinutes(1));
            rig.StepFrames(2);
        }

        ChallengeCarouselCardComponent ranked = OpenRankedCard();
        long points = Player.GetCurrentPlayer()!.GetChallengeContribution(Running)!.Points;
        // Without this the comparisons below could pass with zero on every side.
        Assert.True(points > 0, "the farm's minutes earned points");
        Assert.Equal(FormatUtils.DisplayShortenedValue(points), ranked.detailsContainer!.rankDetailsComponent!.currentPoints);

        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        ClickCard(ranked);
        rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the running challenge's ranked details", Soon);
        Click(panel.viewChallengeState!.expandedChallengeComponent!.detailsComponent!.leaderboardsButton!);
        rig.StepUntil(() => panel.CurrentState is ChallengeExpandedLeaderboardState { challengeLeaderboardPositioncontainer.rankComponents.Count: > 0 },
            "the running challenge's ranking rows", Soon);

        ChallengeLeaderboardPositionContainer list = panel.expandedLeaderboardState!.challengeLeaderboardPositioncontainer!;
        string own = Assert.Single(list.rankComponents, row => row.player!.UniqueId == 1001).pointsValue!.Text;
        // The card shortens the number and the ranking writes it in another format, so each text
        // is compared with the points put through its own formatter.
        Assert.Equal(FormatUtils.LargeValueFormat(points), own);
        Assert.Equal(own, list.MyRank!.pointsValue!.Text);
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// Cuts off the part of a minute already gone: 12:34:56 loses 56 seconds and becomes 12:34:00.
    /// A whole minute passed from there crosses exactly one minute boundary.
    /// </summary>
    private static DateTimeOffset WholeMinute(DateTimeOffset now) => now.AddTicks(-(now.UtcTicks % TimeSpan.TicksPerMinute));

    private ChallengeCarouselCardComponent OpenRankedCard()
    {
        Click(BaseHud.Instance!.FrontRightHUDMenu!.eventsButton!.GetComponent<Zorvikar.Client.Ui.Hud.Widgets.Buttons.HudEventsButton>()!.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChallengePanel { carousel.components.Count: > 0 }, "the challenge carousel", Soon);
        rig.StepFrames(30);
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        // The challenge's uid alone could match its milestone card too, so the card type is part
        // of the test and Single finds just one.
        return panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)
            .Single(card => card is { cardType: ChallengeCardType.Ranked, challenge.Uid: Running });
    }

    // A card is tapped near its top, on its header, where nothing of its own takes the tap.
    private void ClickCard(ChallengeCarouselCardComponent card)
    {
        rig.StepFrames(30);
        Zorvikar.Engine.Rect rect = card.SceneObject.GetComponent<Zorvikar.Engine.Ui.RectTransform>()!.Rect;
        // Halfway across and 24 below the top edge, with Y counted upwards: a rect at (-100, -150)
        // sized 200 by 300 gives (0, 126).
        rig.Engine.ClickAt(card, new System.Numerics.Vector2(rect.X + (rect.Width / 2f), rect.Y + rect.Height - 24f));
    }

    private void Click(Zorvikar.Engine.Ui.Widgets.Button target)
    {
        rig.StepFrames(30);
        CityInput.Click(rig, target);
    }
}
