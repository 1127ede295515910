/*
 * Tests alliance help, cache, trial and item tasks against the real command handler, with
 * CommandRig playing the server. Most tests log in a player whose snapshot holds the alliance data
 * they need, execute a task, check the change made at once, then read the sent line and reply. A
 * refusal must undo the early change, while a success completes the task or adds what the server
 * returned. QueuePump.Until runs between reply and assertion, because the outcome is not there as
 * soon as the reply is written.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Help, gifts and caches through the real command handler: what is given at once and what a refusal takes back.</summary>
public sealed class AllianceHelpTaskTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly AllianceWorld world;

    public AllianceHelpTaskTests()
    {
        var documents = JsonNode.Parse(AllianceWorld.Documents)!.AsObject();
        // The counter must be defined before the world is built from these documents, since the
        // help test reads its quantity.
        documents["counter"]!["_subtypes"]!["alliance_members_helped"] = new JsonObject { ["name"] = "Helped" };
        world = new AllianceWorld(documents.ToJsonString(), rig.Network);
        var config = new ServerConfig();
        // One help earns 100 gold under this config, which is where the 500 gold in the help test
        // comes from.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"help_currency": "gold", "help_quantity_quantity": 100, "cache_limit": 10}}"""));
        world.World.Session.SetServerConfig(config);
    }

    public void Dispose()
    {
        world.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void AHelpAllRefusedWithSyncAfterFiveHelpsTakesBackTheRewardsTheTrialAndTheCounter()
    {
        // Five timers cycle through three kinds: structure, research, production_queue, structure,
        // research. That gives five helps, but the command names each kind once.
        Player player = Login("member", Requests(5));
        Alliance alliance = player.NetworkAlliance!;
        var task = new AllianceHelpAllTask();

        Assert.True(task.Execute());
        Assert.Equal("call 1 /alliance/help_all?alliance_help_request_subtype%5B%5D=structure&alliance_help_request_subtype%5B%5D=research&alliance_help_request_subtype%5B%5D=production_queue",
            rig.NextLine());
        // Rewards are in place before any reply: 152000 + 5 × 100 = 152500 gold, with trial
        // progress and counter both at 5.
        Assert.Equal((152500L, 5, 5L), (player.CurrencySet.Quantity("gold"), Trial(alliance).Progress, player.GetCounterQuantity("alliance_members_helped")));
        // The item request is left to the item help.
        Assert.Empty(alliance.GetAllianceHelpById(106)!.GetHelpers());

        rig.ReplyError(1, 10051);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        // The refusal takes back all three together, so gold, trial and counter stand where they
        // were before Execute.
        Assert.Equal((152000L, 0, 0L), (player.CurrencySet.Quantity("gold"), Trial(alliance).Progress, player.GetCounterQuantity("alliance_members_helped")));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ClaimingThreeFromStackableCachesOfTwoAndFiveTakesThemFromTheNewerOne()
    {
        Player player = Login("member", Requests(0), Caches((2, 100), (5, 200)));
        var task = new AllianceClaimCachesTaskZorvik(3);

        Assert.True(task.Execute());

        // The newer cache goes from 5 to 2 and the older keeps its 2. Taking from the older first
        // would have emptied it and left a single cache of 4.
        Assert.Equal([2, 2], player.GetCaches().Select(cache => cache.Quantity));
        Assert.Equal(100, player.GetCaches()[0].CreatedTime);
        Assert.Equal("call 1 /player/claim_caches?quantity=3", rig.NextLine());
    }

    [Fact]
    public void AClaimOfCachesAnsweredWithoutResultsIsLoggedAndStillCompletes()
    {
        Login("member", Requests(0), Caches((2, 100)));
        var task = new AllianceClaimCachesTaskZorvik(1);
        Assert.True(task.Execute());
        rig.NextLine();

        rig.Reply("""{"type":"success","data":{"request_id":1}}""");
        // Waiting for either outcome ends the wait on a failure too, and the assertion below then
        // reports it.
        QueuePump.Until(() => task.IsReceived || task.IsFailed, "the answer");

        Assert.True(task.IsReceived);
        Assert.Contains(world.World.Log.Errors, line => line.StartsWith("No results attached to response [data=", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cache holds 2: taking 2 is allowed, while 3 exceeds the stock and 0 asks for nothing.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void AClaimOfOneCacheTakesNoMoreThanItHolds(int quantity, bool valid)
    {
        Player player = Login("member", Requests(0), Caches((2, 100)));
        var task = new AllianceCacheTask(player.GetCaches()[0], 0, quantity);

        Assert.Equal(valid, task.Execute());

        // A cache emptied by the claim leaves the list instead of staying with quantity 0; a
        // rejected claim changes nothing.
        Assert.Equal(valid ? [] : [2], player.GetCaches().Select(cache => cache.Quantity));
    }

    [Fact]
    public void ARefusedDismissalPutsTheCacheBack()
    {
        // The first cache is brand new and the second was created 7200 before Now; only the second
        // may be dismissed.
        Player player = Login("member", Requests(0), Caches((1, AllianceWorld.Now), (2, AllianceWorld.Now - 7200)));
        Cache expired = player.GetCaches()[1];
        var task = new AllianceCacheTask(expired, 1, AllianceCacheTask.CacheTaskType.Dismiss);

        Assert.False(new AllianceCacheTask(player.GetCaches()[0], 0, AllianceCacheTask.CacheTaskType.Dismiss).Validate());
        Assert.True(task.Execute());
        Assert.Single(player.GetCaches());
        rig.NextLine();
        rig.ReplyError(1, 10051);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        // The very same object must return to its old index, not a copy or an entry added
        // elsewhere.
        Assert.Same(expired, player.GetCaches()[1]);
    }

    [Fact]
    public void ARefusedTrialClaimLeavesTheTrialUnclaimed()
    {
        Player player = Login("member", Requests(0));
        var trial = Trial(player.NetworkAlliance!);
        // A trial can be claimed once its progress is full, so the test fills it rather than
        // playing through helps.
        trial.Progress = trial.MaxProgress;
        var task = new AllianceClaimTrialTask(trial);

        Assert.True(task.Execute());
        Assert.True(trial.Claimed);
        // The early claimed mark also blocks a second claim while the first is still waiting for
        // its answer.
        Assert.False(new AllianceClaimTrialTask(trial).Validate());
        Assert.Equal("call 1 /alliance/claim_trial?trial_subtype=alliance_help", rig.NextLine());
        rig.ReplyError(1, 10051);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        Assert.False(trial.Claimed);
    }

    [Fact]
    public void AGrantedAllianceItemComesBackWithItsQuantityOnSync()
    {
        // The login record holds one flag item with quantity 2, so granting 2 uses it up and
        // removes it from the list.
        Player player = Login("grant_alliance_item", Requests(0));
        Alliance alliance = player.NetworkAlliance!;
        AllianceItem item = Assert.Single(alliance.GetAllianceItems());
        var task = new AllianceGrantItemTask(7002, item, 2);

        Assert.True(task.Execute());
        Assert.Empty(alliance.GetAllianceItems());
        Assert.Equal("call 1 /alliance/grant_item?target_uid=7002&item_subtype=flag&quantity=2", rig.NextLine());
        rig.ReplyError(1, 10051);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        Assert.Same(item, Assert.Single(alliance.GetAllianceItems()));
        // The quantity is checked as well as the object, because an item put back with 0 left
        // would pass the previous line.
        Assert.Equal(2, item.Quantity);
    }

    [Fact]
    public void AReloadedListOfTheSameLengthWithElementsNoLocalOneMatchesCountsAsAChange()
    {
        var existing = new List<Counter> { new("counter", "node_outpost_level") { Quantity = 3 } };
        var same = JsonNode.Parse("""[{"type": "counter", "subtype": "node_outpost_level", "quantity": 3}]""")!.AsArray();
        var changed = JsonNode.Parse("""[{"type": "counter", "subtype": "node_outpost_level", "quantity": 4}]""")!.AsArray();
        // Same length and same quantity as the local list, but another subtype: the comparison
        // finds no local partner, and that alone must count as a change.
        var unknown = JsonNode.Parse("""[{"type": "counter", "subtype": "rallies_won", "quantity": 3}]""")!.AsArray();
        // Compares quantities and nothing else, so matching an element to its local counter by
        // subtype is left to IsDataSameAsExisting.
        AllianceLoadTask.JsonToInstanceComparison<Counter> compare = (element, counter) => (long)element["quantity"]! == counter.Quantity;

        Assert.True(AllianceLoadTask.IsDataSameAsExisting(same, existing, compare));
        Assert.False(AllianceLoadTask.IsDataSameAsExisting(changed, existing, compare));
        Assert.False(AllianceLoadTask.IsDataSameAsExisting(unknown, existing, compare));
    }

    [Fact]
    public void AnAnsweredTimerRequestJoinsTheAlliancesRequests()
    {
        Player player = Login("member", Requests(0));
        var job = new ResearchJob();
        var task = new RequestHelpTask(job);

        Assert.True(task.Execute());
        Assert.Equal("call 1 /research/request_help?research_subtype=laser_focus", rig.NextLine());
        rig.Reply("""{"type":"success","data":{"request_id":1,"help_request_id":321}}""");
        QueuePump.Until(() => task.IsReceived, "the answer");

        // The server sends just the id, 321; the kind and target come from the job, and the player
        // is the one logged in.
        AllianceHelpRequest asked = player.NetworkAlliance!.GetAllianceHelpById(321)!;
        Assert.Equal(("research", "laser_focus", 7001L, -1), (asked.Subtype, asked.TargetSubtype, asked.Player, asked.Level));
        Assert.Equal(321, job.HelpRequestId);
        // Events are delivered on dispatch, so without this call the list would not yet show the
        // request.
        world.Dispatch();
        Assert.Contains(world.AllianceEvents, e => e.EventType == Zorvikar.Client.Data.Events.AllianceEventType.HelpRequested);
    }

    /// <summary>
    /// Single throws if the trial is missing or listed twice, so a broken fixture fails at once.
    /// </summary>
    private static Zorvikar.Client.Data.Model.Campaign.Trial Trial(Alliance alliance) => alliance.GetTrials().Single(t => t.Subtype == "alliance_help");

    // Five timer requests of another member (structure, research and production queue), and one for an item.
    private static JsonArray Requests(int timers)
    {
        string[] kinds = ["structure", "research", "production_queue"];
        var requests = new JsonArray();
        for (int i = 0; i < timers; i++)
        {
            // Ids run from 101, so five timers take 101 to 105, just below the item request's
            // fixed 106. A sixth timer would collide with it.
            requests.Add(new JsonObject { ["subtype"] = kinds[i % 3], ["id"] = 101 + i, ["player"] = 7002, ["limit"] = 10, ["target_subtype"] = "farm", ["helpers"] = new JsonArray() });
        }

        requests.Add(new JsonObject { ["subtype"] = "item", ["id"] = 106, ["player"] = 7002, ["limit"] = 10, ["target_subtype"] = "flag", ["helpers"] = new JsonArray() });
        return requests;
    }

    private static JsonArray Caches(params (int Quantity, long Created)[] caches) =>
        [.. caches.Select(c => (JsonNode)new JsonObject { ["subtype"] = "spoils", ["quantity"] = c.Quantity, ["created_ts"] = c.Created })];

    /// <summary>
    /// Logs in a member whose rank carries exactly the one permission given, with the same trial
    /// and flag item in every test. Omitting the caches gives the player an empty list.
    /// </summary>
    private Player Login(string permission, JsonArray requests, JsonArray? caches = null)
    {
        JsonObject alliance = AllianceWorld.AllianceRecord();
        alliance["help_requests"] = requests;
        alliance["trials"] = new JsonArray(new JsonObject { ["subtype"] = "alliance_help", ["progress"] = 0 });
        alliance["alliance_items"] = new JsonArray(new JsonObject { ["target_subtype"] = "flag", ["quantity"] = 2, ["expire_ts"] = AllianceWorld.Now + 3600 });
        return world.World.Login(PlayerWorld.SnapshotWith(
            ("alliance_rank", JsonNode.Parse($$"""{"subtype": "member", "position": 1, "permissions": [{"subtype": "{{permission}}"}]}""")),
            ("_alliance", alliance),
            ("caches", caches ?? [])));
    }

    /// <summary>
    /// The least a help request needs from a job: a research type, a subtype that ends up in the
    /// command, and a place for the request id. Boosting and applying help do nothing, so no test
    /// here can rely on them shortening the timer.
    /// </summary>
    private sealed class ResearchJob : IBoost
    {
        public ResearchJob() => Timer = new JobTimer();

        public JobTimer Timer { get; }

        public string? Subtype => "laser_focus";

        /// <summary>
        /// Starts at -1, so the 321 found after the answer must have come from the reply.
        /// </summary>
        public long HelpRequestId { get; set; } = -1;

        public void Boost(long seconds)
        {
        }

        public GameTimer? GetTimer() => Timer;

        public BoostType GetBoostType() => BoostType.Research;

        public void ApplyHelp()
        {
        }
    }

    /// <summary>
    /// Half of long.MaxValue is far out of reach, yet leaves room to add to it without overflowing.
    /// </summary>
    private sealed class JobTimer() : GameTimer(long.MaxValue / 2, 3600, true)
    {
        public override TimerType GetTimerType() => TimerType.Research;

        protected override void OnComplete()
        {
        }
    }
}
