/*
 * Exercises the chat room registry and the unread counters without any window. Registry calls
 * change the list and the active room at once, while their events wait in the message queue until
 * Dispatch processes it. Tests of state therefore assert straight after the call, and tests of
 * events dispatch first and then read the recorded list. Rooms are compared by value, so a copy
 * made with other uids counts as another room.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>The registry's merges, switches and fall-backs as views hear them on the next dispatch, and the unread counters.</summary>
public sealed class ChatRoomRegistryTests : IDisposable
{
    /// <summary>
    /// The last two arguments are the target uid and the channel uid; -1 in either place means it
    /// is not known yet.
    /// </summary>
    private static readonly ChatRoom Home = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77);
    private static readonly ChatRoom Alliance = new(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 3, 10);
    private static readonly ChatRoom EventRealm = new(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, 9, 12);

    private readonly ModelWorld world = new();
    private readonly ChatRooms rooms = new();
    private readonly List<(ChatRoomEventType Type, ChatRoom Room)> heard = [];

    public ChatRoomRegistryTests()
    {
        // Empties the queue before subscribing, so messages left from the setup cannot end up in
        // the recorded events.
        MessageHandler.Instance().ProcessQueue();
        rooms.ChatRoomEvent += (_, e) => heard.Add((e.eventType, e.chatRoom));
    }

    public void Dispose() => world.Dispose();

    private static void Dispatch() => MessageHandler.Instance().ProcessQueue();

    [Fact]
    public void ARoomWhoseUidsArriveIsMergedIntoTheOneThatWaitedAndViewsHearNewThenUpdateNextDispatch()
    {
        rooms.RegisterRoom(Home with { channelUid = -1 });
        rooms.RegisterRoom(Home);
        Assert.Empty(heard);

        Dispatch();

        Assert.Equal(Home, Assert.Single(rooms.GetChatRooms()!));
        // The New event keeps the room as it was when first registered, with channel -1, although
        // the registry already holds the completed one by the time it is delivered.
        Assert.Equal([(ChatRoomEventType.New, Home with { channelUid = -1 }), (ChatRoomEventType.Update, Home)], heard);
    }

    [Theory]
    [InlineData(-1L, -1L)]
    [InlineData(5L, -1L)]
    public void TheActiveRoomThatWaitedForItsUidsTakesThemWhenTheyArrive(long targetUid, long channelUid)
    {
        ChatRoom waiting = Home with { targetUid = targetUid, channelUid = channelUid };
        rooms.RegisterRoom(waiting);
        rooms.SetActiveRoom(waiting);
        // Another room of type Realm is registered in between, so the arriving uids must find the
        // waiting room by more than its room type or its place at the end of the list.
        rooms.RegisterRoom(EventRealm);

        rooms.RegisterRoom(Home);

        Assert.Equal(Home, rooms.ActiveRoom);
    }

    [Fact]
    public void ARoomCompletedBesideTheActiveOneLeavesTheActiveRoomAsItWas()
    {
        rooms.RegisterRoom(Home with { channelUid = -1 });
        // The active room here was never registered, and completing Home must not make Home
        // active.
        rooms.SetActiveRoom(Alliance);

        rooms.RegisterRoom(Home);

        Assert.Equal(Alliance, rooms.ActiveRoom);
    }

    [Fact]
    public void ThePrivateRoomRegisteredTwiceStaysOneAndAnAllianceWithOtherUidsStandsBeside()
    {
        rooms.RegisterRoom(ChatManager.MessageRoom);
        rooms.RegisterRoom(ChatManager.MessageRoom);
        rooms.RegisterRoom(ChatManager.AlliancePlaceholderRoom);
        rooms.RegisterRoom(Alliance);
        rooms.RegisterRoom(Alliance with { targetUid = 4, channelUid = 11 });

        // Alliance takes the placeholder's place in second position, whereas the later alliance,
        // with target 4 and channel 11 against 3 and 10, conflicts with known uids and is added as
        // a third room.
        Assert.Equal([ChatManager.MessageRoom, Alliance, Alliance with { targetUid = 4, channelUid = 11 }], rooms.GetChatRooms());
    }

    [Fact]
    public void SwitchingToTheActiveRoomStillPostsASwitch()
    {
        var switches = new List<ChatRoomSwitchEventArgs>();
        // Keeps switch events only; other kinds add an empty list.
        rooms.ChatRoomEvent += (_, e) => switches.AddRange(e is ChatRoomSwitchEventArgs s ? [s] : []);
        rooms.SetActiveRoom(Home);
        rooms.SetActiveRoom(Home);

        Dispatch();

        // The last event is the second call's, so its previous and new room are both Home.
        Assert.Equal(Home, switches[^1].prevChatRoom);
        Assert.Equal(Home, switches[^1].chatRoom);
    }

    /// <summary>
    /// In the first row Home is registered before Alliance and still loses, so the choice goes by
    /// type and not by order. In the last row the private room is no fall-back, so the event realm
    /// stays active even though it is no longer registered.
    /// </summary>
    public static TheoryData<ChatRoom[], ChatRoom> FallBacks => new()
    {
        { [Home, Alliance, EventRealm], Alliance },
        { [Home, EventRealm], Home },
        { [ChatManager.MessageRoom, EventRealm], EventRealm },
    };

    [Theory]
    [MemberData(nameof(FallBacks))]
    public void RemovingTheEventRealmShownFallsBackToTheAllianceThenTheHomeRealmElseStays(ChatRoom[] registered, ChatRoom active)
    {
        foreach (var room in registered)
        {
            rooms.RegisterRoom(room);
        }

        rooms.SetActiveRoom(EventRealm);
        rooms.RemoveEventRealmRoom();

        Assert.Equal(active, rooms.ActiveRoom);
        Assert.False(rooms.HasChatRoom(EventRealm));
    }

    [Fact]
    public void AllRoomsOfTheTypesGoWhateverTheirUidsAndTheRemovalCarriesTheRoomAsked()
    {
        rooms.RegisterRoom(Home);
        // Home has uids 5 and 77 and the request 8 and 90, so only the two types match.
        ChatRoom asked = Home with { targetUid = 8, channelUid = 90 };

        rooms.UnregisterRoom(asked, true);
        Dispatch();

        Assert.Equal(0, rooms.GetNumChatRooms());
        Assert.Equal((ChatRoomEventType.Remove, asked), heard[^1]);
        // A registry that never had a room answers null and not an empty list, so callers must
        // allow for null.
        Assert.Null(new ChatRooms().GetChatRooms());
    }

    [Fact]
    public void ACounterIsMadeOnlyByAChangeAndRoomsOfOtherChannelsCountApart()
    {
        var unread = new UnreadMessageModule();
        var changes = new List<(ChatRoom, int)>();
        unread.UnreadMessagesChanged += (room, count) => changes.Add((room, count));

        // Reading a missing counter gives 0 and raises no change: the list below starts with the
        // first increase.
        Assert.Equal(0, unread.GetCount(Home));
        Assert.Equal(0, unread.GetTotalUnread());
        unread.IncreaseUnreadCount(Home, 1);
        unread.IncreaseUnreadCount(Home, 1);
        unread.IncreaseUnreadCount(Home with { channelUid = 78 }, 1);
        unread.ClearNotificationCount(Home with { channelUid = 78 });

        // Home counts 1, then 2; channel 78 goes to 1 and is cleared to 0, which leaves a total of
        // 2 + 0.
        Assert.Equal((2, 2), (unread.GetCount(Home), unread.GetTotalUnread()));
        Assert.Equal([(Home, 1), (Home, 2), (Home with { channelUid = 78 }, 1), (Home with { channelUid = 78 }, 0)], changes);
    }
}
