/*
 * Drives the alliance event processors, and the callback that completes a conversation, against a
 * logged-in player. A test usually logs in, hands a network event to a processor, calls
 * world.Dispatch() and then checks both the alliance model and the events that were raised.
 * Alliance events are gathered by the AllianceWorld fixture, the other three kinds by lists filled
 * from handlers attached in the constructor. Players without an alliance are covered too: some
 * processors log a warning, while the help processors stay silent.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Processors;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Processors;

public sealed class AllianceEventProcessorTests : IDisposable
{
    private readonly AllianceWorld world = new();
    private readonly List<WorldMapEventArgs> worldMapEvents = [];
    private readonly List<ActivityLogEventArgs> logEvents = [];
    private readonly List<ConversationEventArgs> conversationEvents = [];

    public AllianceEventProcessorTests()
    {
        // Attached before a test logs in, so events raised by the login would also land in these
        // lists and upset the Single and Empty checks.
        world.World.Events.WorldMapEvent += (_, e) => worldMapEvents.Add(e);
        world.World.Events.ActivityLogEvent += (_, e) => logEvents.Add(e);
        world.World.Events.ConversationEvent += (_, e) => conversationEvents.Add(e);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Only the id is set, since the help tests here tell requests apart by nothing else.
    /// </summary>
    private static AllianceHelpRequest Request(long id) => new("alliance_help_request", "alliance_help_request") { Id = id };

    [Fact]
    public void AHelpRequestIsAppendedCountedAndRaisedEvenWhenItsIdIsListed()
    {
        var alliance = world.Login().NetworkAlliance!;
        var processor = new AllianceHelpEventProcessor();

        // The same id is pushed twice as two separate requests. Nothing is merged: the list holds
        // 5 and 5, the counter reaches 2 and two events are raised.
        processor.HandleEvent(null, new NetworkAllianceHelpEvent { request = Request(5) });
        processor.HandleEvent(null, new NetworkAllianceHelpEvent { request = Request(5) });
        world.Dispatch();

        Assert.Equal([5L, 5L], alliance.GetHelpRequests().Select(r => r.Id));
        // The counter is read through a static helper, so the expected 2 depends on it standing at
        // zero when the test begins.
        Assert.Equal(2, SessionCounterUtils.Get(SharedAllianceUtils.DemandsCounterKey));
        Assert.All(world.AllianceEvents, e => Assert.Equal(AllianceEventType.HelpAdded, Assert.IsType<AllianceHelpRequestEventArgs>(e).EventType));
        Assert.Equal(2, world.AllianceEvents.Count);
    }

    [Fact]
    public void AHelpEventWithoutARequestIsLoggedAndIgnored()
    {
        var alliance = world.Login().NetworkAlliance!;

        // The event carries no request, which must end in a logged error before the list or the
        // counter is touched.
        new AllianceHelpEventProcessor().HandleEvent(null, new NetworkAllianceHelpEvent());
        world.Dispatch();

        Assert.Contains("Help request missing", world.World.Log.Errors);
        Assert.Empty(alliance.GetHelpRequests());
        Assert.Empty(world.AllianceEvents);
    }

    /// <summary>
    /// The list starts as 5, 7, 5. Removing 5 takes out both copies and leaves 7; removing 99
    /// leaves the list as it was, yet the event is still raised with number 99.
    /// </summary>
    [Theory]
    [InlineData(5L, new long[] { 7 })]
    [InlineData(99L, new long[] { 5, 7, 5 })]
    public void AHelpRemovalDropsEveryRequestOfItsIdAndIsRaisedForAnUnknownIdToo(long removed, long[] left)
    {
        var alliance = world.Login().NetworkAlliance!;
        alliance.GetHelpRequests().AddRange([Request(5), Request(7), Request(5)]);

        new AllianceHelpRemoveEventProcessor().HandleEvent(null, new NetworkAllianceHelpRemoveEvent { helpRequestID = removed });
        world.Dispatch();

        Assert.Equal(left, alliance.GetHelpRequests().Select(r => r.Id));
        var raised = Assert.IsType<AllianceNumberEventArgs>(Assert.Single(world.AllianceEvents));
        Assert.Equal((AllianceEventType.HelpRemove, removed), (raised.EventType, raised.number));
    }

    /// <summary>
    /// Cache experience stands at 0 after login, so the expected value equals the xp sent. A
    /// negative amount is added like a positive one, and 0 changes nothing and so raises nothing.
    /// </summary>
    [Theory]
    [InlineData(40, 40L, true)]
    [InlineData(0, 0L, false)]
    [InlineData(-15, -15L, true)]
    public void CacheExperienceIsAddedAndOnlyAChangeIsRaised(int xp, long expected, bool raised)
    {
        var alliance = world.Login().NetworkAlliance!;

        new AllianceCacheExpEventProcessor().HandleEvent(null, new NetworkAllianceCacheExpEvent { xp = xp });
        world.Dispatch();

        Assert.Equal(expected, alliance.CacheXp);
        Assert.Equal(raised, world.AllianceEvents.Any(e => e.EventType == AllianceEventType.CacheXpChanged));
    }

    [Fact]
    public void ANewPactIsAddedAndAKnownOneOnlyRefreshesTheWorldMap()
    {
        var alliance = world.Login().NetworkAlliance!;
        var processor = new AllianceNapEventProcessor();
        // A local function builds a new pact object for each push, so the second one has to be
        // recognised by its contents and not by reference.
        NetworkAllianceNapAllianceEvent Pact() => new() { napAlliance = new NapAlliance(4401, AllianceWorld.Now, "Embers", "EMB", 3021, 1, 2) };

        processor.HandleEvent(null, Pact());
        world.Dispatch();
        Assert.Equal(AllianceEventType.NapAdded, Assert.Single(world.AllianceEvents).EventType);

        processor.HandleEvent(null, Pact());
        world.Dispatch();

        Assert.Single(alliance.GetNapAlliances());
        // The collected events span both pushes, so a single one means the repeat raised no second
        // NapAdded. The world map did get a TriggerUpdate each time.
        Assert.Single(world.AllianceEvents);
        Assert.Equal([WorldMapEventType.TriggerUpdate, WorldMapEventType.TriggerUpdate], worldMapEvents.Select(e => e.eventType));
    }

    [Fact]
    public void TrialProgressMovesTheAlliancesTrials()
    {
        var alliance = world.Login().NetworkAlliance!;

        new AllianceTrialProgressEventProcessor().HandleEvent(null, new NetworkAllianceTrialProgressEvent { source = TrialSource.AllianceHelp, progress = 3 });

        // The event's AllianceHelp source has to reach the trial with subtype "alliance_help".
        // There is no Dispatch because the progress is written during HandleEvent, and Single also
        // fails if the trial is absent or doubled.
        Assert.Equal(3, alliance.GetTrials().Single(t => t.Subtype == "alliance_help").Progress);
    }

    [Fact]
    public void AnActivityLogLineIsRaisedForAMember()
    {
        world.Login();

        new AllianceActivityLogEventProcessor().HandleEvent(null, new NetworkAllianceActivityLogEvent());
        world.Dispatch();

        Assert.Single(logEvents);
    }

    /// <summary>
    /// Each row pairs a processor with its own event type and the exact warning expected. The pact
    /// event carries no pact, so the alliance has to be checked before the pact is used.
    /// </summary>
    public static TheoryData<INetEventProcessor, AbstractNetworkEvent, string> WithoutAlliance => new()
    {
        { new AllianceCacheExpEventProcessor(), new NetworkAllianceCacheExpEvent { xp = 5 }, "Player does not have an alliance for cache xp" },
        { new AllianceActivityLogEventProcessor(), new NetworkAllianceActivityLogEvent(), "Player does not have an alliance for an activity log" },
        { new AllianceNapEventProcessor(), new NetworkAllianceNapAllianceEvent(), "Player does not have an alliance for a non-aggression pact" },
        { new AllianceTrialProgressEventProcessor(), new NetworkAllianceTrialProgressEvent { progress = 1 }, "Player does not have an alliance" },
    };

    [Theory]
    [MemberData(nameof(WithoutAlliance))]
    public void APlayerWithoutAnAllianceGetsAWarningAndNoEvent(INetEventProcessor processor, AbstractNetworkEvent networkEvent, string warning)
    {
        // The three alliance entries of the snapshot are nulled together, so the login yields a
        // player with no alliance.
        world.World.Login(PlayerWorld.SnapshotWith(("alliance", null), ("alliance_rank", null), ("_alliance", null)));

        processor.HandleEvent(null, networkEvent);
        world.Dispatch();

        // This compares whole log lines, so rewording a warning in a processor means changing its
        // row as well.
        Assert.Contains(warning, world.World.Log.Warnings);
        Assert.Empty(world.AllianceEvents);
        Assert.Empty(worldMapEvents);
        Assert.Empty(logEvents);
    }

    [Fact]
    public void HelpPushesForAPlayerWithoutAnAllianceStopSilently()
    {
        world.World.Login(PlayerWorld.SnapshotWith(("alliance", null), ("alliance_rank", null), ("_alliance", null)));

        // Both help processors get complete events here, so the absent alliance is the only thing
        // that can stop them.
        new AllianceHelpEventProcessor().HandleEvent(null, new NetworkAllianceHelpEvent { request = Request(5) });
        new AllianceHelpRemoveEventProcessor().HandleEvent(null, new NetworkAllianceHelpRemoveEvent { helpRequestID = 5 });
        world.Dispatch();

        Assert.Empty(world.AllianceEvents);
        // Searching for the bare word in either case catches any alliance warning, whatever its
        // wording.
        Assert.DoesNotContain(world.World.Log.Warnings, line => line.Contains("alliance", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("Help request missing", world.World.Log.Errors);
    }

    [Fact]
    public void TheConversationCallbackWaitsForThePartnerFillsTheConversationAndRaisesOneNew()
    {
        world.Login();
        var conversation = new Conversation(new ConversationMold { target = 9001 });
        var filled = new List<long>();
        // The action stands in for filling the conversation and records the partner's uid, which
        // shows how often it ran and for whom.
        var callback = new ConversationPlayerCallback(conversation, (conv, partner) => filled.Add(partner.UniqueId));
        var container = Player.GetContainer(9001)!;
        container.PlayerRetrieved += callback.Callback;

        // Called directly with 9002 while the conversation targets 9001: the wrong player is
        // ignored and the callback goes on waiting.
        callback.Callback(Partner(9002), EventArgs.Empty);
        world.Dispatch();
        Assert.Empty(filled);
        Assert.Empty(conversationEvents);

        // Setting the player raises PlayerRetrieved, which runs the callback with the awaited
        // partner. The second SetPlayer below must have no effect, because the callback does its
        // work only once.
        container.SetPlayer(Partner(9001));
        world.Dispatch();
        container.SetPlayer(Partner(9001));
        world.Dispatch();

        Assert.Equal([9001L], filled);
        var raised = Assert.Single(conversationEvents);
        Assert.Equal(ConversationEventType.New, raised.EventType);
        Assert.Same(conversation, raised.Conversation);
    }

    /// <summary>
    /// Parses a full snapshot under another uid without logging that player in, so the session's
    /// own player stays as it is.
    /// </summary>
    private Player Partner(long uid) =>
        world.World.Parse(PlayerWorld.SnapshotWith(("uid", JsonValue.Create(uid))))!;
}
