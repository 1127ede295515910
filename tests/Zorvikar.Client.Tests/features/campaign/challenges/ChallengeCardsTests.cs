/*
 * Checks the cards of the challenge carousel against challenges written as JSON: countdowns, tier
 * progress, rank, claim button, colours and refresh on events. Most tests go through Cards, which
 * shows the carousel for a set of challenge lists and the player's contributions and returns the
 * card components in carousel order. A challenge yields its milestone card first and its ranked
 * card second, so tests pick them by index 0 and 1. Times are offsets from the world's server
 * time, and a test moves them on by ticking the world and then stepping the engine so the cards
 * can refresh.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Challenges;

/// <summary>What a challenge card shows of its challenge and of the player's standing, and when it offers a claim.</summary>
public sealed class ChallengeCardsTests : IDisposable
{
    /// <summary>
    /// Start and end times are built from this value, so Now + 3700 is a challenge that has yet to
    /// start and Now - 100 as an end is one already over.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // Tiers at 100, 200, 300 (three), or 100 to 500 (five), or 100 to 400 (four); a first tier of 0 is a segment of no width.
    [Theory]
    [InlineData(new long[] { 100, 200, 300 }, 300, 0.999f)]
    [InlineData(new long[] { 100, 200, 300, 400, 500 }, 500, 1f)]
    [InlineData(new long[] { 100, 200, 300, 400 }, 400, 0.8f)]
    [InlineData(new long[] { 100, 200, 300, 400 }, 401, 1f)]
    [InlineData(new long[] { 100, 200, 300, 400 }, 200, 0.4f)]
    [InlineData(new long[] { 100, 200, 300, 400 }, 250, 0.5f)]
    [InlineData(new long[] { 100, 200, 300 }, 0, 0f)]
    [InlineData(new long[] { 0, 200, 300, 400 }, 0, 0.2f)]
    [InlineData(new long[] { 100, 100, 300, 400 }, 100, 0.2f)]
    public void TheBarFillsOneEqualSegmentPerTier(long[] requirements, long points, float expected)
    {
        List<ChallengeTier> tiers = [.. requirements.Select(required => new ChallengeTier("challenge_tier", null) { PointsRequired = required })];

        // With four tiers each segment is 0.2, so 250 points give two full segments and half of
        // the third: 0.4 + 0.1 = 0.5. Reaching the last tier exactly gives 0.8, and only a point
        // beyond it fills the bar. Three tiers use 0.333 each, hence 0.999 at the end.
        float value = ChallengeProgress.SliderValue(tiers, points);

        // A first tier of 0 with 0 points would be 0 divided by 0 if the segment's width were used
        // as a divisor, and that gives NaN in floating point.
        Assert.False(float.IsNaN(value));
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void AComingChallengeCountsDownToItsStartAndHidesItsBottom()
    {
        // Index 0 is the milestone card, which is why its milestone details are checked below.
        ChallengeCarouselCardComponent card = Cards(
            $$"""{"future": [{{Challenge(7, Now + 3700, Now + 9000, 100, 200, 300)}}]}""", "[]")[0];

        Assert.True(card.countdownContainer!.SceneObject.ActiveSelf);
        // The expected text comes from the same formatter, so the test pins the remaining time of
        // 3700 and not the wording.
        Assert.Equal(TimeUtils.GetTimeRemaining(3700), card.countdownContainer.countdownText!.Text);
        Assert.False(card.bottomContainer!.ActiveSelf);
        Assert.Equal(string.Empty, card.timeContainer!.timerText!.Text);
        Assert.False(card.detailsContainer!.milestoneDetailsComponent!.SceneObject.ActiveSelf);

        // The tick brings the server time exactly to the start. The engine then runs a little over
        // a second, so that the card has refreshed its text before it is read.
        world.Tick(3700);
        engine.StepFor(1.1);
        Assert.Equal("Starting now", card.countdownContainer.countdownText.Text);
    }

    // The window's content is set up before the window is shown, as the HUD's events button does it.
    [Fact]
    public void ARunningCardSetUpWhileItsWindowIsHiddenCountsDownOnceShown()
    {
        JsonObject challenges = JsonNode.Parse($$"""{"subtype": "_challenges", "active": [{{Challenge(7, Now - 100, Now + 7200, 100, 200, 300)}}]}""")!.AsObject();
        // The false keeps the panel hidden while its cards are set up, where Cards passes true.
        ChallengePanel panel = ChallengeCarouselFixture.Show(engine, world, challenges.ToJsonString(), "[]", false, Texts);
        ChallengeCarouselCardComponent card = panel.carousel!.components[0].GetComponent<ChallengeCarouselCardComponent>()!;

        panel.SceneObject.SetActive(true);
        world.Tick(60);
        engine.StepFor(1.1);

        // The challenge had 7200 left and the world moved on by 60, which leaves 7140.
        Assert.Equal(TimeUtils.GetTimeRemaining(7140), card.timeContainer!.timerText!.Text);
    }

    [Theory]
    [InlineData(300, "All done", 0.999f)]
    [InlineData(200, "100 to ", 0.666f)]
    [InlineData(150, "50 to ", 0.4995f)]
    [InlineData(0, "100 to ", 0f)]
    public void AMilestoneCardNamesWhatIsLeftToTheNextTier(long points, string text, float bar)
    {
        // With 150 points the next tier is 200, so 50 are left and the bar stands at 0.333 +
        // 0.1665 = 0.4995. Exactly 200 points count that tier as reached, so the text already aims
        // at 300 with 100 to go.
        ChallengeCarouselCardComponent card = Cards(
            $$"""{"active": [{{Challenge(7, Now - 100, Now + 9000, 100, 200, 300)}}]}""",
            $$"""[{"challenge": 7, "points": {{points}}, "core_level": 3, "claimed_tier": -1, "end_ts": {{Now + 9000}}}]""")[0];

        ChallengeCardDetailsMilestone details = card.detailsContainer!.milestoneDetailsComponent!;
        Assert.Same(details, card.detailsContainer.GetActiveDetails());
        // Only the start is compared, because the template goes on with the name of the tier,
        // which this test doesn't pin.
        Assert.StartsWith(text, details.milestoneText!.Text, StringComparison.Ordinal);
        Assert.Equal(bar, details.milestoneSlider!.Value, 3);
    }

    [Theory]
    [InlineData(0, "--")]
    [InlineData(-3, "--")]
    [InlineData(12, "12")]
    public void ARankedCardShowsThePositionOrDashes(int position, string rank)
    {
        // Index 1 is the ranked card of the same challenge. Zero and negative positions both stand
        // for having no rank and read as dashes.
        ChallengeCarouselCardComponent card = Cards(
            $$"""{"active": [{{Challenge(7, Now - 100, Now + 9000, 100, 200, 300)}}]}""",
            $$"""[{"challenge": 7, "points": 40, "core_level": 3, "claimed_tier": -1, "position": {{position}}, "end_ts": {{Now + 9000}}}]""")[1];

        ChallengeCardDetailsRanked details = card.detailsContainer!.rankDetailsComponent!;
        Assert.Equal(rank, details.currentRank);
        // The angle brackets belong to the markup around the rank, so the match covers the whole
        // marked piece: position 12 can't pass as part of a longer number.
        Assert.Contains(">Rank " + rank + " <", details.rankedText!.Text, StringComparison.Ordinal);
        // The figure keeps its unit where the card's line breaks ("8.27K" over "pts").
        Assert.EndsWith(">40\u00A0pts", details.rankedText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void WithNoBracketForThePlayersLevelTheMilestoneReadsDashesOverAnEmptyBar()
    {
        // The replacement narrows the only bracket to levels 0 to 1, while the contribution was
        // made at core level 3, so no bracket fits. The 150 points would otherwise have filled
        // part of the bar.
        ChallengeCarouselCardComponent card = Cards(
            $$"""{"active": [{{Challenge(7, Now - 100, Now + 9000, 100, 200, 300).Replace("\"max_core_level\": 99", "\"max_core_level\": 1", StringComparison.Ordinal)}}]}""",
            $$"""[{"challenge": 7, "points": 150, "core_level": 3, "claimed_tier": -1, "end_ts": {{Now + 9000}}}]""")[0];

        ChallengeCardDetailsMilestone details = card.detailsContainer!.milestoneDetailsComponent!;
        Assert.Equal(("--", 0f), (details.milestoneText!.Text, details.milestoneSlider!.Value));
        Assert.Empty(card.tiers);
        // The missing bracket must be logged once, not again for each card or refresh.
        Assert.Single(world.Log.Warnings, warning => warning.Contains("No challenge bracket", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyTheRankedCardOffersAClaimWhenOnlyThePositionIsLeft()
    {
        // The 250 points reach the tiers at 100 and 200, indexes 0 and 1, and claimed_tier 1 says
        // both are taken. Position 2 lies within the bonus for places 1 to 3, so that reward alone
        // is open. The replacement marks the challenge as processed by putting the flag in front
        // of its uid.
        ChallengeCarouselCardComponent[] cards = Cards(
            $$"""{"past": [{{Challenge(7, Now - 9000, Now - 100, 100, 200, 300).Replace("\"uid\"", "\"processed\": true, \"uid\"", StringComparison.Ordinal)}}]}""",
            $$"""[{"challenge": 7, "points": 250, "core_level": 3, "claimed_tier": 1, "position": 2, "position_ts": {{Now - 100}}, "end_ts": {{Now - 100}}}]""");

        Assert.Equal((ChallengeCardType.Milestone, false), (cards[0].cardType, cards[0].actionButtonContainer!.claimButton!.SceneObject.ActiveInHierarchy));
        Assert.Equal((ChallengeCardType.Ranked, true), (cards[1].cardType, cards[1].actionButtonContainer!.claimButton!.SceneObject.ActiveInHierarchy));
        Assert.Equal("CLAIM", cards[1].actionButtonContainer!.claimLabel!.Text);
    }

    // A running challenge's cards, then a finished milestone card with nothing left to claim beside a ranked one whose position is
    // left: each title reads at least 4:1 against the face it is drawn on, the claim colour only ringing its card.
    [Fact]
    public void EveryCardsTitleReadsOnItsFace()
    {
        // Challenge 6 has no contribution, so its cards show the plain running state. Challenge 7
        // repeats the state in which only the position is left to claim, which gives one card in
        // the claim colour.
        ChallengeCarouselCardComponent[] cards = Cards(
            $$"""{"active": [{{Challenge(6, Now - 100, Now + 9000, 100)}}], "past": [{{Challenge(7, Now - 9000, Now - 100, 100, 200, 300).Replace("\"uid\"", "\"processed\": true, \"uid\"", StringComparison.Ordinal)}}]}""",
            $$"""[{"challenge": 7, "points": 250, "core_level": 3, "claimed_tier": 1, "position": 2, "position_ts": {{Now - 100}}, "end_ts": {{Now - 100}}}]""");

        Assert.All(cards, card => Assert.True(Contrast(card.nameLabel!.Color, card.face!.Color) >= 4f,
            $"{card.nameLabel.Text} ({card.cardType}): {Contrast(card.nameLabel.Color, card.face.Color):0.00}:1 on its face"));
        // Single also fails if no card or more than one offers a claim, so the border check below
        // surely looks at the intended card.
        ChallengeCarouselCardComponent claimable = cards.Single(card => card.actionButtonContainer!.claimButton!.SceneObject.ActiveInHierarchy);
        Assert.NotEqual(claimable.face!.Color, claimable.border!.Color);
    }

    [Fact]
    public void TheCategoryOfACrossRealmAllianceRankedCardReadsBothWords()
    {
        // Called only for its side effect of loading Texts, which CategoryText reads. The list of
        // challenges is empty and the returned cards are ignored.
        Cards("""{"active": []}""", "[]");

        // The template "CROSS-REALM {0} ({1})" takes LEADERBOARD first and ALLIANCE second, so
        // this catches a word that is dropped or put in the wrong place.
        Assert.Equal("CROSS-REALM LEADERBOARD (ALLIANCE)", ChallengeCardHeaderContainer.CategoryText(true, true, ChallengeCardType.Ranked));
        Assert.Equal("TIERED (SOLO)", ChallengeCardHeaderContainer.CategoryText(false, false, ChallengeCardType.Milestone));
    }

    [Fact]
    public void AContributionUpdateOfTheCardsChallengeRefreshesItsDetails()
    {
        ChallengeCarouselCardComponent card = Cards(
            $$"""{"active": [{{Challenge(7, Now - 100, Now + 9000, 100, 200, 300)}}, {{Challenge(8, Now - 100, Now + 9000, 100, 200, 300)}}]}""",
            $$"""[{"challenge": 7, "points": 150, "core_level": 3, "claimed_tier": -1, "end_ts": {{Now + 9000}}}]""")[0];
        // This is the player's own contribution object, which the card reads again when it
        // refreshes. A separate copy with new points would leave the text unchanged.
        ChallengeContrib contribution = Player.GetCurrentPlayer()!.GetChallengeContribution(7)!;
        int updates = 0;
        // Counts refreshes, so the test can tell an ignored event from one that redraws the same
        // text.
        card.detailsContainer!.GetActiveDetails()!.OnDetailsUpdated += () => updates++;

        // The points change first, without an event. The update for challenge 8 must then leave
        // this card alone, even though fresh data is waiting; only the one for challenge 7 may
        // refresh it.
        contribution.Points = 300;
        world.Events.InvokeChallengeEvent(new ChallengeContribEventArgs(ChallengeEventType.ContributionUpdate, new ChallengeContrib("challenge_contrib", null) { Challenge = 8 }));
        world.Dispatch();
        Assert.Equal(0, updates);
        world.Events.InvokeChallengeEvent(new ChallengeContribEventArgs(ChallengeEventType.ContributionUpdate, contribution));
        // Events are delivered on dispatch, so the count is read only after it.
        world.Dispatch();

        Assert.Equal(1, updates);
        Assert.Equal("All done", card.detailsContainer.milestoneDetailsComponent!.milestoneText!.Text);
    }

    /// <summary>
    /// The tests' own wording for the text keys the cards use. The assertions above compare against
    /// these words and templates, so a change here must be made there too.
    /// </summary>
    private static readonly (string Key, string Text)[] Texts =
    [
        ("claim_text_upper", "CLAIM"), ("starting_now_text", "Starting now"), ("all_milestones_completed", "All done"),
        ("points_to_tier", "{0} to {1}"), ("rank_param_divider_text", "Rank {0}"), ("points_shortened_text", "{0} pts"),
        ("cross_realm_param_upper", "CROSS-REALM {0} ({1})"), ("param_tiered_upper", "TIERED ({0})"), ("tiered_upper", "TIERED"),
        ("leaderboard_short_upper", "LEADERBOARD"), ("solo_upper", "SOLO"), ("alliance_panel_main_header", "ALLIANCE"),
    ];

    // A challenge of one bracket holding every level, with tiers of the given requirements.
    private static string Challenge(long uid, long start, long end, params long[] tiers) => $$$"""
        {"subtype": "c{{{uid}}}", "uid": {{{uid}}}, "start_ts": {{{start}}}, "end_ts": {{{end}}},
         "position_bonuses": [{"min_position": 1, "max_position": 3, "reward": {"currencies": [{"subtype": "currency1", "quantity": 5}]}}],
         "brackets": [{"min_core_level": 0, "max_core_level": 99, "tiers": [{{{string.Join(", ", tiers.Select(Tier))}}}]}]}
        """;

    /// <summary>
    /// One tier's JSON. Challenge joins these with commas, so the requirements keep the order they
    /// are given in, which the progress maths depends on.
    /// </summary>
    private static string Tier(long required) =>
        "{\"points_required\": " + required + ", \"reward\": {\"currencies\": [{\"subtype\": \"currency1\", \"quantity\": 5}]}}";

    /// <summary>
    /// The contrast ratio of two colours from their relative luminance. The lighter one is always
    /// put on top, so the order of the arguments doesn't matter and the result is never below 1.
    /// </summary>
    private static float Contrast(Zorvikar.Engine.Color a, Zorvikar.Engine.Color b)
    {
        // Turns a colour channel from 0 to 1 into linear light: a straight line for very dark
        // values and a power curve above them. Averaging the raw channels would misjudge how
        // bright a colour looks.
        static float Linear(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Zorvikar.Engine.Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));
        (float light, float dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        // The added 0.05 keeps the divisor above zero for black. White on black gives 1.05 / 0.05
        // = 21, and two equal colours give 1.
        return (light + 0.05f) / (dark + 0.05f);
    }

    /// <summary>
    /// Takes the challenge lists without their subtype, shows the carousel with the panel visible
    /// and returns its cards from left to right as the carousel holds them. Contributions are a
    /// JSON array matched to a challenge by its uid; "[]" means the player has taken part in none.
    /// </summary>
    private ChallengeCarouselCardComponent[] Cards(string lists, string contributions)
    {
        JsonObject challenges = JsonNode.Parse(lists)!.AsObject();
        // Added here so that callers write only the lists they need, such as "active" or "past".
        challenges["subtype"] = "_challenges";
        ChallengePanel panel = ChallengeCarouselFixture.Show(engine, world, challenges.ToJsonString(), contributions, true, Texts);
        return [.. panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)];
    }
}
