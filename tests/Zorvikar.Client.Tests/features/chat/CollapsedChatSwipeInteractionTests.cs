/*
 * Checks how a swipe on the collapsed chat line changes the chat manager's active room. Each test
 * logs a player in where one is needed, drives the interaction component directly and then reads
 * ActiveRoom. The two directions run through realm, alliance and message rooms in opposite orders.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Chat;

public sealed class CollapsedChatSwipeInteractionTests : IDisposable
{
    private readonly EngineWorld running = new();

    public void Dispose() => running.Dispose();

    private static ChatManager Chat => ChatManager.Get()!;

    /// <summary>
    /// Both rows end at the realm room they started from, so three swipes make a full round. The
    /// start room is set explicitly, because the expected order depends on it.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { ChatRoomType.Alliance, ChatRoomType.Message, ChatRoomType.Realm })]
    [InlineData(false, new[] { ChatRoomType.Message, ChatRoomType.Alliance, ChatRoomType.Realm })]
    public void EachSwipeMovesToTheNextRoomItsWay(bool leftSwipe, ChatRoomType[] rooms)
    {
        running.World.Login();
        // From the home realm's room, where a player without an alliance starts.
        Chat.SetActiveRoom(Chat.GetChatRoomOfType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm));
        CollapsedChatSwipeInteraction swipe = new SceneObject("Chat Line").AddComponent<CollapsedChatSwipeInteraction>();
        swipe.isLeftSwipe = leftSwipe;
        var seen = new List<ChatRoomType>();

        for (int i = 0; i < rooms.Length; i++)
        {
            swipe.OnInteractEnded(null!, false);
            seen.Add(Chat.ActiveRoom.roomType);
        }

        Assert.Equal(rooms, seen);
    }

    [Fact]
    public void TheAllianceRoomIsThePlayersAllianceOnItsChannel()
    {
        var player = running.World.Login();
        player.NetworkAlliance!.Channel = 77;
        new SceneObject("Chat Line").AddComponent<CollapsedChatSwipeInteraction>().CycleToAlliance(player);

        // The room's uid comes from the player's alliance and its channel from NetworkAlliance, so
        // the 77 set above must reappear here.
        Assert.Equal(new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, player.GetAllianceUid(), 77), Chat.ActiveRoom);
    }

    [Fact]
    public void WithoutAPlayerOrWhenDisabledASwipeChangesNothing()
    {
        CollapsedChatSwipeInteraction swipe = new SceneObject("Chat Line").AddComponent<CollapsedChatSwipeInteraction>();
        ChatRoom before = Chat.ActiveRoom;

        swipe.OnInteractEnded(null!, false);
        Assert.Equal(before, Chat.ActiveRoom);
        running.World.Login();
        // Taken again after the login, which may itself change the active room, so that only the
        // swipe is measured. The true passed below is what makes the swipe be ignored.
        ChatRoom atLogin = Chat.ActiveRoom;
        swipe.OnInteractEnded(null!, true);

        Assert.Equal(atLogin, Chat.ActiveRoom);
    }
}
