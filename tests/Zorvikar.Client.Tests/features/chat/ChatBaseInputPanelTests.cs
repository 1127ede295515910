/*
 * Builds the chat's input row on a canvas for a logged-in player and drives it with clicks, keys
 * and frames. ProbeInputPanel takes the place of the plain row so that its room-change handler can
 * be counted. One test looks at the text left after Enter, the other at the frames between a
 * change of room and the handler's call.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Widgets.Selectables;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The chat's input row on a screen, for a player whose chat has its rooms: a line break alone never stays in the
/// field, and the typed text is checked again half a second after the room changes.
/// </summary>
public sealed class ChatBaseInputPanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(chatAtLogin: true);
    private readonly ProbeInputPanel row;

    public ChatBaseInputPanelTests()
    {
        world.Login();
        Canvas canvas = SelectableFixture.Start(engine);
        var root = new SceneObject("Chat Input");
        // The root stays inactive until the row is built and its line type and position are set,
        // so the row first becomes active fully set up.
        root.SetActive(false);
        root.Transform.SetParent(canvas.Transform, false);
        row = ChatBaseInputPanel.Build<ProbeInputPanel>(root, UiTheme.Default);
        // With this line type Enter writes a line break into the text, and without it there would
        // be nothing to take out or keep.
        row.inputField!.LineType = LineType.MultiLineNewline;
        ((RectTransform)root.Transform).AnchoredPosition = Vector2.Zero;
        root.SetActive(true);
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("hi", "hi\n")]
    public void ALineBreakAloneIsTakenOutOfTheFieldAndOneAfterATextStays(string typed, string kept)
    {
        // The click gives the field the focus, so the typed text and Enter go to it.
        engine.Click(row.inputField!);
        engine.Type(typed);
        engine.Step();

        engine.TapKey(KeyCode.Enter);

        Assert.Equal(kept, row.inputField!.Text);
    }

    [Fact]
    public void AfterARoomChangeTheTextIsCheckedAgainHalfASecondLater()
    {
        ChatManager chat = ChatManager.Get()!;
        world.Dispatch();
        // Setting the active room again would be no change, so another one is picked. First throws
        // if the chat has no second room.
        ChatRoom other = Enumerable.Range(0, chat.Rooms.Count).Select(chat.Rooms.GetChatRoom).First(room => room != chat.ActiveRoom);

        chat.SetActiveRoom(other);
        world.Dispatch();
        // The half second has to end after frame 24 and by frame 36. At sixty frames a second
        // those are 0.4 and 0.6 seconds.
        engine.StepFrames(24);
        int before = row.roomChanges;
        engine.StepFrames(12);

        Assert.Equal((0, 1), (before, row.roomChanges));
    }

    /// <summary>
    /// Counts the calls of the delayed handler, which the row otherwise gives no sign of.
    /// </summary>
    private sealed class ProbeInputPanel : ChatBaseInputPanel
    {
        public int roomChanges;

        protected override void HandleOnRoomChanged() => roomChanges++;
    }
}
