/*
 * Feeds challenge JSON to the challenges panel and reads back the widgets built from it. Carousel,
 * or ChallengeCarouselFixture directly, logs the player in, shows the panel and steps one frame;
 * the tests then check card order, milestone tiers, bracket labels and the opened challenge's
 * details. Each challenge normally yields two neighbouring cards, milestone first and ranked
 * second, so index 0 and index 1 pick the kind a test needs. Times are offsets from the fixture's
 * server time, which decides nothing by the real clock.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Challenges;

/// <summary>The challenge carousel's order and cards, a milestone tier's reached look and a bracket's positions.</summary>
public sealed class ChallengeWidgetsTests : IDisposable
{
    /// <summary>
    /// Start and end times are written relative to this constant, so the cases do not depend on
    /// when the tests run.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheCarouselLaysPastClaimableLatestNextToTheRunningOnesAndAHiddenListGetsOneCard()
    {
        // P1 and P2 have tiers to claim (P1 ended later), P3 has none; F1's ranking is hidden.
        ChallengesOverviewScrollview carousel = Carousel($$"""
            {"subtype": "_challenges",
             "past": [{{Past(3, Now - 100)}}, {{Past(2, Now - 300)}}, {{Past(1, Now - 200)}}],
             "active": [{{Challenge(4, Now - 10, Now + 300)}}, {{Challenge(5, Now - 10, Now + 600)}}],
             "future": [{"subtype": "f1", "uid": 6, "start_ts": {{Now + 50}}, "end_ts": {{Now + 500}}, "hidden_toplist": true}]}
            """, """[{"challenge": 1, "points": 1200, "claimed_tier": -1}, {"challenge": 2, "points": 1200, "claimed_tier": -1}]""");

        // Past challenges come first: 3 has nothing to claim and stands furthest left, although it
        // ended last (Now - 100). Then come the claimable ones by end time, 2 (Now - 300) before 1
        // (Now - 200), which puts the latest beside the running 4 and 5. The future 6 closes the
        // row. Five challenges with two cards and one with a single card make eleven.
        ChallengeCarouselCardComponent[] cards = [.. carousel.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)];
        Assert.Equal([3L, 3, 2, 2, 1, 1, 4, 4, 5, 5, 6], cards.Select(card => card.challenge!.Uid));
        Assert.Equal(ChallengeCardType.Milestone, cards[0].cardType);
        Assert.Equal(ChallengeCardType.Ranked, cards[1].cardType);
        // The one card left to a challenge with a hidden ranking is its milestone card.
        Assert.Equal(ChallengeCardType.Milestone, cards[^1].cardType);
        Assert.Null(carousel.scrollCadence);
    }

    /// <summary>
    /// The threshold is 1,000 points and counts as reached when met exactly: 999 keeps the frame,
    /// 1,000 swaps it for the state icon.
    /// </summary>
    [Theory]
    [InlineData(999, true, false)]
    [InlineData(1000, false, true)]
    public void AMilestoneTierKeepsItsFrameUntilItsPointsAreReached(long points, bool frameShown, bool stateShown)
    {
        ChallengesOverviewScrollview carousel = Carousel($$"""
            {"subtype": "_challenges", "active": [{{Challenge(4, Now - 10, Now + 300)}}]}
            """, $$"""[{"challenge": 4, "points": {{points}}, "claimed_tier": -1}]""");

        // Component 0 is the milestone card, and Challenge defines a single tier, so Single also
        // checks that no further tier was built.
        ChallengeMilestoneTierComponent tier = carousel.components[0].GetComponent<ChallengeCarouselCardComponent>()!.tiers.Single();
        Assert.Equal(Zorvikar.Client.Ui.Presentation.Text.FormatUtils.LargeValueFormat(1000), tier.tierValue!.Text);
        Assert.Equal(frameShown, tier.frameImage!.SceneObject.ActiveSelf);
        Assert.Equal(stateShown, tier.tierStateIcon!.Enabled);
    }

    [Theory]
    [InlineData(3, 3, "3")]
    [InlineData(10, 4, "10-4")]
    public void ABracketShowsItsOnePositionOrItsFirstAndLast(int max, int min, string shown)
    {
        // Three dollar signs are needed because the JSON itself contains "}}", which a string with
        // two would read as the end of an inserted value.
        ChallengesOverviewScrollview carousel = Carousel($$$"""
            {"subtype": "_challenges", "active": [{"subtype": "a", "uid": 4, "start_ts": {{{Now - 10}}}, "end_ts": {{{Now + 300}}},
              "position_bonuses": [{"max_position": {{{max}}}, "min_position": {{{min}}}, "reward": {"currencies": [{"subtype": "currency1", "quantity": 5}]}}]}]}
            """, "[]");

        // Component 1 is the ranked card of the only challenge. The word "RANK" is the text
        // Carousel loads; a bracket of 4 to 10 puts the larger number first, "10-4", and equal
        // bounds collapse to one number.
        ChallengeRankedPositionComponent bracket = carousel.components[1].GetComponent<ChallengeCarouselCardComponent>()!.positions.Single();
        Assert.Equal("RANK\n \n" + shown, bracket.positionValue!.Text);
    }

    [Fact]
    public void TheDetailsShowOneLineElementPerPointSourceInPlaceOfThoseShownBefore()
    {
        // Each source's point modifier, 1 and 2, fills the "{0}" of its text.
        string[] lines = ["Gather resources: 1 point each", "Spend resources: 2 points each"];
        var documents = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        Assert.True(Zorvikar.Client.Tests.Data.Documents.Fixtures.DocumentFiles.Load(documents, """
            {"challenge_point": {"_subtypes": {"gain_currencies": {"sources": [
              {"sources_key": -1, "point_modifier": 1, "description": {"tag": "~script_gather_line"}},
              {"sources_key": -1, "point_modifier": 2, "description": {"tag": "~script_spend_line"}}]}}}}
            """));
        // The documents go in before the panel is shown, so that they are in place when the
        // details look up their point sources.
        world.Game.SetClientMoldManager(documents);

        ChallengePanel panel = ChallengeCarouselFixture.Show(engine, world, $$"""
            {"subtype": "_challenges", "active": [{{Challenge(4, Now - 10, Now + 300)}}]}
            """, "[]", true, ("gather_line", "Gather resources: {0} point each"), ("spend_line", "Spend resources: {0} points each"));
        ChallengeCarouselCardComponent card = panel.carousel!.components[0].GetComponent<ChallengeCarouselCardComponent>()!;

        panel.OpenChallenge(card);
        engine.Step();
        // Initialises the details once more on the opened challenge. The lines must be replaced,
        // not added to, and the step that follows lets removed ones leave the scene before they
        // are counted.
        panel.viewChallengeState!.expandedChallengeComponent!.detailsComponent!.Init(null, panel.viewChallengeState, card);
        engine.Step();

        var elements = new List<ChallengePointSourceElement>();
        // Inactive elements are collected too, so old lines that were only hidden would make the
        // comparison below fail.
        panel.viewChallengeState.expandedChallengeComponent.detailsComponent.pointSourceTransform!.SceneObject.GetComponentsInChildren(elements, true);
        Assert.Equal(lines, elements.Select(element => element.pointText!.Text));
    }

    // The challenge's art is drawn in its own colours: tinted with the frame's colour it was dark on the dark page.
    [Fact]
    public void TheOpenedChallengesArtIsDrawnInItsOwnColours()
    {
        ChallengePanel panel = ChallengeCarouselFixture.Show(engine, world, $$"""
            {"subtype": "_challenges", "active": [{{Challenge(4, Now - 10, Now + 300)}}]}
            """, "[]", true);

        panel.OpenChallenge(panel.carousel!.components[0].GetComponent<ChallengeCarouselCardComponent>()!);
        engine.Step();

        Assert.Equal(Zorvikar.Engine.Color.White, panel.viewChallengeState!.expandedChallengeComponent!.infoComponent!.challengeIcon!.Color);
    }

    /// <summary>
    /// Starts 1,000 seconds before its end. The extra flag is put in by text replacement, which
    /// relies on the quoted "uid" key occurring once in Challenge's JSON.
    /// </summary>
    private static string Past(long uid, long end) => Challenge(uid, end - 1000, end).Replace("\"uid\"", "\"processed\": true, \"uid\"", StringComparison.Ordinal);

    /// <summary>
    /// One bracket for core levels 0 to 99 with one tier at 1,000 points, so a contribution of
    /// 1,200 reaches it. No position bonuses are given, and the ranked card appears all the same.
    /// </summary>
    private static string Challenge(long uid, long start, long end) => $$$"""
        {"subtype": "c{{{uid}}}", "uid": {{{uid}}}, "start_ts": {{{start}}}, "end_ts": {{{end}}},
         "brackets": [{"min_core_level": 0, "max_core_level": 99, "tiers": [{"points_required": 1000, "reward": {"currencies": [{"subtype": "currency1", "quantity": 5}]}}]}]}
        """;

    /// <summary>
    /// Leaves the panel inactive, which is enough for tests that only read the built cards; those
    /// that open a challenge call the fixture with an active panel.
    /// </summary>
    private ChallengesOverviewScrollview Carousel(string challenges, string contributions) =>
        ChallengeCarouselFixture.Show(engine, world, challenges, contributions, false, ("rank_uppercase_text", "RANK")).carousel!;
}
