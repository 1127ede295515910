/*
 * Feeds chat lines to the message list of the expanded chat window and compares two views of it:
 * ReceivedChat, which holds the lines kept, and Rows, which holds the row objects made for them.
 * The constructor's list has no canvas above it and serves the tests of order, limit and
 * translation. Tests that depend on the view's size make their own list with Window, under a 1280
 * by 720 canvas, and step frames so the layout can settle. Line makes the messages, whose ids
 * alone set their order.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Utils;
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The chat window's list of the home realm's lines for the reader (7001): a poll replaces what it shows, a live line
/// goes in at its place by id, the oldest goes once the room's limit is passed, a translation refreshes its row
/// in place, and rows stand only for the lines in view.
/// </summary>
public sealed class ChatExpandedTextAreaPanelTests : IDisposable
{
    private static readonly ChatRoom RealmRoom = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 3021, 77);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly ChatExpandedTextAreaPanel list;

    public ChatExpandedTextAreaPanelTests()
    {
        world.Login();
        ChatExpandedPanel panel = ChatExpandedPanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
        panel.channelState!.SceneObject.SetActive(true);
        list = panel.channelState.channelPanel!.messagesPanel!;
        list.SetChatRoom(RealmRoom);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The ids in row order. Rows may cover only part of the kept lines, so use ReceivedChat to
    /// check the whole list.
    /// </summary>
    private long[] ShownIds() => [.. list.Rows.Select(row => ((ChatLine)row.Message!).Id)];

    [Fact]
    public void APollReplacesTheListAndALiveLineGoesInAtItsPlaceById()
    {
        list.HandleChatPoll([Line(1), Line(2)]);
        list.HandleChatPoll([Line(5), Line(3)]);
        list.AddChat(Line(4));

        Assert.Equal([3L, 4L, 5L], ShownIds());
        Assert.Equal([3L, 4L, 5L], list.ReceivedChat.Select(model => model.message.Id));
        int[] places = [.. list.Rows.Select(row => row.SceneObject.SiblingIndex)];
        Assert.Equal(places.Order(), places);
    }

    [Fact]
    public void PastTheRoomsLimitTheOldestLineAndItsRowGo()
    {
        int limit = ChatLimits.GetLimit(ChatRoomType.Realm);
        list.HandleChatPoll([.. Enumerable.Range(1, limit).Select(id => Line(id))]);

        list.AddChat(Line(limit + 1));

        Assert.Equal(limit, list.ReceivedChat.Count);
        // With ids 1 to limit held, adding limit + 1 pushes out id 1, so the list runs from 2 to
        // limit + 1 and its count stays the same.
        Assert.Equal((2L, limit + 1L), (list.ReceivedChat[0].message.Id, list.ReceivedChat[^1].message.Id));
        Assert.DoesNotContain(1L, ShownIds());
        Assert.Equal(limit + 1L, ShownIds()[^1]);
    }

    [Fact]
    public void ATranslationRefreshesTheRowOfItsLineInPlace()
    {
        list.HandleChatPoll([Line(1, "de-DE"), Line(2)]);
        MessageViewChat row = list.Rows[0];
        // A new object with the same id, so the list has to find the line by id and not by
        // reference.
        ChatLine translated = Line(1, "de-DE");
        translated.Translations.Add(new Translation(new TranslationMold { language = "en-US", content = "good morning" }));

        list.UpdateChat(translated);

        // The same row object must remain: a rebuilt row could show the right text and still fail
        // here.
        Assert.Same(row, list.Rows[0]);
        Assert.Equal("good morning", row.contentText!.Text);
        Assert.False(list.ReceivedChat[0].displayOriginal);
    }

    /// <summary>
    /// Opens a second chat window under the given parent, so that its view takes a real size. The
    /// constructor's list stays as it was.
    /// </summary>
    private static ChatExpandedTextAreaPanel Window(RectTransform parent)
    {
        ChatExpandedPanel panel = ChatExpandedPanel.Blueprint.Instantiate(parent.SceneObject);
        panel.SceneObject.SetActive(true);
        panel.channelState!.SceneObject.SetActive(true);
        ChatExpandedTextAreaPanel made = panel.channelState.channelPanel!.messagesPanel!;
        made.SetChatRoom(RealmRoom);
        return made;
    }

    /// <summary>
    /// Every line has the same sent time, so ordering by time couldn't tell them apart. The sender
    /// is 7002, not the reader.
    /// </summary>
    private static ChatLine Line(long id, string language = "en-US") => new(new ChatMold
    {
        id = id, sender = 7002, sender_name = "Ann", content = "line " + id, display = 0, language = language, sent_ts = PlayerWorld.ServerTime,
    });

    [Fact]
    public void OnlyTheLinesInViewHaveRowsAndScrollingToTheTopMakesTheRowsOfTheOldest()
    {
        RectTransform canvas = UiObjects.Create("Canvas").WithSize(new Vector2(1280f, 720f));
        canvas.SceneObject.AddComponent<Canvas>();
        // Hides the field of the same name, and the local ShownIds below hides the method, so the
        // whole test reads the sized list.
        ChatExpandedTextAreaPanel list = Window(canvas);
        int limit = ChatLimits.GetLimit(ChatRoomType.Realm);
        long[] ShownIds() => [.. list.Rows.Select(row => ((ChatLine)row.Message!).Id)];
        list.HandleChatPoll([.. Enumerable.Range(1, limit).Select(id => Line(id))]);
        // 0 is the bottom of the scroll, where the newest line is, and 1 is the top.
        list.scrollRect!.VerticalNormalizedPosition = 0f;
        engine.StepFrames(2);

        Assert.InRange(list.Rows.Count, 1, limit - 1);
        Assert.Equal((long)limit, ShownIds()[^1]);
        // The rows are one unbroken run of the kept lines: the index of the first plus their
        // number reaches the end of the list.
        Assert.Equal(list.FirstShownIndex + list.Rows.Count, limit);

        list.scrollRect.VerticalNormalizedPosition = 1f;
        engine.StepFrames(2);

        Assert.Equal(1L, ShownIds()[0]);
        Assert.InRange(list.Rows.Count, 1, limit - 1);
    }

    // The lines' estimated heights exceed their laid-out ones, and the view under the room tabs only takes its size
    // in the first layout: the rows and spacers change the content's height over the first frames.
    [Theory]
    [InlineData(8)]
    [InlineData(25)]
    public void APolledListThatOverflowsItsViewEndsAtItsNewestLineOnceItsRowsSettle(int count)
    {
        RectTransform canvas = UiObjects.Create("Canvas").WithSize(new Vector2(1280f, 720f));
        canvas.SceneObject.AddComponent<Canvas>();
        ChatExpandedTextAreaPanel list = Window(canvas);
        // A count above the limit would lose its oldest lines, and the sum of index and rows at
        // the end would fall short of it.
        count = Math.Min(count, ChatLimits.GetLimit(ChatRoomType.Realm));

        list.HandleChatPoll([.. Enumerable.Range(1, count).Select(id => Line(id))]);
        // Nothing here sets the scroll position, so the list has to bring itself to the newest
        // line and stay there while heights change.
        engine.StepFrames(6);

        RectTransform content = (RectTransform)list.scrollView!;
        // If the lines fitted the view there would be nothing to scroll, and the position checked
        // next would prove nothing.
        Assert.True(content.Rect.Height > list.scrollRect!.Viewport!.Rect.Height, "the lines overflow the view");
        Assert.InRange(list.scrollRect.VerticalNormalizedPosition, 0f, 0.001f);
        Assert.Equal((long)count, ((ChatLine)list.Rows[^1].Message!).Id);
        Assert.Equal(count, list.FirstShownIndex + list.Rows.Count);
    }
}
