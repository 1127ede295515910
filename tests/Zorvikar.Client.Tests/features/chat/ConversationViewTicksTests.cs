/*
 * Builds one conversation row whose last message has a chosen age, then asks the shared Ticker
 * under which period the row is registered. Row sends the message that many seconds before the
 * test world's server time, so the age is exact. Ages and world time are in seconds, while ticker
 * periods are in milliseconds. Tests use the result of Ticker.Remove to learn whether a row was
 * still registered.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// A row of the conversation list keeps its last message's age current on the shared ticker: every second while the
/// message is under two minutes old, every minute under two hours, every hour beyond, and it moves on as it ages.
/// </summary>
public sealed class ConversationViewTicksTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the engine is running before the player world
    /// is made, and Dispose takes them down in reverse.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public ConversationViewTicksTests() => world.Login();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Init gives the row its conversation before the row is activated, so it already has a message
    /// to measure when it becomes active.
    /// </summary>
    private static ConversationView Row(long age)
    {
        var conversation = new Conversation(new ConversationMold { target = 7002 });
        conversation.AddMessage(new Message(new MessageMold { sender = 7002, target = 7001, sent_ts = PlayerWorld.ServerTime - age, content = "hi" }));
        ConversationView row = ConversationView.Blueprint.Instantiate();
        row.Init(new ConversationModel(conversation), new ConversationPresenter());
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>
    /// The ages are 90 seconds, 90 minutes and 3 hours, one inside each range.
    /// </summary>
    [Theory]
    [InlineData(90, 1000)]
    [InlineData(90 * 60, 60000)]
    [InlineData(3 * 3600, 3600000)]
    public void ARowTicksByItsLastMessagesAgeAndIsOnTheTickerOnce(long age, long period)
    {
        ConversationView row = Row(age);
        row.OnMessageReceived();

        Ticker ticker = Ticker.Get(false)!;
        Assert.True(ticker.Contains(period, row));
        Assert.True(ticker.Remove(row));
        // The first Remove took the row off, so a second success would mean that OnMessageReceived
        // had registered it twice.
        Assert.False(ticker.Remove(row));
    }

    [Fact]
    public void ARowUnderAMinuteOldShowsNoAgeThenAtTwoMinutesShowsItsMinutesAndTicksEveryMinute()
    {
        ConversationView row = Row(50);
        Assert.Equal(string.Empty, row.timeText!.Text);

        // 50 + 70 = 120 seconds, exactly the two-minute limit. The row is then ticked by hand, and
        // that tick must move it from the 1000 to the 60000 period.
        world.Tick(70);
        row.Tick(1000);

        Assert.True(Ticker.Get(false)!.Contains(60000, row));
        Assert.False(Ticker.Get(false)!.Contains(1000, row));
        Assert.Equal("~script_minutes_ago", row.timeText.Text);
    }

    [Fact]
    public void AHiddenRowLeavesTheTicker()
    {
        ConversationView row = Row(90);

        row.SceneObject.SetActive(false);

        Assert.False(Ticker.Get(false)!.Remove(row));
    }
}
