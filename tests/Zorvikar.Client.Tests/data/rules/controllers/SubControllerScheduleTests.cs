/*
 * Pins down when missions and purchasable rewards refresh and how their requests start and end.
 * The constructor subscribes to three events of the world and turns what it hears into text lines
 * in raised, so a test can compare the exact sequence. Server time is set with SetServerTime and
 * moved with Tick, both in seconds, and Dispatch is called before checking what queued messages
 * have done. QueuedCommands holds the sent commands until a test takes them, then answers or
 * refuses them by hand. Controllers that follow the schedule are attached first and detached at
 * the end.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>The mission and purchasable-reward schedules and their refresh requests, on the fake clock.</summary>
public sealed class SubControllerScheduleTests : IDisposable
{
    /// <summary>
    /// A whole multiple of 86400, so it is the start of a UTC day and adding multiples of Hour
    /// lands on full hours of that day.
    /// </summary>
    private const long Midnight = 1_767_225_600;
    private const long Hour = 3600;

    private readonly PlayerWorld world = new();
    private readonly QueuedCommands commands;
    private readonly List<string> raised = [];

    public SubControllerScheduleTests()
    {
        commands = new QueuedCommands(world.Game);
        world.Events.MissionEvent += (_, args) => raised.Add("mission " + args.eventType);
        world.Events.PurchasableRewardEvent += (_, args) => raised.Add("rewards " + args.EventType);
        // The epic flag becomes a suffix, so one string comparison checks both the event type and
        // the flag.
        world.Events.PeriodicRewardEvent += (_, args) => raised.Add("periodic " + args.eventType + (args.isEpicReward ? " epic" : string.Empty));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void From1320TheNextRefreshIs1800AndEachPassedBoundaryExpiresOnce()
    {
        world.Login();
        world.Timers.SetServerTime(Midnight + (13 * Hour) + 1200);
        var missions = new MissionController();

        missions.Attach();
        world.Dispatch();
        Assert.Equal((Midnight + (18 * Hour), false), (missions.GetNextMissionRefresh(), missions.IsExpired()));
        Assert.Empty(raised);

        // 4 h 40 min after 13:20 is exactly 18:00. Reaching the boundary already counts as passing
        // it: the state is expired and the next refresh moves on to 24:00.
        world.Tick((4 * Hour) + 2400);
        Assert.Equal(Midnight + (24 * Hour), missions.GetNextMissionRefresh());
        Assert.True(missions.IsExpired());

        // Refresh raises its own event and lets a later boundary expire again. The 13 hours then
        // run from 18:00 to 07:00 the next day, past 24:00 and 30:00, yet a single further Expired
        // line is expected and the next refresh is 36:00.
        missions.Refresh();
        world.Tick(13 * Hour);
        Assert.Equal(Midnight + (36 * Hour), missions.GetNextMissionRefresh());
        Assert.Equal(["mission Expired", "mission Refresh", "mission Expired"], raised);
        missions.Detach();
    }

    [Theory]
    [InlineData(0, 21600)]
    [InlineData(-5, 21600)]
    [InlineData(3600, 3600)]
    public void AMissionRefreshBelowOneCountsAsSixHoursSoTheScheduleEnds(int configured, int period)
    {
        UseConfig("{\"game\": {\"mission_refresh\": " + configured + "}}");

        Assert.Equal(period, MissionController.GetMissionRefreshSeconds());
        Assert.Equal(period, PlayerRewardController.GetPlayerRewardRefreshSeconds());
    }

    [Fact]
    public void ThePurchasableRewardsFollowTheMissionPeriod()
    {
        var player = world.Login();
        UseConfig("{\"game\": {\"mission_refresh\": 3600}}");
        world.Timers.SetServerTime(Midnight + (13 * Hour) + 1200);
        var rewards = new PlayerRewardController();

        rewards.Attach(player);
        // With a period of 3600 the first full hour after 13:20 is 14:00, and the 2400 seconds
        // ticked next reach it exactly.
        Assert.Equal(Midnight + (14 * Hour), rewards.GetNextPurchasableRewardRefresh());
        world.Tick(2400);

        Assert.True(rewards.IsExpired());
        Assert.Contains("rewards Expired", raised);
        rewards.Detach();
    }

    [Fact]
    public void APeriodicRewardBecomesClaimableOnceAndANewPeriodIsAnnouncedOnce()
    {
        var player = world.Login();
        long now = PlayerWorld.ServerTime;
        // The period ends at now + 10, so the tick to 5 is too early and the tick to 15 is past
        // it. The extra tick to 16 shows that the claimable event is not repeated.
        player.NextPeriodTime = now + 10;
        player.NextPeriodType = 1;
        var rewards = new PlayerRewardController();

        rewards.Attach(player);
        world.Tick(5);
        Assert.False(rewards.IsReadyToClaim);
        world.Tick(10);
        world.Tick(1);
        Assert.True(rewards.IsReadyToClaim);
        // Moving the end into the future starts a new period: the reward stops being claimable and
        // RewardChanged is raised once, although two ticks follow. Type 0 carries no epic flag,
        // unlike type 1 above.
        player.NextPeriodTime = now + 5000;
        player.NextPeriodType = 0;
        world.Tick(1);
        world.Tick(1);

        Assert.Equal(["periodic RewardAvailableToClaim epic", "periodic RewardChanged"], raised.Where(line => line.StartsWith("periodic", StringComparison.Ordinal)));
        Assert.False(rewards.IsReadyToClaim);
        rewards.Detach();
    }

    [Fact]
    public void OneMissionRequestRunsAtATimeAndItsAnswerEndsIt()
    {
        world.Login();
        var missions = new MissionController();

        missions.RequestMissions();
        // The first request is still unanswered, so this call must send nothing; Take is expected
        // to return one command.
        missions.RequestMissions();
        var sent = commands.Take();

        Assert.Equal(["/player/load"], sent.Select(command => command.Command));
        Assert.Contains("missions", sent[0].Params);
        Assert.True(missions.IsRequestingMissions);
        commands.Answer(sent[0], "{\"missions\": []}");
        world.Dispatch();
        world.Dispatch();
        Assert.False(missions.IsRequestingMissions);
    }

    [Fact]
    public void ARefusedReplyOrARefusedExecuteLeavesNoRequestRunning()
    {
        world.Login();
        var missions = new MissionController();
        var rewards = new PlayerRewardController();

        rewards.RequestPurchasableRewards();
        var sent = commands.Take();
        Assert.Contains("purchasable_rewards", sent.Single().Params);
        commands.Refuse(sent[0]);
        world.Dispatch();
        world.Dispatch();
        Assert.False(rewards.IsRequestingPurchasableRewards);

        // With the command handler switched off, execution is refused at once. The running flag
        // must be down right after the call, since no reply will ever come to clear it.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(false);
        missions.RequestMissions();
        Assert.False(missions.IsRequestingMissions);
        Assert.Empty(commands.Take());
    }

    [Fact]
    public void ADisposedControllerMayAskAgainWhileTheEarlierRequestIsUnanswered()
    {
        world.Login();
        var missions = new MissionController();

        missions.RequestMissions();
        // Disposal clears the running flag without waiting for the reply, so the next call sends a
        // second command while the first is still queued.
        missions.Dispose();
        Assert.False(missions.IsRequestingMissions);
        missions.RequestMissions();

        Assert.Equal(2, commands.Take().Count);
        Assert.True(missions.IsRequestingMissions);
    }

    /// <summary>
    /// Replaces the session's whole configuration with one parsed from the JSON. The static
    /// refresh-period methods take no arguments, so the session is where a test can influence them.
    /// </summary>
    private void UseConfig(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        world.Session.SetServerConfig(config);
    }
}
