/*
 * Checks the chat's data models alone, with no engine or session: each test builds a Channel,
 * Conversation, ChatLine or ChatRoom from plain values, calls it and looks at what it then holds.
 * Channel tests go through Line and Holding, which make lines with chosen ids and a channel
 * already filled with them. Room tests go through R and two theory tables, in which a uid of -1
 * means that the room does not know it yet.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>A channel's lines in id order within its limit, the line text rule, a conversation's limit and the room keys.</summary>
public sealed class ChatModelTests
{
    private static ChatLine Line(long id, string? content = null) => new(new ChatMold { id = id, content = content });

    /// <summary>
    /// Fills the channel in one poll instead of line by line. The ids may come in any order, as the
    /// channel sorts them: 9, 5, 7 is held as 5, 7, 9.
    /// </summary>
    private static Channel Holding(int limit, params long[] ids)
    {
        var channel = new Channel(new ChannelMold { limit = limit });
        channel.SetPolled([.. ids.Select(id => Line(id))]);
        return channel;
    }

    /// <summary>
    /// The channel is full with 5, 7, 9. Adding 8 drops 5. Adding 2 drops 5 as well, although 2 is
    /// lower still, because the place is freed among the held lines before the new one goes in.
    /// Adding 7 replaces the held 7 and drops nothing.
    /// </summary>
    [Theory]
    [InlineData(8, new long[] { 7, 8, 9 })]
    [InlineData(2, new long[] { 2, 7, 9 })]
    [InlineData(7, new long[] { 5, 7, 9 })]
    public void ALineAddedToAFullChannelTakesThePlaceOfTheLowestUnlessItsIdIsHeld(long added, long[] held)
    {
        Channel channel = Holding(3, 9, 5, 7);

        channel.AddChat(Line(added, "new"));

        Assert.Equal(held, channel.Chats.Select(line => line.Id));
        Assert.Single(channel.Chats, line => line.Content == "new");
    }

    [Fact]
    public void APollKeepsTheLiveLinesNewerThanItsNewestAndMayHoldMoreThanTheLimit()
    {
        var channel = new Channel(new ChannelMold { limit = 20 });
        channel.AddChat(Line(6));
        channel.AddChat(Line(3));

        channel.SetPolled([.. Enumerable.Range(1, 5).Select(id => Line(id))]);
        Assert.Equal([1L, 2, 3, 4, 5, 6], channel.Chats.Select(line => line.Id));

        // The newest polled id is 124, so the lines held before, 6 at most, are all older and go.
        // The 25 polled lines stay despite the limit of 20.
        channel.SetPolled([.. Enumerable.Range(100, 25).Select(id => Line(id))]);
        // An addition to an overfull channel removes one line, not the whole excess: 100 goes, 200
        // comes, and the count stays 25.
        channel.AddChat(Line(200));
        Assert.Equal(25, channel.Chats.Count);
        Assert.Equal((101L, 200L), (channel.Chats[0].Id, channel.Chats[^1].Id));
    }

    [Fact]
    public void AChannelWithoutAUsableLimitKeepsFiftyLines()
    {
        var channel = new Channel(new ChannelMold { limit = 0 });

        for (int id = 1; id <= 60; id++)
        {
            channel.AddChat(Line(id));
        }

        Assert.Equal(50, channel.Chats.Count);
        Assert.Equal(11, channel.Chats[0].Id);
    }

    /// <summary>
    /// An update for an id that is not held returns false and adds nothing; for a held one the very
    /// object passed in takes the old line's place.
    /// </summary>
    [Fact]
    public void AnUpdateReplacesTheLineInPlaceOnlyWhenItsIdIsHeld()
    {
        Channel channel = Holding(5, 1, 2, 3);
        ChatLine replacement = Line(2, "again");

        Assert.False(channel.UpdateChat(Line(4)));
        Assert.True(channel.UpdateChat(replacement));

        Assert.Same(replacement, channel.Chats[1]);
        Assert.Equal([1L, 2, 3], channel.Chats.Select(line => line.Id));
    }

    [Theory]
    [InlineData(200, null, true)]
    [InlineData(201, null, false)]
    [InlineData(0, "", false)]
    [InlineData(0, "\t", false)]
    [InlineData(0, "a\nb", false)]
    [InlineData(0, null, false)]
    public void ALineMaySayOneTo200UnitsWithoutAControlCharacter(int letters, string? text, bool valid)
    {
        // An attribute argument must be a constant, so long texts are given as a count of letters
        // and built here. With a count of 0 the text is used as it stands, null included.
        string? content = letters > 0 ? new string('a', letters) : text;

        Assert.Equal(valid, ChatLine.IsContentValid(content));
    }

    /// <summary>
    /// B and C share the time 2, and the tie goes to the one added first, B. The dropped message A
    /// no longer counts as unread, which leaves 2.
    /// </summary>
    [Fact]
    public void AFullConversationDropsItsOldestMessage()
    {
        var conversation = new Conversation(new ConversationMold { limit = 2 });
        Message a = new(new MessageMold { content = "A", sent_ts = 1, read = false });
        Message b = new(new MessageMold { content = "B", sent_ts = 2, read = false });
        Message c = new(new MessageMold { content = "C", sent_ts = 2, read = false });

        conversation.AddMessage(a);
        conversation.AddMessage(b);
        conversation.AddMessage(c);

        Assert.Equal(["B", "C"], conversation.GetMessages().Select(message => message.Content));
        Assert.Same(b, conversation.GetMostRecentMessage());
        Assert.Equal(2, conversation.UnreadMessageCount());
    }

    /// <summary>
    /// The creation time does not stand in for a missing message: last updated is 0 until a message
    /// is added and is then that message's sent time.
    /// </summary>
    [Fact]
    public void AConversationWithNothingSaidHasNoRecentMessageAndWasLastUpdatedAtZero()
    {
        var conversation = new Conversation(new ConversationMold { limit = 5, created_ts = 1_700_000_000 });

        Assert.Null(conversation.GetMostRecentMessage());
        Assert.Equal(0, conversation.LastUpdatedTime());
        Assert.False(conversation.HasUnreadMessages());
        Assert.Equal(1_700_000_000, conversation.CreatedTime);

        conversation.AddMessage(new Message(new MessageMold { sent_ts = 1_700_000_500 }));
        Assert.Equal(1_700_000_500, conversation.LastUpdatedTime());
    }

    /// <summary>
    /// Goes through the document parser because only there can the field be absent, and absent
    /// means read. Just an explicit false leaves the message unread.
    /// </summary>
    [Theory]
    [InlineData("""{"content": "hi"}""", true)]
    [InlineData("""{"content": "hi", "read": false}""", false)]
    [InlineData("""{"content": "hi", "read": true}""", true)]
    public void AMessageWhoseDocumentDoesNotSayIsRead(string document, bool read)
    {
        var conversation = new Conversation(new ConversationMold { limit = 5 });
        conversation.AddMessage(new Message(Parse<MessageMold>(document)!));

        Assert.Equal(read, conversation.GetMessages()[0].Read);
        Assert.Equal(read ? 0 : 1, conversation.UnreadMessageCount());

        conversation.MarkRead();
        Assert.Equal(0, conversation.UnreadMessageCount());
    }

    /// <summary>
    /// Only the low eight bits count: 258 is 256 + 2 and shows as 2, System, while 259 is 256 + 3
    /// and shows as 3, Admin.
    /// </summary>
    [Theory]
    [InlineData(2, ChatDisplayType.System)]
    [InlineData(258, ChatDisplayType.System)]
    [InlineData(259, ChatDisplayType.Admin)]
    public void ALinesDisplayMarkIsKeptInEightBits(int display, ChatDisplayType shown)
    {
        Assert.Equal(shown, new ChatLine(new ChatMold { display = display }).DisplayType);
    }

    /// <summary>
    /// Lines that come with the channel's own document count as a poll, and they are sorted as
    /// well: 3, 1 is held as 1, 3.
    /// </summary>
    [Fact]
    public void AChannelThatCameWithLinesIsPolledBeforeAnyPoll()
    {
        Zorvikar.Client.Tests.Data.Documents.Fixtures.TestRegistry.FillServerRegistry(Registry);
        var empty = new Channel(new ChannelMold { limit = 5 });
        var holding = new Channel(new ChannelMold { limit = 5, chat = [new ChatMold { id = 3 }, new ChatMold { id = 1 }] });

        Assert.False(empty.IsPolled);
        Assert.True(holding.IsPolled);
        Assert.Equal([1L, 3], holding.Chats.Select(line => line.Id));
    }

    private static ChatRoom R(ChatRoomType type, ChatDisplayRoomType display, long target, long channel) => new(type, display, target, channel);

    /// <summary>
    /// The match has a direction. A room without uids matches one that has them, but the reverse
    /// fails, as the first two rows show. Sharing the target is enough when the channel is unknown,
    /// different uids on both sides fail, and a different room type fails even with equal uids and
    /// tab.
    /// </summary>
    public static TheoryData<ChatRoom, ChatRoom, bool> PartialMatches => new()
    {
        { R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1), R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77), true },
        { R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77), R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1), false },
        { R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, -1), R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77), true },
        { R(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 3, 10), R(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 4, 11), false },
        { R(ChatRoomType.Realm, ChatDisplayRoomType.Alliance, 3, 10), R(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 3, 10), false },
    };

    [Theory]
    [MemberData(nameof(PartialMatches))]
    public void ARoomPartlyMatchesOneOfItsTypesThatSharesAUidOrCompletesIt(ChatRoom room, ChatRoom other, bool matches) =>
        Assert.Equal(matches, room.IsPartialMatch(other));

    /// <summary>
    /// Without overwrite a room takes only missing uids and keeps its own tab, so EndGameRealm
    /// stays when 9 and 12 come from an RvRRealm room. With overwrite the tab is taken too. The
    /// private room, and a room of another type, come out unchanged even with overwrite.
    /// </summary>
    public static TheoryData<ChatRoom, ChatRoom, bool, ChatRoom> Merges => new()
    {
        { R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, -1), R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77), false, R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77) },
        { R(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, -1, -1), R(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, 9, 12), false, R(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, 9, 12) },
        { R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 40), R(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, 9, 12), true, R(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, 9, 12) },
        { ChatManager.MessageRoom, R(ChatRoomType.Message, ChatDisplayRoomType.Message, 4, 4), true, ChatManager.MessageRoom },
        { R(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 3, -1), R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77), true, R(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 3, -1) },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void AMergeTakesTheUidsARoomLacksOrAllOfTheOtherWithOverwrite(ChatRoom room, ChatRoom other, bool overwrite, ChatRoom merged) =>
        Assert.Equal(merged, room.Merge(other, overwrite));

    [Fact]
    public void RoomsThatDifferOnlyInTheirTabAreUnequalWithOneHashAndOnlyAChannelRoomWaitsForUids()
    {
        ChatRoom home = R(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77);
        ChatRoom rvr = home with { displayRoomType = ChatDisplayRoomType.RvRRealm };

        Assert.NotEqual(home, rvr);
        Assert.Equal(home.GetHashCode(), rvr.GetHashCode());
        // The hash starts at 31 plus the room type, then multiplies by 31 and adds the next uid,
        // target before channel: ((31 + 0) * 31 + 5) * 31 + 77 = 30023. The tab is left out, so
        // rooms differing only in that collide and Equals has to tell them apart.
        Assert.Equal(unchecked((((31 + 0) * 31) + 5) * 31 + 77), home.GetHashCode());
        // A long uid is folded by combining its upper and lower 32 bits with exclusive or: 1 above
        // and 2 below give 3, so the whole is 32 * 961 + 3 = 30755.
        Assert.Equal(unchecked(((31 + 1) * 31 * 31) + (1 ^ 2)), R(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 0, (1L << 32) | 2).GetHashCode());
        // The cast picks the Equals that takes any object, which must answer false for a foreign
        // type.
        Assert.False(home.Equals((object)"ChatRoom"));
        Assert.False(ChatManager.MessageRoom.IsIncomplete());
        Assert.True(R(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 3, -1).IsIncomplete());
        Assert.Equal("ChatRoom [roomType=Realm, displayRoomType=HomeRealm, targetUid=5, channelUid=77]", home.ToString());
    }
}
