/*
 * Checks the small display helpers of the chat: the elapsed-time text, the form of it that updates
 * a label, and the sprite that marks a room. The engine is started because the label has to live
 * on a scene object.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>A line's time-ago text, written only when its number changes, and a room's marker.</summary>
public sealed class ChatUIUtilsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly ModelWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The number is rounded down within its unit: 2 h 59 min shows 2 h, and 3 days 23 hours shows
    /// 3 d. Below one minute, and for a time in the future, the text is empty.
    /// </summary>
    [Theory]
    [InlineData(59, "")]
    [InlineData(65, "1 min")]
    [InlineData((2 * 3600) + (59 * 60), "2 h")]
    [InlineData((3 * 86400) + (23 * 3600), "3 d")]
    [InlineData(-10, "")]
    public void TheTimeAgoIsInMinutesBelowAnHourHoursBelowADayThenDays(int seconds, string shown) =>
        Assert.Equal(shown, ChatUIUtils.GetTimeElapsedText(TimeSpan.FromSeconds(seconds), "{0} min", "{0} h", "{0} d"));

    [Theory]
    [InlineData(310, 350, false)]
    [InlineData(310, 360, true)]
    [InlineData(59 * 60, 3600, true)]
    public void TheUpdatingFormWritesOnlyWhenTheNumberShownChanges(int previous, int now, bool written)
    {
        Label label = new SceneObject("Time").AddComponent<Label>();
        label.Text = "kept";

        // The method takes the current time first and the previous one second, the reverse of the
        // row order. 310 and 350 seconds are both 5 minutes, so the label keeps its text; 360 is 6
        // minutes and is written. From 59 minutes to 3600 seconds the unit changes too.
        ChatUIUtils.SetTimeElapsedText(label, TimeSpan.FromSeconds(now), TimeSpan.FromSeconds(previous));

        Assert.Equal(written, label.Text != "kept");
    }

    [Theory]
    [InlineData(ChatRoomType.Message, ChatDisplayRoomType.Message, true, ChatSpriteType.MessageIndicatorNew)]
    [InlineData(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, false, ChatSpriteType.HomeIndicator)]
    [InlineData(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, true, ChatSpriteType.RvRIndicatorNew)]
    [InlineData(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, false, ChatSpriteType.EndgameIndicator)]
    [InlineData(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, false, ChatSpriteType.AllianceIndicator)]
    public void ARoomsMarkerIsLitByASendableText(ChatRoomType type, ChatDisplayRoomType display, bool valid, ChatSpriteType sprite) =>
        Assert.Equal(sprite, ChatUIUtils.GetRoomIndicatorIconName(new ChatRoom(type, display, -1, -1), valid));
}
