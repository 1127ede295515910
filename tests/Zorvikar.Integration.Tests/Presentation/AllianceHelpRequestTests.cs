using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>A help request on a research timer, sent by the real client to the local server.</summary>
[Collection(LocalServerCollection.Name)]
public sealed class AllianceHelpRequestTests : IDisposable
{
    private readonly SessionRig session = new();
    private readonly ResearchJob research = new();

    private ClientRig rig => session.Client;

    public void Dispose() => session.Dispose();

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
}
