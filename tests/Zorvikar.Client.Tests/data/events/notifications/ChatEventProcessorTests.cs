/*
 * Checks how system chat lines with a JSON body become landmark and title events, and when they
 * also change a cached player's title. The constructor logs in a player and collects both kinds of
 * event. Each test sends a body through Line, which wraps it in a chat event with a given display
 * value, hands it to the processor and dispatches; one test bypasses Line to pass an event of the
 * wrong type.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

public sealed class ChatEventProcessorTests : IDisposable
{
    /// <summary>
    /// Leaves out all alliance and faction keys on purpose, as the test of the default values
    /// depends on their absence.
    /// </summary>
    private const string TakenBody = """{"source": "capturable_taken", "capturable": "spire", "player_uid": 42, "player_name": "Ada"}""";

    private readonly PlayerWorld world = new("""{"title": {"_subtypes": {"warlord": {"name": "Warlord"}}}}""");
    private readonly ChatEventProcessor processor = new();
    private readonly List<LandmarkEventArgs> landmarks = [];
    private readonly List<TitleEventArgs> titles = [];
    private readonly Player player;

    public ChatEventProcessorTests()
    {
        player = world.Login();
        world.Events.LandmarkEvent += (_, args) => landmarks.Add(args);
        world.Events.TitleEvent += (_, args) => titles.Add(args);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows surround 2, the display value with which the same body does raise an event, so the
    /// display alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void OnlySystemLinesAreRead(int display)
    {
        Line(display, TakenBody);
        Assert.Empty(landmarks);
    }

    [Fact]
    public void ATakenLandmarkWithoutAllianceKeysHasFactionZeroAndAllianceMinusOne()
    {
        Line(2, TakenBody);

        var taken = Assert.IsType<LandmarkPlayerStateEventArgs>(Assert.Single(landmarks));
        Assert.Equal((LandmarkEventType.Taken, "spire"), (taken.eventType, taken.landmarkSubtype));
        // Comparing the whole value pins down each default at once: alliance -1, null for the
        // missing texts and 0 for the missing numbers.
        Assert.Equal(new LandmarkEventPlayerData(42, "Ada", -1, null, null, 0, 0), taken.playerData);
    }

    [Fact]
    public void ATitleGrantedToACachedPlayerIsGrantedByThePlayerNamedWhenNoAllianceGrantedIt()
    {
        Player other = world.Parse(PlayerWorld.SnapshotWith(("uid", JsonValue.Create(8002L))))!;
        // The title can be changed on a player found in the session's cache, so the target has to
        // be added before the line arrives.
        world.Session.GetPlayerCache().AddPlayer(other);

        // An alliance_uid of 0 counts as no granting alliance, so player_uid 77 is recorded as the
        // granter.
        Line(2, """{"source": "title_granted", "target_uid": 8002, "title_subtype": "warlord", "alliance_uid": 0, "player_uid": 77}""");

        Assert.Equal(("warlord", 77L), (other.Title?.Subtype, other.Title?.GrantedByPlayer));
        var granted = Assert.IsType<TitleGrantedChatEventArgs>(Assert.Single(titles));
        Assert.Equal((8002L, "warlord", 0L, 77L), (granted.targetUid, granted.titleSubtype, granted.grantingAllianceUid, granted.gratingPlayerUid));
    }

    [Fact]
    public void ATitleGrantedToThePlayerIsAnnouncedButLeavesItsTitleAlone()
    {
        // Clearing the title first makes an unwanted grant visible, whatever the snapshot held.
        player.Title = null;
        Line(2, $$"""{"source": "title_granted", "target_uid": {{player.GetUniqueId()}}, "title_subtype": "warlord", "alliance_uid": 5}""");
        Assert.Null(player.Title);
        Assert.IsType<TitleGrantedChatEventArgs>(Assert.Single(titles));
    }

    /// <summary>
    /// A revoke is announced even for an unknown player. Text that is not JSON, a body without a
    /// source and an unknown source give no event.
    /// </summary>
    [Theory]
    [InlineData("""{"source": "title_revoked", "target_uid": 9999}""", 1)]
    [InlineData("not json", 0)]
    [InlineData("""{"capturable": "spire"}""", 0)]
    [InlineData("""{"source": "dance"}""", 0)]
    public void ARevokeForAPlayerNotCachedIsStillAnnouncedAndABodyThatDoesNotReadIsPassedOver(string body, int expected)
    {
        // The log may already hold errors, so the count is compared with its earlier value to show
        // that a bad body is passed over without a new one.
        int errorsBefore = world.Log.Errors.Count;
        Line(2, body);
        Assert.Equal(expected, titles.Count);
        Assert.Empty(landmarks);
        Assert.Equal(errorsBefore, world.Log.Errors.Count);
    }

    [Fact]
    public void AnythingButAChatLineIsAnError()
    {
        // A wrong event type is logged and not thrown. The prefix is matched because the rest of
        // the line depends on the type.
        processor.HandleEvent(this, EventArgs.Empty);
        Assert.Contains(world.Log.Errors, line => line.StartsWith("Unexpected event type [type=", StringComparison.Ordinal));
    }

    private void Line(int display, string content)
    {
        processor.HandleEvent(this, new NetworkChatEventArgs(1, new ChatMold { display = display, content = content }));
        world.Dispatch();
    }
}
