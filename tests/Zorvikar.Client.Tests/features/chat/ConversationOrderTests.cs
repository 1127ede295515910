/*
 * Calls the chat's two comparison functions directly, with no engine or session running.
 * ConversationListPanel.Compare is given pairs of conversations that With builds from lists of
 * send times, and its sign is checked. ChatRoomButtonPanel.SortChatRooms is passed to List.Sort as
 * the comparison and the whole resulting order is checked.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The orders the private room shows things in: conversations without messages above the rest, the rest newest
/// first; room tabs home realm, event realms, alliance, private, two rooms of a kind by their target.
/// </summary>
public sealed class ConversationOrderTests
{
    /// <summary>
    /// The target depends only on the number of messages, so two lists of equal length give the
    /// same target and only their send times can tell them apart. An empty list gives a
    /// conversation with no messages.
    /// </summary>
    private static Conversation With(params long[] sentTimes)
    {
        var conversation = new Conversation(new ConversationMold { target = 7000 + sentTimes.Length });
        foreach (long sent in sentTimes)
        {
            conversation.AddMessage(new Message(new MessageMold { sender = 7002, target = 7001, sent_ts = sent, content = "at " + sent }));
        }

        return conversation;
    }

    [Theory]
    [InlineData(new long[] { 100 }, new long[] { 200 }, 1)]
    [InlineData(new long[] { 200 }, new long[] { 100 }, -1)]
    [InlineData(new long[] { 50, 300 }, new long[] { 200 }, -1)]
    [InlineData(new long[0], new long[] { 200 }, -1)]
    [InlineData(new long[] { 200 }, new long[0], 1)]
    [InlineData(new long[0], new long[0], 0)]
    public void ConversationsWithoutMessagesComeFirstThenTheNewestLastMessageFirst(long[] a, long[] b, int sign)
    {
        // Only the sign of a comparison has meaning, so its size is dropped. For { 50, 300 }
        // against { 200 } the last times 300 and 200 are compared, so the first conversation goes
        // ahead and the sign is -1.
        Assert.Equal(sign, Math.Sign(ConversationListPanel.Compare(With(a), With(b))));
    }

    [Fact]
    public void RoomTabsStandHomeRealmAllianceAndPrivateWhateverTheOrderTheyCameInAndTwoHomesByTheirTarget()
    {
        var message = new ChatRoom(ChatRoomType.Message, ChatDisplayRoomType.Message, -1, -1);
        var alliance = new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 501, 9);
        var laterHome = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 30, 7);
        var home = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 21, 8);
        List<ChatRoom> rooms = [message, alliance, laterHome, home];

        // The rooms start with the private room first and the home realms last, so leaving the
        // list as it was would fail.
        rooms.Sort(ChatRoomButtonPanel.SortChatRooms);

        Assert.Equal([home, laterHome, alliance, message], rooms);
    }
}
