/*
 * Sends alliance help requests for a research timer from the client's task to the local server,
 * then compares what each side holds. Each test calls InAlliance first, which puts the server's
 * player into alliance 77 with the research under way; the client's side of that membership comes
 * from the session in SessionRig. The task records its outcome on the ResearchJob, as the
 * request's id, and on its JobTimer, as whether help may still be asked. Answers come later, so a
 * test subscribes to the task's event before Execute and then waits for it through the rig.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>A help request on a research timer, sent by the real client to the local server and checked by its rule.</summary>
public sealed class AllianceHelpRequestTests : IDisposable
{
    private readonly SessionRig session = new();
    /// <summary>
    /// The client's research; its subtype must match the one InAlliance adds on the server, since
    /// the request names the research by subtype.
    /// </summary>
    private readonly ResearchJob research = new();

    private ClientRig rig => session.Client;

    public void Dispose() => session.Dispose();

    [Fact]
    public void TheRequestIdOfTheServersAllianceBecomesTheJobsAndTheTimerIsAskedOnce()
    {
        InAlliance();
        var task = new RequestHelpTask(research);
        var received = false;
        task.RequestReceivedEvent += (_, _) => received = true;

        Assert.True(task.Execute());
        // Checked before the answer is awaited: sending alone uses up the timer's one request.
        Assert.False(research.Timer.IsAllianceHelpAllowed());
        rig.WaitFor(() => received, "the help request's answer");

        // Assert.Single fails on a second entry, so this also shows that one command went out.
        Assert.Equal("call 1 /research/request_help?research_subtype=laser_focus", Assert.Single(rig.Server.Calls).Line);
        Assert.Equal(AnsweredBy.Rule, Assert.Single(rig.Server.Answers).By);
        // Both sides name the request by the id the server's alliance gave it.
        JsonObject request = Assert.Single(rig.Server.World.FindAlliance(77)!.Copy()["help_requests"]!.AsArray())!.AsObject();
        // The id is compared across the sides instead of with a fixed number, because the server
        // hands it out.
        Assert.Equal(research.HelpRequestId, (long)request["id"]!);
        Assert.Equal(research.HelpRequestId, (long)ServerResearch()["help_request_id"]!);
        Assert.Equal(("research", "laser_focus"), ((string)request["subtype"]!, (string)request["target_subtype"]!));
        // The job now holds a request id and its timer no longer allows help; Execute returns
        // false without waiting for the server.
        Assert.False(new RequestHelpTask(research).Execute());
    }

    [Fact]
    public void APlayerTheServerKnowsInNoAllianceIsRefusedAndTheJobStaysWithoutARequestAndTheTimerAsked()
    {
        // The client believes itself in alliance 77; the server's copy is in none.
        InAlliance();
        // Changes the server's copy alone, so the client's own checks still pass and the refusal
        // has to come from the server's rule.
        rig.Server.World.Update(ServerPlayer, state => state.Remove("alliance"));
        var task = new RequestHelpTask(research);
        var failed = false;
        task.RequestFailedEvent += (_, _) => failed = true;

        Assert.True(task.Execute());
        rig.WaitFor(() => failed, "the refusal");

        Assert.Equal((AnsweredBy.Rule, 10051), (Assert.Single(rig.Server.Answers).By, rig.Server.Answers[0].ErrorCode));
        Assert.Equal(-1, research.HelpRequestId);
        // A refusal does not give the timer its request back, though the job's id stays at -1.
        Assert.False(research.Timer.IsAllianceHelpAllowed());
        // An ordinary refusal of this command, not a reason to reload the game.
        Assert.Empty(rig.Desyncs);
        // The indexer gives null for an absent key, so the refused request did not even leave an
        // empty list behind.
        Assert.Null(rig.Server.World.FindAlliance(77)!.Copy()["help_requests"]);
    }

    [Fact]
    public void ATimerAskedOnceIsRefusedASecondTimeAndTheServersAllianceKeepsOneRequest()
    {
        InAlliance();
        var first = new RequestHelpTask(research);
        var received = false;
        first.RequestReceivedEvent += (_, _) => received = true;
        Assert.True(first.Execute());
        rig.WaitFor(() => received, "the help request's answer");

        // Another copy of the same research, whose timer still allows help, asks again.
        var again = new ResearchJob();
        // The client keeps the used-up request per timer. The new job brings a new timer, so this
        // duplicate passes Execute and reaches the server.
        var second = new RequestHelpTask(again);
        var failed = false;
        second.RequestFailedEvent += (_, _) => failed = true;
        Assert.True(second.Execute());
        rig.WaitFor(() => failed, "the refusal");

        Assert.Equal(-1, again.HelpRequestId);
        Assert.Empty(rig.Desyncs);
        // The first request is still listed and the refused one added nothing.
        Assert.Single(rig.Server.World.FindAlliance(77)!.Copy()["help_requests"]!.AsArray());
    }

    private PlayerState ServerPlayer => rig.Server.World.FindPlayer(1001)!;

    /// <summary>
    /// Reads the server's state at each call, so call it after the change has been awaited. Single
    /// throws if the research is missing or listed twice.
    /// </summary>
    private JsonObject ServerResearch() =>
        ServerPlayer.Copy()["research"]!.AsArray().OfType<JsonObject>().Single(r => (string?)r["subtype"] == "laser_focus");

    /// <summary>The server's copy of the player in alliance 77, researching what the client's job researches.</summary>
    private void InAlliance()
    {
        rig.Server.World.AddAlliance(new JsonObject { ["uid"] = 77, ["name"] = "Allies" });
        // An hour ahead on the server's clock, so the research is still running when the request
        // arrives.
        long finish = rig.Server.UnixNow + 3600;
        rig.Server.World.Update(ServerPlayer, state =>
        {
            state["alliance"] = 77;
            state["research"]!.AsArray().Add(new JsonObject { ["subtype"] = "laser_focus", ["level"] = 1, ["upgrade_ts"] = finish });
        });
    }

    /// <summary>
    /// The least a help request needs of a job: a subtype, a timer and a place for the request's
    /// id. The timer is built with the job itself, so each can be reached from the other.
    /// </summary>
    private sealed class ResearchJob : IBoost
    {
        public ResearchJob() => Timer = new JobTimer(this);

        public JobTimer Timer { get; }

        public string? Subtype => "laser_focus";

        /// <summary>
        /// -1 means no request; the refusal tests rely on this value staying untouched.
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

    private sealed class JobTimer(IBoost job) : GameTimer(long.MaxValue / 2, 3600, true)
    {
        public IBoost Job { get; } = job;

        public override TimerType GetTimerType() => TimerType.Research;

        protected override void OnComplete()
        {
        }
    }
}
