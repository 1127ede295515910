/*
 * Checks buying, claiming, refreshing and joining battle passes through their tasks. Login
 * installs a player whose points, claimed tiers, currencies and pass come from the test's
 * arguments, enables the command handler and starts recording battle pass events. A test then
 * executes a task, compares the player's state, and takes the commands from QueuedCommands instead
 * of a network. Most outcomes are local changes made by Execute; only the refresh needs an answer.
 * The two data tables hold the expected results, worked out from the tier document below.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The battle pass tasks on a logged-in player holding one running pass of nine tiers.</summary>
public sealed class BattlePassTaskTests : IDisposable
{
    /// <summary>
    /// The pass's start and end are set around this server time, which is what makes it a running
    /// pass.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;
    private const long Pass = 7001;

    // Tier n pays n gold on the regular track and 10 n gems on the premium one; tiers above 0 cost 10 gems and 5 iron.
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "iron": {"name": "Iron"}, "gems": {"name": "Gems", "premium": true}}},
         "counter": {"_subtypes": {"battle_pass_tiers_collected": {}}},
         "battle_pass": {"_subtypes": {"season": {"tiers": [
           {"points_required": 0, "reward": {"currencies": [{"subtype": "gold", "quantity": 0}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 0}]}},
           {"points_required": 100, "reward": {"currencies": [{"subtype": "gold", "quantity": 1}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 10}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]},
           {"points_required": 250, "reward": {"currencies": [{"subtype": "gold", "quantity": 2}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 20}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]},
           {"points_required": 450, "reward": {"currencies": [{"subtype": "gold", "quantity": 3}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 30}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]},
           {"points_required": 700, "reward": {"currencies": [{"subtype": "gold", "quantity": 4}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 40}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]},
           {"points_required": 1000, "reward": {"currencies": [{"subtype": "gold", "quantity": 5}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 50}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]},
           {"points_required": 1400, "reward": {"currencies": [{"subtype": "gold", "quantity": 6}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 60}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]},
           {"points_required": 1900, "reward": {"currencies": [{"subtype": "gold", "quantity": 7}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 70}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]},
           {"points_required": 2500, "reward": {"currencies": [{"subtype": "gold", "quantity": 8}]}, "premium_reward": {"currencies": [{"subtype": "gems", "quantity": 80}]},
            "purchase_costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "currency", "target_subtype": "iron", "quantity": 5}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly List<BattlePassEventArgs> raised = [];
    /// <summary>
    /// Set by Login, so each test has to call that before it reads the player.
    /// </summary>
    private Player player = null!;

    public BattlePassTaskTests()
    {
        // The collector is attached to the world's game, so commands that tasks send can be taken
        // and inspected.
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With 700 points the player stands on tier 4. Buying 3 takes tiers 5, 6 and 7, so the points
    /// rise to 1900 for 3 × 10 gems and 3 × 5 iron. Buying 4 ends on the last tier, 8, at 2500;
    /// buying 5 would need a tier 9 and is refused. No progress counts as tier 0, so one purchase
    /// leads to 100 points. With 14 iron, the 15 needed for three tiers is missing although the
    /// gems suffice. A quantity of 0 is refused too.
    /// </summary>
    public static TheoryData<long?, int, long, long, bool, long, long, long> Purchases => new()
    {
        // points held (none: no progress yet), tiers bought, gems and iron held; allowed, points after, gems and iron taken
        { null, 1, 100, 100, true, 100, 10, 5 },
        { 700, 1, 100, 100, true, 1000, 10, 5 },
        { 700, 3, 100, 100, true, 1900, 30, 15 },
        { 700, 4, 100, 100, true, 2500, 40, 20 },
        { 700, 5, 100, 100, false, 700, 0, 0 },
        { null, 9, 1000, 1000, false, 0, 0, 0 },
        { 2500, 1, 100, 100, false, 2500, 0, 0 },
        // the first cost is held three times over, the second is not: every cost of the price counts
        { 700, 3, 100, 14, false, 700, 0, 0 },
        { 700, 0, 100, 100, false, 700, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void BuyingTiersPricesTheNextTierAndRaisesThePointsToTheLastTierBought(long? points, int quantity, long gems, long iron, bool allowed, long pointsAfter, long gemsTaken, long ironTaken)
    {
        Login(points, premium: false, gems, iron);
        // A quantity of 1 goes through the single-tier task and everything else, 0 included,
        // through the multiple one, so one table covers both.
        BaseTask task = quantity == 1 ? new BuyBattlePassTierTask(Pass) : new MultiBuyBattlePassTierTask(Pass, quantity);

        Assert.Equal(allowed, task.Execute());

        // A player without progress has no contribution to read; that counts as 0 points, the
        // value the table expects after a refusal.
        Assert.Equal(pointsAfter, player.GetBattlePassContributions()?.Find(c => c.BattlePass == Pass)?.Points ?? 0);
        // For refused purchases the taken amounts are 0, so the same line also proves that nothing
        // was charged.
        Assert.Equal((gems - gemsTaken, iron - ironTaken), (player.CurrencySet.Quantity("gems"), player.CurrencySet.Quantity("iron")));
        var sent = commands.Take();
        if (allowed)
        {
            // Even a purchase of several tiers goes out as one command carrying the quantity.
            NetCommand command = Assert.Single(sent);
            Assert.Equal(
                quantity == 1 ? ("/battlepass/buy_tier", "battle_pass_uid=7001") : ("/battlepass/buy_tier_multiple", "battle_pass_uid=7001&quantity=" + quantity),
                (command.Command, command.Params));
        }
        else
        {
            Assert.Empty(sent);
        }
    }

    /// <summary>
    /// The claimed number is a count and so also the index of the next tier. Two regular tiers
    /// claimed means tier 2 comes next: it pays 2 gold and the count becomes 3. Claiming two
    /// premium tiers from 3 takes tiers 3 and 4, leaves the count at 5 and announces 40 gems, the
    /// reward of tier 4 alone. From 8, two tiers would pass the end of the nine, so nothing is
    /// claimed, not even the one remaining.
    /// </summary>
    public static TheoryData<bool, bool, int, int, int, bool, int, int, long> Claims => new()
    {
        // premium held, premium claim, tiers claimed, regular and premium claimed before; allowed, claimed after, reward of the event (gold or gems)
        { false, false, 1, 2, 0, true, 3, 0, 2 },
        { true, true, 1, 2, 0, true, 2, 1, 0 },
        { false, true, 1, 2, 0, false, 2, 0, 0 },
        { false, true, 2, 0, 0, false, 0, 0, 0 },
        { true, true, 2, 0, 3, true, 0, 5, 40 },
        { false, false, 3, 4, 0, true, 7, 0, 6 },
        { false, false, 1, 9, 0, false, 9, 0, 0 },
        { false, false, 2, 8, 0, false, 8, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void AClaimNeedsItsTrackAndTiersLeftAndAnnouncesTheLastTiersRewardOfThatTrack(
        bool premiumHeld, bool premium, int quantity, int claimed, int claimedPremium, bool allowed, int claimedAfter, int claimedPremiumAfter, long announced)
    {
        // 2500 points reach the last tier, so a refusal here can only come from the track or from
        // the tiers left, not from missing points.
        Login(2500, premiumHeld, 0, 0, claimed, claimedPremium);
        BaseTask task = quantity == 1 ? new CollectBattlePassTierTask(Pass, premium) : new MultiCollectBattlePassTierTask(Pass, premium, quantity);

        Assert.Equal(allowed, task.Execute());
        world.Dispatch();

        BattlePassContrib contrib = player.GetBattlePassContributions()!.Single();
        // Both counts are compared because a claim on one track must leave the other alone.
        Assert.Equal((claimedAfter, claimedPremiumAfter), (contrib.ClaimedTier, contrib.ClaimedPremiumTier));
        // The counter grows by the number of tiers and not by the number of claims, and a refused
        // claim adds nothing.
        Assert.Equal(allowed ? quantity : 0, player.GetCounterQuantity(CollectBattlePassTierTask.TiersCollectedCounter));
        if (!allowed)
        {
            Assert.Empty(commands.Take());
            Assert.Empty(raised);
            return;
        }

        var claim = Assert.IsType<BattlePassTierClaimedEventArgs>(Assert.Single(raised));
        // The event is expected to carry the reward of the claimed track, so the currency to look
        // for depends on it: gems for premium, gold for regular.
        Assert.Equal(announced, claim.reward!.GetCurrencies().Single(c => c.Subtype == (premium ? "gems" : "gold")).Quantity);
        // The track is part of the command's name and not a parameter, giving for example
        // collect_tier_multiple_premium.
        string verb = (quantity == 1 ? "collect_tier" : "collect_tier_multiple") + (premium ? "_premium" : string.Empty);
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal("/battlepass/" + verb, command.Command);
        Assert.Equal(quantity == 1 ? "battle_pass_uid=7001" : "battle_pass_uid=7001&quantity=" + quantity, command.Params);
    }

    [Fact]
    public void AClaimWithoutProgressOrOnAPassThatIsNotRunningIsRefused()
    {
        // The pass is running but the player has no contribution for it, which is enough to refuse
        // the single and the multiple claim. 9999 is not the uid of the pass that Login installs.
        Login(null, false, 0, 0);

        Assert.False(new CollectBattlePassTierTask(Pass, false).Validate());
        Assert.False(new MultiCollectBattlePassTierTask(Pass, false, 1).Validate());
        Assert.False(new CollectBattlePassTierTask(9999, false).Validate());
    }

    /// <summary>
    /// The first reply replaces pass 7001 with 7002. The empty one must clear the old pass and not
    /// keep it, so no active list is left to read.
    /// </summary>
    [Theory]
    [InlineData("""{"_battle_passes": {"active": [{"subtype": "season", "uid": 7002, "start_ts": 1767200000, "end_ts": 1767900000}]}}""", 7002L)]
    [InlineData("{}", null)]
    public void ARefreshPutsTheReceivedPassesInPlaceAndAReplyWithoutThemLeavesNone(string result, long? running)
    {
        Login(null, false, 0, 0);
        Assert.True(new BattlePassRefreshTask().Execute());
        NetCommand command = Assert.Single(commands.Take());
        // The parameter is the URL-encoded form of fields[]=_battle_passes.
        Assert.Equal(("/player/load", "fields%5B%5D=_battle_passes"), (command.Command, command.Params));

        commands.Answer(command, result);
        world.Dispatch();

        // With no active list the null-conditional chain yields null, which matches the null
        // expected for the empty reply.
        Assert.Equal(running, player.GetActiveBattlePasses()?.Single().Uid);
        // The reply lists no tiers, so the nine come from the "season" document. Without a pass
        // the comparison of null with 9 is false, equal to running.HasValue.
        Assert.Equal(running.HasValue, player.GetActiveBattlePasses()?.Single().GetTiers().Count == 9);
    }

    /// <summary>
    /// Without a pass, Login gets neither an active entry nor progress, and the task must then
    /// raise no reload and send nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void JoiningARunningPassWithoutItsLiveSalesAnnouncesAReloadAndSendsNoParametersAndWithoutAPassIsRefused(bool running, bool allowed)
    {
        Login(running ? 0 : null, false, 0, 0, withPass: running);

        Assert.Equal(allowed, new JoinActiveBattlePassesTask().Execute());
        world.Dispatch();

        Assert.Equal(allowed, raised.Exists(e => e.eventType == BattlePassEventType.Reloaded));
        var sent = commands.Take();
        // Absent parameters are read as an empty string, so the comparison does not depend on
        // whether the command holds null or empty ones.
        Assert.Equal(allowed ? [("/player/join_active_battle_passes", "")] : [], sent.Select(c => (c.Command, c.Params ?? string.Empty)));
    }

    /// <summary>
    /// Prepares the whole starting state for a test. Null points mean no contribution at all, which
    /// differs from a contribution with 0 points, and the premium flag and claimed counts then go
    /// unused.
    /// </summary>
    private void Login(long? points, bool premium, long gems, long iron, int claimed = 0, int claimedPremium = 0, bool withPass = true)
    {
        // The pass runs from 100 seconds before the server time to 100000 after it, so it is
        // active throughout a test.
        var passes = JsonNode.Parse($$"""
            {"subtype": "_battle_passes", "active": [{"subtype": "season", "uid": {{Pass}}, "start_ts": {{Now - 100}}, "end_ts": {{Now + 100000}},
             "purchases": [{"subtype": "bp_premium"}, {"subtype": "bp_bundle"}]}]}
            """);
        if (!withPass)
        {
            // Keeps the passes record but empties its active list, so the player has the structure
            // without a running pass.
            passes!["active"] = new JsonArray();
        }

        JsonNode contribs = points is { } held
            ? JsonNode.Parse($$"""
                [{"subtype": "battle_pass_contrib", "battle_pass": {{Pass}}, "points": {{held}}, "premium": {{(premium ? "true" : "false")}},
                  "claimed_tier": {{claimed}}, "claimed_premium_tier": {{claimedPremium}}}]
                """)!
            : new JsonArray();
        var currencies = JsonNode.Parse($$"""[{"subtype": "gems", "quantity": {{gems}}}, {"subtype": "iron", "quantity": {{iron}}}]""");
        // The counters start as an empty list, so the number of collected tiers a test reads was
        // produced by its own claim.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("_battle_passes", passes), ("battle_pass_contrib", contribs), ("currencies", currencies), ("counters", new JsonArray())));
        // A task refuses to execute while commands are disabled, so this has to precede the first
        // Execute.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        world.Events.BattlePassEvent += (_, args) => raised.Add(args);
        world.Dispatch();
        // Events still waiting from the login are dispatched and then dropped, so that raised
        // holds only what the task under test causes.
        raised.Clear();
    }
}
