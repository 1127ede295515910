/*
 * Runs reward and claim tasks against a player logged in from JSON and checks what each changes in
 * the player's currencies, counters, items and claim times. A test executes a task, takes the
 * command it queued, and where the server's part matters plays an answer or a refusal into that
 * command by hand before reading the player again. The fixture's world, command queue and current
 * player are shared by the tests' helpers; a test that needs other starting data logs in again and
 * must replace the player field, since later reads go through it. Time comes from the world's
 * fixed server time, so the timestamps in the test data only have meaning relative to it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The reward and claim tasks on a logged-in player, with the server's answers played by hand.</summary>
public sealed class RewardTaskTests : IDisposable
{
    /// <summary>
    /// The gold amounts differ from reward to reward (7 for the bonus, 3 for the local-time reward,
    /// others in the login data), so a gold difference tells which reward was granted. The
    /// objective's power values are totals indexed by level: level 2 holds 50 and level 3 holds 80.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "gems": {"name": "Gems", "premium": true}, "currency2": {"name": "Chips"}}},
         "counter": {"_subtypes": {"dailies": {}, "consecutive_vip_points": {}, "regular_period_rewards": {}, "epic_period_rewards": {},
                                   "objectives_collected": {}, "gold_rewarded": {}}},
         "item": {"_subtypes": {"speedup_1h": {"name": "Speed-up"}}},
         "reward": {"_subtypes": {"bonus_gold": {"currencies": [{"subtype": "gold", "quantity": 7}]}}},
         "timezone_reward": {"start_time": 64800, "end_time": 75600, "reward": {"currencies": [{"subtype": "gold", "quantity": 3}]}},
         "objective": {"level": 0, "_subtypes": {"climb": {"levels": [{}, {"power": 20}, {"power": 50}, {"power": 80}]}}}}
        """;

    /// <summary>
    /// One static node serves all tests, and a JsonNode can have only one parent, so each snapshot
    /// gets a DeepClone; attaching the node itself to a second parent would throw.
    /// </summary>
    private static readonly JsonNode PeriodRewards = JsonNode.Parse("""
        [{"subtype": "low", "min_core_level": 0, "max_core_level": 99, "rewards": [
          {"currencies": [{"subtype": "gold", "quantity": 10}]}, {"currencies": [{"subtype": "gold", "quantity": 20}]},
          {"currencies": [{"subtype": "gold", "quantity": 30}]}]}]
        """)!;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    /// <summary>
    /// Not readonly because tests log in again with changed data. xUnit builds a new instance per
    /// test case, so a replaced player does not reach the next case.
    /// </summary>
    private Player player;

    public RewardTaskTests()
    {
        player = Login();
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows cover an index in range, past the end, negative and absent. With three rewards,
    /// index 9 falls back to the last (30 gold) and -4 to the first (10 gold), and both still count
    /// a claim. Without a result nothing is granted or counted, yet a next time in the same reply
    /// is still taken. Where the time or type is absent, the expected values are those from the
    /// login: 1767200000 and 0.
    /// </summary>
    public static TheoryData<string, long, int, long, long, string?> PeriodReplies => new()
    {
        // reply data, gold granted, regular claims counted, next time, next type, error logged
        { """{"result": 1, "next_period_ts": 5000000000, "next_period_type": 1}""", 20, 1, 5_000_000_000, 1, null },
        { """{"result": 9, "next_period_ts": 1767400000}""", 30, 1, 1_767_400_000, 0, "Reward index was out of bounds: 9" },
        { """{"result": -4}""", 10, 1, 1_767_200_000, 0, null },
        { """{"next_period_ts": 1767500000, "next_period_type": 1}""", 0, 0, 1_767_500_000, 1, null },
        { "{}", 0, 0, 1_767_200_000, 0, null },
    };

    [Theory]
    [MemberData(nameof(PeriodReplies))]
    public void APeriodicRewardGrantsTheAnsweredIndexAndTakesTheNextTimeOnlyWhenGiven(string reply, long gold, int claims, long nextTime, long nextType, string? error)
    {
        // Measured before Execute, so the difference covers both the execution and the answer; the
        // rows expecting 0 thereby show that executing alone grants nothing.
        long before = player.CurrencySet.Quantity("gold");
        Assert.True(new CollectPeriodicRewardTask(false).Execute());

        Answer(Assert.Single(commands.Take()), reply);

        Assert.Equal(gold, player.CurrencySet.Quantity("gold") - before);
        Assert.Equal(claims, player.GetCounterQuantity("regular_period_rewards"));
        Assert.Equal(nextTime, player.NextPeriodTime);
        Assert.Equal(nextType, player.NextPeriodType);
        // A null error means only that the row makes no check of the log, not that the log must be
        // empty.
        if (error != null)
        {
            Assert.Contains(error, world.Log.Errors);
        }
    }

    [Fact]
    public void ASecondPeriodicCollectionIsRefusedWhileTheFirstIsOnItsWay()
    {
        Assert.True(new CollectPeriodicRewardTask(false).Execute());

        // A new task instance is asked, so the refusal has to come from state kept outside the
        // first task.
        Assert.False(new CollectPeriodicRewardTask(false).Validate());
        Assert.Equal("/player/collect_period", Assert.Single(commands.Take()).Command);
    }

    [Fact]
    public void AnEpicPeriodicRewardWithItsGrantDelayedOnlyCountsTheClaim()
    {
        // Type 1 is what makes the claim count under the epic counter; the default login has type
        // 0 and counts under the regular one.
        player = Login(("next_period_type", 1), ("epic_period_rewards", PeriodRewards.DeepClone()));
        long before = player.CurrencySet.Quantity("gold");
        Assert.True(new CollectPeriodicRewardTask(true).Execute());

        Answer(Assert.Single(commands.Take()), """{"result": 0}""");

        // Index 0 would be worth 10 gold, so an unchanged balance shows the grant was held back
        // even though the answer named a valid reward.
        Assert.Equal(before, player.CurrencySet.Quantity("gold"));
        Assert.Equal(1, player.GetCounterQuantity("epic_period_rewards"));
    }

    // Today began at 1767225600; the day before at 1767139200.
    [Theory]
    [InlineData(1_767_140_000, false, 3, 2, 110, false)]
    [InlineData(1_767_000_000, false, 3, 1, 100, false)]
    [InlineData(1_767_230_000, false, 2, 1, 0, true)]
    public void TheDailyRewardTakesTheCycleOnceADayThenTheDoubleOne(long lastClaim, bool doubled, long dailies, long streak, long vipPoints, bool nowDouble)
    {
        // The login starts with two dailies and a streak of one, and a cycle of two rewards, so
        // that the third claim has to wrap round to the first reward.
        player = Login(("last_daily_reward_ts", lastClaim), ("last_daily_double", doubled),
            ("counters", JsonNode.Parse("""[{"subtype": "dailies", "quantity": 2}, {"subtype": "consecutive_vip_points", "quantity": 1}]""")),
            ("daily_rewards", JsonNode.Parse("""[{"currencies": [{"subtype": "gold", "quantity": 5}]}, {"currencies": [{"subtype": "gold", "quantity": 6}]}]""")));
        long gold = player.CurrencySet.Quantity("gold");
        long vip = player.VipPoints;

        Assert.True(new CollectDailyRewardTask().Execute());

        // No answer is played here, so these assertions read what Execute changed by itself. A
        // claim at 1767140000 falls on the day before, so the streak grows from 1 to 2; one at
        // 1767000000 is older, so it starts again at 1. A claim at 1767230000 is already today's,
        // so the double is taken and neither counter moves.
        Assert.Equal(dailies, player.GetCounterQuantity("dailies"));
        Assert.Equal(streak, player.GetCounterQuantity("consecutive_vip_points"));
        Assert.Equal(vipPoints, player.VipPoints - vip);
        Assert.Equal(nowDouble, player.LastDailyDouble);
        // The first claim of the day takes reward 3 of the cycle (index 0); the double takes reward 2 (index 1) again.
        Assert.Equal(nowDouble ? 6 : 5, player.CurrencySet.Quantity("gold") - gold);
        // After the first claim of the day a further one is still valid, namely the double; after
        // the double nothing is left for the day.
        Assert.Equal(nowDouble, !new CollectDailyRewardTask().Validate());
    }

    [Fact]
    public void ANotificationRewardIsCollectedOnceAndARefusalGivesItBack()
    {
        // The object is held across the whole test, so the later assertions show the reward being
        // removed from and put back on this same notification.
        Notification notification = player.GetNotifications().Single(n => n.Id == 77);
        long gold = player.CurrencySet.Quantity("gold");
        int speedUps = player.Inventory.Quantity("speedup_1h");

        Assert.True(new CollectNotificationRewardTask(77).Execute());

        Assert.Null(notification.Reward);
        Assert.Equal(gold + 40, player.CurrencySet.Quantity("gold"));
        Assert.Equal(speedUps + 1, player.Inventory.Quantity("speedup_1h"));
        Assert.False(new CollectNotificationRewardTask(77).Validate());
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal("notification_id=77", command.Params);
        Assert.True(command.RecoverableSyncError);

        // The grant was made on Execute, before any reply, so the refusal has to undo gold, item
        // and the notification's reward together; the claim is then valid again.
        Refuse(command, Error.Sync);

        Assert.Equal(gold, player.CurrencySet.Quantity("gold"));
        Assert.Equal(speedUps, player.Inventory.Quantity("speedup_1h"));
        Assert.NotNull(notification.Reward);
        Assert.True(new CollectNotificationRewardTask(77).Validate());
    }

    [Fact]
    public void ATerritorySeasonClaimWithoutAPlayerIsRefusedByValidation()
    {
        world.Session.SetPlayer(null);

        var task = new ClaimTerritorySeasonRewardTask(5, Reward.Create("bonus_gold"));

        Assert.False(task.Validate());
        Assert.False(task.Execute());
    }

    [Fact]
    public void ARefusedTerritorySeasonClaimTakesTheGrantAndTheClaimTimeBack()
    {
        long gold = player.CurrencySet.Quantity("gold");
        long lastClaim = player.LastTerritoryRewardTS;
        Assert.True(new ClaimTerritorySeasonRewardTask(5, Reward.Create("bonus_gold")).Execute());
        Assert.Equal(gold + 7, player.CurrencySet.Quantity("gold"));
        // The claim time moves to the server time on Execute, which is why the refusal must
        // restore the earlier value as well as the gold.
        Assert.Equal(PlayerWorld.ServerTime, player.LastTerritoryRewardTS);
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal("realm_uid=5", command.Params);

        Refuse(command, Error.Sync);

        Assert.Equal(gold, player.CurrencySet.Quantity("gold"));
        Assert.Equal(lastClaim, player.LastTerritoryRewardTS);
    }

    /// <summary>
    /// With the server time at 1767300000, a free spin taken 10,000 seconds earlier makes this one
    /// cost 5000 chips, while one taken 100,000 seconds earlier leaves it free.
    /// </summary>
    [Theory]
    [InlineData(1_767_290_000, 5000)]
    [InlineData(1_767_200_000, 0)]
    public void ASpinTakesItsChipsUnlessFreeAndARefusalGivesThemBack(long lastFreeSpin, long taken)
    {
        player = Login(("last_free_spin_ts", lastFreeSpin), ("currencies", JsonNode.Parse("""[{"subtype": "currency2", "quantity": 6000}]""")));

        Assert.True(new SpinTask(false).Execute());
        Assert.Equal(6000 - taken, player.CurrencySet.Quantity("currency2"));
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal("/player/spin", command.Command);

        Refuse(command, (Error)10005);

        // The same total is expected in both rows: a paid spin goes from 1000 back to 6000, and a
        // free one must get nothing back, since returning a fixed price would leave 11,000.
        Assert.Equal(6000, player.CurrencySet.Quantity("currency2"));
    }

    // Server time 1767300000 is 20:40 UTC; the window runs 18:00 to 21:00 local.
    [Theory]
    [InlineData(0, 1_760_000_000, true)]
    [InlineData(0, 1_767_250_000, false)]
    [InlineData(1200, 1_760_000_000, false)]
    [InlineData(-74400, 1_760_000_000, false)]
    public void TheLocalTimeRewardIsClaimedInsideItsWindowOnlyAndNotRightAfterAZoneChange(int offset, long lastChange, bool claimed)
    {
        // The empty list of the player's own rewards leaves the window and the 3 gold to come from
        // the timezone_reward document. Offsets are in seconds: 1200 moves 20:40 to exactly 21:00,
        // which is already outside because the end is exclusive, and -74400 moves it to midnight.
        // A zone change 50,000 seconds ago is too recent.
        player = Login(("timezone_offset", offset), ("last_timezone_change", lastChange), ("timezone_rewards", new JsonArray()));
        var task = new ClaimTimezoneRewardTask("evening");

        Assert.Equal(claimed, task.Execute());
        if (claimed)
        {
            // Read after Execute on purpose: the 3 gold must arrive with the answer, not with the
            // execution.
            long gold = player.CurrencySet.Quantity("gold");
            Answer(Assert.Single(commands.Take()), "{}");
            Assert.Equal(gold + 3, player.CurrencySet.Quantity("gold"));
            Assert.False(new ClaimTimezoneRewardTask("evening").Execute());
        }
    }

    // At 00:40 UTC a player one hour behind is at 23:40 of the day before, inside a window that ends at midnight.
    [Fact]
    public void ALocalTimeBehindTheServersDayStillFallsInTheEveningWindow()
    {
        player = Login(("timezone_offset", -3600), ("last_timezone_change", 1_760_000_000),
            ("timezone_rewards", JsonNode.Parse("""[{"subtype": "late", "start_time": 82800, "end_time": 86400}]""")));
        // Four hours on from 20:40 is 00:40, or 2400 seconds into the day. The offset gives -1200,
        // which has to wrap to 85200 to lie between 82800 and 86400.
        world.Tick(4 * 3600);

        Assert.True(new ClaimTimezoneRewardTask("late").Execute());
    }

    /// <summary>
    /// The gain is the difference between two totals: from level 0 to 1 it is 20, from level 2 to 3
    /// it is 80 - 50 = 30. Adding the target level's whole value would give 80 in the second row.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(2, 3, 30)]
    public void AnObjectiveLevelAddsItsPowerOverTheLevelBefore(int held, int target, long gain)
    {
        player = Login(("objectives", JsonNode.Parse("[{\"subtype\": \"climb\", \"level\": " + held + "}]")));
        long power = player.Power;

        Assert.True(new ObjectiveCollectTaskZorvik("climb", target).Execute());

        Assert.Equal(held + 1, player.GetObjective("climb")!.Level);
        Assert.Equal(gain, player.Power - power);
        Assert.Equal(1, player.GetCounterQuantity("objectives_collected"));
        // Once the level is held, the same target can't be collected a second time.
        Assert.False(new ObjectiveCollectTaskZorvik("climb", target).Validate());
        Assert.Equal("objective_subtype=climb", Assert.Single(commands.Take()).Params);
    }

    [Theory]
    [InlineData("news older than the player")]
    [InlineData("news without reward")]
    [InlineData("news claimed before")]
    [InlineData("empty code")]
    [InlineData("season without realm")]
    [InlineData("season without reward")]
    [InlineData("high spin not enabled")]
    public void AClaimTheModelDoesNotAllowIsRefusedBeforeItChangesAnything(string claim)
    {
        long gold = player.CurrencySet.Quantity("gold");
        // Each label builds one claim with a single thing wrong; the news cases not about age
        // start at the player's creation time. The last arm catches every other label, so a new
        // case needs its own arm or it will silently test the high spin.
        BaseTask task = claim switch
        {
            "news older than the player" => new ClaimNewsRewardTask(new News("news", "news") { NewsRewardUid = 5, StartTime = player.CreatedTime - 1 }),
            "news without reward" => new ClaimNewsRewardTask(new News("news", "news") { NewsRewardUid = 0, StartTime = player.CreatedTime }),
            "news claimed before" => new ClaimNewsRewardTask(new News("news", "news") { NewsRewardUid = Claimed(5), StartTime = player.CreatedTime }),
            "empty code" => new ClaimRewardCodeTask(string.Empty),
            "season without realm" => new ClaimTerritorySeasonRewardTask(0, Reward.Create("bonus_gold")),
            "season without reward" => new ClaimTerritorySeasonRewardTask(5, null),
            _ => new SpinTask(true),
        };

        Assert.False(task.Execute());

        // An empty queue matters as much as the unchanged gold: a refused claim must not reach the
        // server.
        Assert.Empty(commands.Take());
        Assert.Equal(gold, player.CurrencySet.Quantity("gold"));
    }

    /// <summary>
    /// Records the uid as claimed on the current player and returns it, so it can be used inside an
    /// object initializer; the record is in place before the task executes.
    /// </summary>
    private long Claimed(long uid)
    {
        player.SetClaimedNewsReward(new ClaimedNewsReward(ClaimNewsRewardTask.ClaimedNewsRewardType, ClaimNewsRewardTask.ClaimedNewsRewardSubtype) { NewsReward = uid });
        return uid;
    }

    /// <summary>
    /// Wraps the reply under "data", where the command's response is read, and dispatches
    /// afterwards so that assertions run only once the world has processed it.
    /// </summary>
    private void Answer(NetCommand command, string data)
    {
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse("{\"data\": " + data + "}") });
        world.Dispatch();
    }

    /// <summary>
    /// Counterpart of Answer for failures: the request carries an error and no JSON, and goes
    /// through OnFailure.
    /// </summary>
    private void Refuse(NetCommand command, Error error)
    {
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = error });
        world.Dispatch();
    }

    private Player Login(params (string Key, JsonNode? Value)[] changes)
    {
        var all = new List<(string, JsonNode?)>
        {
            ("next_period_ts", 1_767_200_000), ("next_period_type", 0), ("period_rewards", PeriodRewards.DeepClone()),
            ("counters", new JsonArray()), ("last_territory_reward_ts", 1_767_000_000),
            ("items", JsonNode.Parse("""[{"subtype": "speedup_1h", "quantity": 2}]""")),
            ("notifications", JsonNode.Parse("""
                [{"subtype": "purchase", "id": 77, "sent_ts": 1767290000, "reward_source": 17,
                  "reward": {"currencies": [{"subtype": "gold", "quantity": 40}], "items": [{"subtype": "speedup_1h", "quantity": 1}]}}]
                """)),
        };
        // Changes go after the defaults and may repeat a key, such as counters or
        // next_period_type, so the snapshot has to let the later entry win.
        all.AddRange(changes);
        Player logged = world.Login(PlayerWorld.SnapshotWith([.. all]));
        // Done at every login, so a test that logs in again also gets an enabled command handler
        // before it executes a task.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        return logged;
    }
}
