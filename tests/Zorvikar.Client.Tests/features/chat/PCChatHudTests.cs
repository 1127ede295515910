/*
 * Drives the desktop chat on a spawned PCHud with simulated clicks and keys, then reads the
 * ChatManager's state, its window events and the controls themselves. The constructor spawns the
 * HUD, starts the chat's listeners and records each window state that is raised. After an input,
 * Settle lets frames run and dispatches the world's events, and only then are results checked.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The desktop layout's chat, spawned as on a desktop: the strip opens the chat window on a double click only and by
/// its window button, its expand button grows the HUD's chat area with its arrow turned over, and the input row sends
/// a private message to the selected conversation or keeps it.
/// </summary>
public sealed class PCChatHudTests : IDisposable
{
    private readonly SidebarRig rig = new();
    private readonly PCHud hud;
    private readonly List<ChatWindowState> windowStates = [];

    public PCChatHudTests()
    {
        hud = (PCHud)HudSpawns.Spawn(rig, desktop: true).GetHud()!;
        Chat.InitListeners();
        Chat.Events.ChatWindowStateEvent += (sender, args) => windowStates.Add(args.newState);
    }

    public void Dispose() => rig.Dispose();

    private static ChatManager Chat => ChatManager.Get()!;

    /// <summary>
    /// Looked up from the HUD at each use, so no reference to the panel is kept between steps.
    /// </summary>
    private ChatCollapsedPanel Strip => hud.FrontBottomHudMenu!.CollapsedChat()!;

    /// <summary>
    /// The first frame lets the input act, Dispatch delivers the events it queued, and the second
    /// frame lets the views respond to them.
    /// </summary>
    private void Settle()
    {
        rig.Engine.StepFrames(1);
        rig.World.Dispatch();
        rig.Engine.StepFrames(1);
    }

    [Fact]
    public void ASingleClickOnTheStripOpensNothingAndADoubleClickOpensTheWindow()
    {
        rig.Engine.Click(Strip);
        Settle();
        Assert.Empty(windowStates);

        // Settle steps only two frames, so this click comes soon enough after the first to count
        // as the second half of a double click.
        rig.Engine.Click(Strip);
        Settle();

        Assert.Equal([ChatWindowState.WindowOpen], windowStates);
    }

    [Fact]
    public void TheWindowButtonOpensTheWindow()
    {
        rig.Engine.Click(Strip.SceneObject, "Window Button");
        Settle();

        Assert.Equal([ChatWindowState.WindowOpen], windowStates);
    }

    [Fact]
    public void TheExpandButtonGrowsTheChatAreaTurningItsArrowOverAndAgainShrinksIt()
    {
        var buttons = Strip.SceneObject.GetComponent<PCChatExpandButtonsPanel>()!;

        rig.Engine.Click(buttons.expandButton!);
        Settle();
        Assert.Equal(ChatHudState.Expanded, Chat.HudState);
        // A rotation's W is the cosine of half its angle, so 2 * acos(W) gives the angle back: W =
        // 0 gives pi, a half turn. Clamping keeps a W rounded slightly past 1 from making Acos
        // return NaN.
        Assert.Equal(MathF.PI, 2f * MathF.Acos(Math.Clamp(buttons.expandButton!.Transform.LocalRotation.W, -1f, 1f)), 3);

        rig.Engine.Click(buttons.expandButton);
        Settle();
        Assert.Equal(ChatHudState.Collapsed, Chat.HudState);
        Assert.Equal(Quaternion.Identity, buttons.expandButton.Transform.LocalRotation);
    }

    /// <summary>
    /// Without a conversation the text stays and the icon never changes. With one, the icon is
    /// MessageIndicatorNew while text is waiting, and goes back to MessageIndicator once Enter has
    /// emptied the field.
    /// </summary>
    [Theory]
    [InlineData(false, "hello there", ChatSpriteType.MessageIndicator)]
    [InlineData(true, "", ChatSpriteType.MessageIndicator)]
    public void InTheMessageRoomEnterSendsToTheSelectedConversationAndWithoutOneKeepsTheText(bool selected, string left, ChatSpriteType icon)
    {
        var input = Assert.IsType<PCChatInputPanel>(hud.channelInputPanel);
        if (selected)
        {
            Chat.SetConversationWrapper(new ConversationWrapper(new Conversation(new Zorvikar.Client.Data.Documents.Chats.ConversationMold { target = 7002 }), false));
        }

        Chat.SetActiveRoom(ChatManager.MessageRoom);
        Settle();
        rig.Engine.TypeInto(input.inputField!, "hello there");
        // Checked before Enter, since sending clears the field and puts the icon back.
        Assert.Equal(selected ? ChatSpriteType.MessageIndicatorNew : ChatSpriteType.MessageIndicator, input.ShownRoomIcon);

        rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Enter);
        Settle();

        Assert.Equal(left, input.inputField!.Text);
        Assert.Equal(icon, input.ShownRoomIcon);
    }
}
