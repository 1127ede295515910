/*
 * Plays the challenge carousel, its claims, details and rankings by clicks, and compares what the
 * client shows with what the local server holds. A test usually seeds the server's world first and
 * then calls Open, which starts the program and returns the carousel's cards; a change made after
 * Open is one the client has not loaded. Cards stand in the order ended, running, coming, with a
 * challenge's milestone card before its ranked one, and the tests pick them by that index.
 * Server.Calls and Server.Answers show what was sent and how it was answered, and waits on them
 * separate what the client does by itself from what follows the reply.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the HUD's events button opens the challenge carousel with the
/// server's challenges in order, scrolled to the running one; a card's tier shows its reward when tapped; a ranked
/// card's details lead to the challenge's ranking as the server replies it.
/// </summary>
public sealed class ChallengesByMouseTests : IDisposable
{
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    // The program and its server on one clock that moves only as the test moves it: at each whole minute the city's
    // structures make what earns the running challenge points, which the server counts into its ranking, and when the
    // machine's clock passed one during a test the ranking read 230 more than the points it set (2,130 for 1,900).
    private readonly LoadingServer local = new("challenges", new DrivenClock(), shareClock: true);
    /// <summary>
    /// Set by Open, or by the one test that starts the program itself. It stays null when seeding
    /// fails first, which Dispose allows for; Rig may be used only after the start.
    /// </summary>
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void TheEventsButtonOpensTheCarouselScrolledToTheRunningChallengeAndATierShowsItsReward()
    {
        // Beside the data set's ended and running challenges: one coming with its ranking hidden.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            JsonObject lists = json["_challenges"]!.AsObject();
            // A JSON node can have only one parent, so the running challenge is cloned before it
            // goes into another list. Adding the original would throw.
            var coming = (JsonObject)lists["active"]![0]!.DeepClone();
            // The coming challenge starts when the running one ends and lasts 604,800 seconds,
            // which is seven days, so it is in the future for as long as the other runs.
            long start = (long)coming["end_ts"]!;
            (coming["uid"], coming["subtype"], coming["start_ts"], coming["end_ts"], coming["hidden_toplist"]) = (4599, "season_gather", start, start + 604800, true);
            lists["future"]!.AsArray().Add(coming);
        });
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        Assert.NotNull(GameScene.CurrentGameSceneInstance!.SceneObject.GetComponent<ZorvikChallengeManager>());

        Click(BaseHud.Instance!.FrontRightHUDMenu!.eventsButton!.GetComponent<Zorvikar.Client.Ui.Hud.Widgets.Buttons.HudEventsButton>()!.button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChallengePanel { carousel.components.Count: > 0 }, "the challenge carousel", Soon);
        Rig.StepFrames(30);
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        ChallengeCarouselCardComponent[] cards = [.. panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)];
        // The ended and the running challenge have two cards each and the coming one has a single
        // card, since its ranking is hidden: five cards for three challenges.
        Assert.Equal([4501L, 4501, 4502, 4502, 4599], cards.Select(card => card.challenge!.Uid));
        Assert.Equal([ChallengeCardType.Milestone, ChallengeCardType.Ranked, ChallengeCardType.Milestone, ChallengeCardType.Ranked, ChallengeCardType.Milestone],
            cards.Select(card => card.cardType));
        // Index 2 is the running challenge's milestone card, the first card after the two of the
        // ended challenge.
        Rig.StepUntil(() => EngineUIUtils.IsScrollObjectInView(panel.carousel.scrollRect!, cards[2].SceneObject.GetComponent<RectTransform>()!, true),
            "the running challenge's card scrolled into view", Soon);

        // The ended challenge's 1,200 points reached its 500 and 1,000 tiers, not its 5,000.
        ChallengeMilestoneTierComponent[] tiers = [.. cards[0].tiers];
        // The frame marks a tier that has not been reached, so only the third one, at 5,000, still
        // has it.
        Assert.Equal([false, false, true], tiers.Select(tier => tier.frameImage!.SceneObject.ActiveSelf));
        Assert.Equal("RANK\n \n3-1", cards[1].positions.Single().positionValue!.Text);

        Click(cards[2].tiers.First().tierButton!);
        Rig.StepUntil(() => TooltipController.Instance.GetTooltipInstance() is not null, "the tier's reward tooltip", Soon);
        // The tooltip on screen has to be the very one this tier holds, not one left by another
        // control.
        Assert.Same(TooltipController.Instance.GetTooltipInstance(), cards[2].tiers.First().tooltipPopup);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void TheEndedChallengesCardsCollectItsTiersAndItsPositionAndBothCopiesAgree()
    {
        ChallengeCarouselCardComponent[] cards = Open();
        Player player = Player.GetCurrentPlayer()!;
        ChallengeContrib contribution = player.GetChallengeContribution(4501)!;

        Click(cards[0].actionButtonContainer!.claimButton!);
        // One frame is enough because the client grants the claim itself without waiting for the
        // server. The checks up to the wait below are about that early state.
        Rig.StepFrames(1);
        Assert.False(cards[0].actionButtonContainer!.claimButton!.SceneObject.ActiveSelf);
        // Tiers count from 0, with -1 for none claimed. The 1,200 points reach tier 0 at 500 and
        // tier 1 at 1,000, so one click claims up to 1.
        Assert.Equal(1, contribution.ClaimedTier);
        Rig.StepUntil(() => Answered("/challenge/collect_tiers"), "the tiers' answer", Soon);
        Assert.Equal(0, Answer("/challenge/collect_tiers").ErrorCode);
        // Single also shows that the one click sent one request, for both tiers together.
        Assert.Equal("challenge_uid=4501", Server.Calls.Single(call => call.Path == "/challenge/collect_tiers").Params);
        // Shown again once the reward window closes, the carousel is built anew.
        DismissRewardWindow();
        // More than one card is waited for, as the ranked card at index 1 is needed next.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChallengePanel { carousel.components.Count: > 1 }, "the challenge carousel again", Soon);
        Rig.StepFrames(30);
        // The cards from Open belong to the carousel that was replaced, so they are fetched again
        // before the next click.
        cards = [.. ((ChallengePanel)ActivityUtils.GetActivePanel()!).carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)];

        Click(cards[1].actionButtonContainer!.claimButton!);
        Rig.StepUntil(() => Answered("/challenge/collect_position"), "the position's answer", Soon);
        Assert.Equal(0, Answer("/challenge/collect_position").ErrorCode);
        // The server's answer is recorded before the client has taken it in, so a few frames pass
        // before the two copies are compared.
        Rig.StepFrames(5);

        JsonObject server = ServerContribution();
        Assert.Equal((1, true), ((int)server["claimed_tier"]!, (bool)server["claimed_position"]!));
        // This contribution was taken from the player before the claims, so the same object has to
        // carry both of them now.
        Assert.Equal((1, true), (contribution.ClaimedTier, contribution.ClaimedPosition));
        foreach (string currency in new[] { "currency1", "currency3", "currency4" })
        {
            // Compares the client's own grant with the server's for each currency, which would
            // show a reward counted twice or on one side only.
            Assert.Equal(Server.World.FindPlayer(1001)!.CurrencyQuantity(currency), player.CurrencySet.Quantity(currency));
        }

        foreach (string counter in new[] { "challenge_earn_entry_tier", "challenge_earn_bronze_tier", "challenge_earn_silver_tier", "currency4_rewarded" })
        {
            // A counter the server has never written reads as 0, so counters that neither side
            // raised agree as well.
            Assert.Equal(ServerCounter(counter), player.GetCounterQuantity(counter));
        }

        // The loop above would also pass if both sides had missed the count, so one counter is
        // pinned to its actual value.
        Assert.Equal(1, player.GetCounterQuantity("challenge_earn_bronze_tier"));
        Assert.Empty(Rig.Desyncs);
    }

    // Collected on another device after the program loaded: the server refuses, and the client takes back its grant.
    [Theory]
    [InlineData(0, "claimed_tier", 1)]
    [InlineData(1, "claimed_position", true)]
    public void ARefusedCollectTakesBackWhatTheClaimGrantedAndCounted(int card, string claimedKey, object serverClaim)
    {
        ChallengeCarouselCardComponent[] cards = Open();
        Player player = Player.GetCurrentPlayer()!;
        ChallengeContrib contribution = player.GetChallengeContribution(4501)!;
        (long premium, long metal, long wood) = (player.CurrencySet.Quantity("currency1"), player.CurrencySet.Quantity("currency3"), player.CurrencySet.Quantity("currency4"));
        // Written after the program has loaded, so the client still believes the reward is
        // unclaimed and lets the button be clicked.
        Server.World.Update(Server.World.FindPlayer(1001)!, state => state["challenge_contrib"]![0]![claimedKey] = JsonValue.Create(serverClaim));

        Click(cards[card].actionButtonContainer!.claimButton!);
        Rig.StepFrames(1);
        // The amounts are compared as a group, so a change in any one currency is enough. It shows
        // there was a grant to take back, without which the later equality would prove nothing.
        Assert.NotEqual((premium, metal, wood), (player.CurrencySet.Quantity("currency1"), player.CurrencySet.Quantity("currency3"), player.CurrencySet.Quantity("currency4")));
        Rig.StepUntil(() => Server.Answers.Any(answer => answer.Call.Path.StartsWith("/challenge/collect_", StringComparison.Ordinal)), "the collect's answer", Soon);
        // Both kinds of claim are refused with the same error code, so one check serves both
        // cases.
        Assert.Equal(10051, Server.Answers.Single(answer => answer.Call.Path.StartsWith("/challenge/collect_", StringComparison.Ordinal)).ErrorCode);

        // The server has answered; the client hears the refusal on a later frame and offers the claim again.
        Rig.StepUntil(() => cards[card].actionButtonContainer!.claimButton!.SceneObject.ActiveSelf, "the claim offered again", Soon);

        Assert.Equal((premium, metal, wood), (player.CurrencySet.Quantity("currency1"), player.CurrencySet.Quantity("currency3"), player.CurrencySet.Quantity("currency4")));
        // Both fields are checked in either case: the refused claim has to be undone and the other
        // one must not have been touched. The client goes back to unclaimed although the server
        // holds a claim.
        Assert.Equal((-1, false), (contribution.ClaimedTier, contribution.ClaimedPosition));
        Assert.Equal((0L, 0L), (player.GetCounterQuantity("challenge_earn_entry_tier"), player.GetCounterQuantity("challenge_earn_bronze_tier")));
        Assert.True(cards[card].actionButtonContainer!.claimButton!.SceneObject.ActiveSelf);
    }

    // The client holds back a tier collect before the contribution's end, or before its final positions are in.
    [Theory]
    [InlineData(3600, 3600, "The rewards can be collected once the challenge has ended.")]
    [InlineData(-3600, -3601, "The final rankings are still being worked out. Try again shortly.")]
    public void ATierCollectTooEarlyShowsWhyAndSendsNothing(long endFromNow, long positionsFromNow, string message)
    {
        // The times are set from the server's own clock. In the first case the end lies an hour
        // ahead. In the second the challenge ended 3,600 seconds ago, but its positions date from
        // 3,601 seconds ago, one second before the end, so they are not final yet.
        long now = Server.World.UnixNow;
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["challenge_contrib"]![0]!["end_ts"] = now + endFromNow;
            state["challenge_contrib"]![0]!["position_ts"] = now + positionsFromNow;
        });
        ChallengeCarouselCardComponent[] cards = Open();
        long metal = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");

        Click(cards[0].actionButtonContainer!.claimButton!);
        Rig.StepUntil(() => Box() is not null, "the error box", Soon);

        Assert.Equal(message, Box()!.MessageText!.Text);
        // The refusal comes from the client alone, so no collect request of either kind may have
        // reached the server.
        Assert.DoesNotContain(Server.Calls, call => call.Path.StartsWith("/challenge/collect_", StringComparison.Ordinal));
        // The early grant of a normal claim must not happen here either: the metal is unchanged
        // and the claimed tier is still -1.
        Assert.Equal((metal, -1), (Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"), Player.GetCurrentPlayer()!.GetChallengeContribution(4501)!.ClaimedTier));
    }

    [Fact]
    public void ACardOpensItsDetailsAndTheLeaderboardOfAComingChallengeStaysClosed()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            JsonObject lists = json["_challenges"]!.AsObject();
            // Unlike the coming challenge in the carousel test, this clone keeps its ranking
            // visible, so it gets a ranked card whose leaderboard button can be tried.
            var coming = (JsonObject)lists["active"]![0]!.DeepClone();
            long start = (long)coming["end_ts"]!;
            (coming["uid"], coming["start_ts"], coming["end_ts"]) = (4598, start, start + 604800);
            lists["future"]!.AsArray().Add(coming);
        });
        ChallengeCarouselCardComponent[] cards = Open();
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;

        // Index 2 is the running challenge's milestone card; the two before it belong to the ended
        // challenge.
        ClickCard(cards[2]);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the running challenge's details", Soon);
        ChallengeExpandedDetailsComponent details = panel.viewChallengeState!.expandedChallengeComponent!.detailsComponent!;
        Assert.Equal(5, details.components.Count);
        Assert.Equal("0", details.pointText!.Text);
        // The title is compared with the card's own, to show that the details belong to the card
        // that was clicked.
        Assert.Equal(cards[2].headerContainer!.titleText!.Text, panel.viewChallengeState.expandedChallengeComponent.infoComponent!.titleText!.Text);

        Rig.StepFrames(30);
        Rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Escape);
        Rig.StepUntil(() => panel.CurrentState is ChallengeOverviewState, "the carousel again", Soon);
        // The card is looked up in the carousel as it stands after the return. Uid 4598 has two
        // cards, so the type decides between them.
        ChallengeCarouselCardComponent coming = panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)
            .Single(card => card.challenge!.Uid == 4598 && card.cardType == ChallengeCardType.Ranked);
        ClickCard(coming);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the coming challenge's details", Soon);
        Click(panel.viewChallengeState.expandedChallengeComponent.detailsComponent!.leaderboardsButton!);
        Rig.StepUntil(() => TooltipController.Instance.GetTooltipInstance() is not null, "the closed leaderboard's tooltip", Soon);

        // The details component was taken while the running challenge was open. Finding the
        // tooltip on it shows that the view reuses one component for whichever card is opened.
        Assert.Same(TooltipController.Instance.GetTooltipInstance(), details.tooltipPopup);
        Assert.IsType<ChallengeExpandedViewState>(panel.CurrentState);
        // The button explains itself with a tooltip and asks the server for nothing.
        Assert.DoesNotContain(Server.Calls, call => call.Path == "/challenge/toplist");
    }

    [Fact]
    public void ARankedCardsLeaderboardButtonOpensTheRankingWithTheServersRows()
    {
        // Two more players of the realm in the ended challenge, one above the client's 1,200 points and one below.
        foreach ((long uid, long points) in new[] { (1002L, 3000L), (1003L, 800L) })
        {
            // Each neighbour's contribution list is replaced whole, with a stored place that fits
            // the points: 1 for 3,000 and 3 for 800. The client's own place, 2, is set below.
            Server.World.Update(Server.World.FindOrMakePlayer(uid)!, json => json["challenge_contrib"] = new JsonArray(
                new JsonObject { ["challenge"] = 4501, ["owner"] = uid, ["points"] = points, ["end_ts"] = 1767139200, ["position"] = uid == 1002 ? 1 : 3 }));
        }

        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, json => json["challenge_contrib"]![0]!["position"] = 2);
        ChallengeCarouselCardComponent[] cards = Open();
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;

        ClickCard(cards[1]);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the ended challenge's ranked details", Soon);
        Click(panel.viewChallengeState!.expandedChallengeComponent!.detailsComponent!.leaderboardsButton!);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedLeaderboardState { challengeLeaderboardPositioncontainer.rankComponents.Count: > 0 },
            "the challenge's ranking rows", Soon);

        ChallengeLeaderboardPositionContainer list = panel.expandedLeaderboardState!.challengeLeaderboardPositioncontainer!;
        // Opening the ranking sends exactly one request, for this challenge in the player's realm.
        Assert.Equal("challenge_uid=4501&realm_uid=1", Server.Calls.Single(call => call.Path == "/challenge/toplist").Params);
        Assert.Equal(0, Answer("/challenge/toplist").ErrorCode);
        (long Uid, long Points)[] ranked = [.. new long[] { 1001, 1002, 1003 }.Select(uid => (uid, ServerPoints(uid))).OrderByDescending(entry => entry.Item2)];
        // The expected order is worked out from the points the server holds, highest first: 1002
        // with 3,000, 1001 with 1,200, 1003 with 800. The rows' points and ranks are checked
        // against the same order.
        Assert.Equal(ranked.Select(entry => entry.Uid), list.rankComponents.Select(row => row.player!.UniqueId));
        Assert.Equal(ranked.Select(entry => FormatUtils.LargeValueFormat(entry.Points)), list.rankComponents.Select(row => row.pointsValue!.Text));
        Assert.Equal(["1", "2", "3"], list.rankComponents.Select(row => row.rankText!.Text));

        // All three are in the one bracket of positions 1 to 3, and the client's own row is marked.
        Assert.All(list.rankComponents, row => Assert.Equal(LeaderboardRankType.Platinum, row.shownRank));
        // Only the middle row is the client's, so only there is the first of the own-player marks
        // switched on.
        Assert.Equal([false, true, false], list.rankComponents.Select(row => row.currentPlayerUI[0].ActiveSelf));
        Assert.Equal(("2", FormatUtils.LargeValueFormat(1200)), (list.MyRank!.rankValue!.Text, list.MyRank.pointsValue!.Text));
        Assert.False(list.emptyListContainer!.ActiveSelf);
        Assert.Empty(Rig.Desyncs);

        // Back to the details, and in again: one new request, one list.
        Rig.StepFrames(30);
        Rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Escape);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the details again", Soon);
        Click(panel.viewChallengeState.expandedChallengeComponent.detailsComponent.leaderboardsButton!);
        // Three rows alone could be those of the first visit, so the wait also asks for a second
        // request.
        Rig.StepUntil(() => Server.Calls.Count(call => call.Path == "/challenge/toplist") == 2 && panel.expandedLeaderboardState.challengeLeaderboardPositioncontainer is { rankComponents.Count: 3 },
            "the ranking fetched again", Soon);
        var lists = new List<ChallengeLeaderboardPositionContainer>();
        // Inactive objects are searched too, so that a hidden list left from the first visit would
        // be found.
        panel.expandedLeaderboardState.SceneObject.GetComponentsInChildren(lists, true);
        // A destroyed list may still turn up in the search and is passed over; what remains has to
        // be one.
        Assert.Single(lists, found => !found.IsDestroyed);
    }

    [Fact]
    public void TheRunningChallengesDetailsTellHowPointsAreEarnedAndItsRankingShowsTheOwnRankTheServerGives()
    {
        // The points are in place before the program starts, so the contribution it loads already
        // has them.
        RankTheRunningChallengeBetweenTwoNeighbours();
        ChallengeCarouselCardComponent[] cards = Open();
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        ChallengeCarouselCardComponent ranked = cards.Single(card => card is { cardType: ChallengeCardType.Ranked, challenge.Uid: 4502 });

        ClickCard(ranked);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the running challenge's ranked details", Soon);
        ChallengeExpandedDetailsComponent details = panel.viewChallengeState!.expandedChallengeComponent!.detailsComponent!;
        var lines = new List<ChallengePointSourceElement>();
        // The lines are collected even when inactive, and in the order they stand under the
        // container, which is the order expected below.
        details.pointSourceTransform!.SceneObject.GetComponentsInChildren(lines, true);
        Assert.Equal(["Resources gathered on the world map: 1 point per unit", "Resources collected in your city: 2 points per unit"],
            lines.Select(line => line.pointText!.Text));

        Click(details.leaderboardsButton!);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedLeaderboardState { challengeLeaderboardPositioncontainer.rankComponents.Count: 3 },
            "the running challenge's ranking rows", Soon);

        ChallengeLeaderboardPositionContainer list = panel.expandedLeaderboardState!.challengeLeaderboardPositioncontainer!;
        Assert.Equal([1002L, 1001, 1003], list.rankComponents.Select(row => row.player!.UniqueId));
        Assert.Equal(("2", FormatUtils.LargeValueFormat(1500)), (list.MyRank!.rankValue!.Text, list.MyRank.pointsValue!.Text));
        // The setup writes only points for the client, so this 2 comes from the server ranking
        // 1,500 between 3,000 and 800.
        Assert.Equal(2, Player.GetCurrentPlayer()!.GetChallengeContribution(4502)!.Position);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void ARunningChallengesCardAndItsRankingShowTheOneRankAndPointsOfTheServersRanking()
    {
        RankTheRunningChallengeBetweenTwoNeighbours();
        ChallengeCarouselCardComponent[] cards = Open();
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        ChallengeCarouselCardComponent ranked = cards.Single(card => card is { cardType: ChallengeCardType.Ranked, challenge.Uid: 4502 });

        // Before any ranking was asked for, the card reads the place the server ranks the client at: behind 3,000, ahead of 800.
        Assert.Equal("2", ranked.detailsContainer!.rankDetailsComponent!.currentRank);

        // The server counts 400 more for the client, as a gathering march home would, before the ranking is asked for.
        Server.World.Update(Server.World.FindPlayer(1001)!, json => json["challenge_contrib"]![1]!["points"] = 1900);
        ClickCard(ranked);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the running challenge's ranked details", Soon);
        // The details are opened from a card that still shows the older points; the newer total
        // has to arrive with the ranking.
        Click(panel.viewChallengeState!.expandedChallengeComponent!.detailsComponent!.leaderboardsButton!);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedLeaderboardState { challengeLeaderboardPositioncontainer.rankComponents.Count: 3 },
            "the running challenge's ranking rows", Soon);

        ChallengeLeaderboardPositionContainer list = panel.expandedLeaderboardState!.challengeLeaderboardPositioncontainer!;
        LeaderboardRankComponent own = Assert.Single(list.rankComponents, row => row.player!.UniqueId == 1001);
        // 1,900 is still between 3,000 and 800, so the rank stays 2 and the points alone tell a
        // fresh reply from the 1,500 loaded at the start.
        Assert.Equal(("2", FormatUtils.LargeValueFormat(1900)), (own.rankText!.Text, own.pointsValue!.Text));
        Assert.Equal((own.rankText.Text, own.pointsValue.Text), (list.MyRank!.rankValue!.Text, list.MyRank.pointsValue!.Text));
        // The reply has to reach the player's contribution too, not just the rows, as that is what
        // other screens read.
        Assert.Equal((2, 1900L), (Player.GetCurrentPlayer()!.GetChallengeContribution(4502)!.Position, Player.GetCurrentPlayer()!.GetChallengeContribution(4502)!.Points));
    }

    [Fact]
    public void TheMembersFilterOfAPlayerChallengesRankingKeepsTheRowsOfTheAlliance()
    {
        // The client shares alliance 501 with the second player; the third has none.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        });
        foreach ((long uid, long points) in new[] { (1002L, 3000L), (1003L, 800L) })
        {
            // Only the contributions are replaced, so whatever alliance the player already has
            // stays as it was.
            Server.World.Update(Server.World.FindOrMakePlayer(uid)!, json => json["challenge_contrib"] = new JsonArray(
                new JsonObject { ["challenge"] = 4501, ["owner"] = uid, ["points"] = points, ["end_ts"] = 1767139200, ["position"] = uid == 1002 ? 1 : 3 }));
        }

        ChallengeCarouselCardComponent[] cards = Open();
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        ClickCard(cards[1]);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedViewState, "the ended challenge's ranked details", Soon);
        Click(panel.viewChallengeState!.expandedChallengeComponent!.detailsComponent!.leaderboardsButton!);
        Rig.StepUntil(() => panel.CurrentState is ChallengeExpandedLeaderboardState { challengeLeaderboardPositioncontainer.rankComponents.Count: 3 },
            "the challenge's ranking rows", Soon);
        ChallengeLeaderboardPositionContainer list = panel.expandedLeaderboardState!.challengeLeaderboardPositioncontainer!;
        // The filter is picked from this dropdown below, so it has to be on screen for the client
        // as an alliance member.
        Assert.True(list.MyRank!.dropdownContainer!.ActiveSelf);

        CampaignClicks.PickRankingFilter(Rig, list.MyRank, 1);
        Rig.StepUntil(() => list.currentFilter == LeaderboardDropdownFilter.AllianceMembers, "the members filter", Soon);
        // The filter hides rows and does not remove them from the list, so only the active ones
        // are compared. 1003 has no alliance and drops out.
        Assert.Equal([1002L, 1001L], list.rankComponents.Where(row => row.SceneObject.ActiveSelf).Select(row => row.player!.UniqueId));
        // The rows still shown under the filter carry the filtered mark, and going back to all
        // players has to clear it again.
        Assert.All(list.rankComponents.Where(row => row.SceneObject.ActiveSelf), row => Assert.True(row.WasFiltered));

        CampaignClicks.PickRankingFilter(Rig, list.MyRank, 0);
        Rig.StepUntil(() => list.currentFilter == LeaderboardDropdownFilter.AllPlayers, "all players again", Soon);
        // The third row returns to its old place, so the order by points has survived the
        // filtering.
        Assert.Equal([1002L, 1001L, 1003L], list.rankComponents.Where(row => row.SceneObject.ActiveSelf).Select(row => row.player!.UniqueId));
        Assert.All(list.rankComponents, row => Assert.False(row.WasFiltered));
    }

    // The server's copy holds numbers read from its files and numbers the tests put in, read alike from their text.
    private long ServerPoints(long uid) =>
        Number(Server.World.FindPlayer(uid)!.Copy()["challenge_contrib"]!.AsArray().Single(c => Number(c!["challenge"]!) == 4501)!["points"]!);

    /// <summary>
    /// A node made from an int in a test refuses a direct read as long, while one parsed from a
    /// file allows it. Going through the JSON text gives the same result for both; anything but a
    /// whole number throws.
    /// </summary>
    private static long Number(JsonNode node) => long.Parse(node.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts the program, opens the carousel and returns its cards in order. Seeding meant for the
    /// first load has to be done before this call. The array is a snapshot, and its cards are out
    /// of date once the carousel is built anew.
    /// </summary>
    private ChallengeCarouselCardComponent[] Open()
    {
        started = CityInput.StartInCity(local);
        Click(BaseHud.Instance!.FrontRightHUDMenu!.eventsButton!.GetComponent<Zorvikar.Client.Ui.Hud.Widgets.Buttons.HudEventsButton>()!.button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChallengePanel { carousel.components.Count: > 0 }, "the challenge carousel", Soon);
        // The carousel is still settling after its cards exist, so some frames pass before they
        // are handed out to be clicked.
        Rig.StepFrames(30);
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        return [.. panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)];
    }

    // A card is tapped near its top, on its header, where nothing of its own takes the tap.
    private void ClickCard(ChallengeCarouselCardComponent card)
    {
        Rig.StepFrames(30);
        Zorvikar.Engine.Rect rect = card.SceneObject.GetComponent<RectTransform>()!.Rect;
        // The point is in the card's own coordinates, with Y counted upwards. A card 300 wide and
        // 400 high whose rect starts at (-150, -200) is tapped at (0, 176), 24 under its top edge.
        Rig.Engine.ClickAt(card, new System.Numerics.Vector2(rect.X + (rect.Width / 2f), rect.Y + rect.Height - 24f));
    }

    private LocalGameServer Server => local.Server;

    /// <summary>
    /// Looks at finished answers and not at calls, so a request still under way does not count.
    /// </summary>
    private bool Answered(string path) => Server.Answers.Any(answer => answer.Call.Path == path);

    /// <summary>
    /// Throws unless the path was answered exactly once, so a wait on Answered comes first and a
    /// repeated request fails the test.
    /// </summary>
    private CallAnswer Answer(string path) => Server.Answers.Single(answer => answer.Call.Path == path);

    /// <summary>
    /// Index 0 is the ended challenge 4501; the running one follows at index 1. The entry is found
    /// by its place, not by its uid.
    /// </summary>
    private JsonObject ServerContribution() => Server.World.FindPlayer(1001)!.Copy()["challenge_contrib"]![0]!.AsObject();

    /// <summary>
    /// A missing counter list, a missing counter and a missing quantity all come out as 0, to be
    /// compared with a client counter that was never raised.
    /// </summary>
    private long ServerCounter(string subtype) =>
        (long?)Server.World.FindPlayer(1001)!.Copy()["counters"]?.AsArray().FirstOrDefault(c => (string?)c!["subtype"] == subtype)?["quantity"] ?? 0;

    /// <summary>
    /// Finds the notification window now on the core canvas, or null when there is none, which lets
    /// a wait poll it. A canvas that is not there yet also gives null, through the empty list.
    /// </summary>
    private static NotificationWindow? Box()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()?.GetWindowTransform()?.SceneObject.GetComponentsInChildren(boxes, false);
        // Windows that are destroyed or inside a hidden parent are passed over, so an earlier box
        // is not taken for the current one.
        return boxes.FirstOrDefault(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy);
    }

    // A claimed reward is shown over the cards until the player closes it.
    private void DismissRewardWindow()
    {
        // The window is waited for before its button is used, since it appears some frames after
        // the claim. Called without a claimed reward, this runs into the time limit.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is Zorvikar.Client.Features.Shop.Rewards.RewardPanel, "the claimed reward's window", Soon);
        Click(((Zorvikar.Client.Features.Shop.Rewards.RewardPanel)ActivityUtils.GetActivePanel()!).dismissButton!);
        // Waits only for the reward panel to go; what takes its place is for the caller to wait
        // for.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is not Zorvikar.Client.Features.Shop.Rewards.RewardPanel, "the reward window closed", Soon);
    }

    // What the last click opened or rebuilt settles first, as it would before a player's next tap.
    private void Click(Zorvikar.Engine.Ui.Widgets.Button target)
    {
        Rig.StepFrames(30);
        CityInput.Click(Rig, target);
    }

    // The running challenge on the server: one player of the realm ahead of the client's 1,500 points, one behind, and
    // no position stored for any of them yet.
    private void RankTheRunningChallengeBetweenTwoNeighbours()
    {
        foreach ((long uid, long points) in new[] { (1002L, 3000L), (1003L, 800L) })
        {
            // The neighbours' contribution lists are replaced whole, so this challenge is the only
            // one they take part in.
            Server.World.Update(Server.World.FindOrMakePlayer(uid)!, json => json["challenge_contrib"] = new JsonArray(
                new JsonObject { ["challenge"] = 4502, ["owner"] = uid, ["points"] = points, ["end_ts"] = 2082585600, ["position"] = -1 }));
        }

        // The client keeps both of its contributions and only the points of the second, the
        // running challenge's, are changed. The order becomes 3,000, 1,500 and 800, which puts the
        // client second.
        Server.World.Update(Server.World.FindOrMakePlayer(1001)!, json => json["challenge_contrib"]![1]!["points"] = 1500);
    }
}
