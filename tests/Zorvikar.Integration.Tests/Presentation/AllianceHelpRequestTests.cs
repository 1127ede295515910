using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>A help request on a research timer, sent by the real client to the local server.</summary>
[Collection(LocalServerCollection.Name)]
public sealed class AllianceHelpRequestTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    private readonly ClientRig rig = new();
    private readonly ResearchJob research = new();

    public AllianceHelpRequestTests()
    {
        rig.Connect();
        GameClient.SetManager(rig.Manager);
        rig.Manager.SetGameSession(new Session(new AlliancePlayer()));
    }

    public void Dispose()
    {
        rig.Manager.SetGameSession(null);
        GameClient.Reset();
        rig.Dispose();
        log.Dispose();
    }

    [Fact]
    public void TheRequestIdOfTheReplyBecomesTheJobsAndTheTimerIsAskedOnce()
    {
        rig.Server.Script("/research/request_help", ScriptedReply.Success(new JsonObject { ["data"] = new JsonObject { ["help_request_id"] = 42 } }));
        var task = new RequestHelpTask(research);
        var received = false;
        task.RequestReceivedEvent += (_, _) => received = true;

        Assert.True(task.Execute());
        Assert.False(research.Timer.IsAllianceHelpAllowed());
        rig.WaitFor(() => received, "the help request's answer");

        Assert.Equal(42, research.HelpRequestId);
        Assert.Equal("call 1 /research/request_help?research_subtype=laser_focus", Assert.Single(rig.Server.Calls).Line);
        Assert.False(new RequestHelpTask(research).Execute());
    }

    [Fact]
    public void ARefusalLeavesTheJobWithoutARequestAndTheTimerAsked()
    {
        rig.Server.Script("/research/request_help", ScriptedReply.Error(10005));
        var task = new RequestHelpTask(research);
        var failed = false;
        task.RequestFailedEvent += (_, _) => failed = true;

        Assert.True(task.Execute());
        rig.WaitFor(() => failed, "the refusal");

        Assert.Equal(-1, research.HelpRequestId);
        Assert.False(research.Timer.IsAllianceHelpAllowed());
    }

    private sealed class ResearchJob : IBoost
    {
        public ResearchJob() => Timer = new JobTimer(this);

        public JobTimer Timer { get; }

        public string? Subtype => "laser_focus";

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

    private sealed class JobTimer(IBoost job) : GameTimer(long.MaxValue / 2, 3600, true)
    {
        public IBoost Job { get; } = job;

        public override TimerType GetTimerType() => TimerType.Research;

        protected override void OnComplete()
        {
        }
    }

    private sealed class Session(IPlayer player) : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayer? GetPlayer() => player;
    }

    private sealed class AlliancePlayer : IPlayer
    {
        public BuffManager BuffManager { get; } = new();

        public CurrencySet CurrencySet { get; } = new();

        public Inventory Inventory { get; } = new();

        public void AddChallengePoints(ChallengePoint source, long points, JsonGameMold? targetRace, string? activeTargetSubtype, string? realmWarMultiplierConfig, object? transaction)
        {
        }

        public void AdjustCounter(string subtype, long amount)
        {
        }

        public Stat? CalculateStat(string subtype, long offset) => null;

        public double GetStatValue(string subtype, long offset) => 0;

        public long GetUniqueId() => 5001;

        public long GetAllianceUid() => 77;

        public bool CheckInstantFinish(long secondsRemaining) => false;

        public IReadOnlyList<ItemCostsOverride> GetCostOverrides() => [];

        public IEnumerable<Item> GetCityEquippedItems() => [];

        public IEnumerable<Hero> GetHeroesHoldingEquipment() => [];
    }
}
