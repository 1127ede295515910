/*
 * Tests three separate desktop components, PCConversationInputPanel, PCConversationBackButton and
 * PCChatTab, each created alone on a rig with a spawned desktop HUD. The input row and the back
 * button are built through Shown, which wakes them with their fields already set. They work with
 * the shared ChatManager, whose listeners the constructor starts, so Settle must dispatch events
 * before its state is read. The tab needs neither: setting its room is enough to change its skin.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The desktop layout's conversation parts, on the HUD spawned as on a desktop: the input row gives the caret back
/// where it was when the emoji button hands the field the focus, and forgets it once a message has gone; the back
/// button leaves a conversation for the list and does nothing from the list; the room tab takes its room's skin.
/// </summary>
public sealed class PCConversationPartsTests : IDisposable
{
    private readonly SidebarRig rig = new();

    public PCConversationPartsTests()
    {
        HudSpawns.Spawn(rig, desktop: true);
        // The panel state is changed by raised events, so the manager must be listening before a
        // test raises one.
        ChatManager.Get()!.InitListeners();
    }

    public void Dispose() => rig.Dispose();

    private static ChatManager Chat => ChatManager.Get()!;

    /// <summary>
    /// Returns the component that build makes on a new page, after two frames for its first layout
    /// and updates.
    /// </summary>
    private T Shown<T>(Func<RectTransform, T> build)
        where T : Component
    {
        RectTransform page = UiObjects.Create("Desktop Part", rig.Windows.Scene.GetCanvas()!.Transform, rect => rect.Stretch());
        WindowParts.PaddedColumn(page.SceneObject, 16f, 8f);

        // Built inactive, as a blueprint builds, so that the parts wake with their fields set.
        page.SceneObject.SetActive(false);
        T made = build(page);
        page.SceneObject.SetActive(true);
        rig.Engine.StepFrames(2);
        return made;
    }

    /// <summary>
    /// Runs a frame for the input, delivers the events it raised, then runs another so the views
    /// can follow.
    /// </summary>
    private void Settle()
    {
        rig.Engine.StepFrames(1);
        rig.World.Dispatch();
        rig.Engine.StepFrames(1);
    }

    [Fact]
    public void TheEmojiButtonGivesTheFieldItsCaretBackWhereItWasAndASentMessageForgetsIt()
    {
        PCConversationInputPanel row = Shown(page => PCConversationInputPanel.BuildDesktopRow(page, UiTheme.Default));
        // Enter sends only to a selected conversation, so one is chosen before anything is typed.
        Chat.SetConversationWrapper(new ConversationWrapper(new Conversation(new Zorvikar.Client.Data.Documents.Chats.ConversationMold { target = 7002 }), false));
        rig.Engine.TypeInto(row.messageInputField!, "hello");

        rig.Engine.Click(row.emojiButton!);
        rig.Engine.StepFrames(1);

        // Typing "hello" leaves the caret after its fifth character. The emoji click takes the
        // focus from the field, so the position has to be remembered and then put back.
        Assert.Equal(5, row.previousCaretPosition);
        Assert.Equal(5, row.messageInputField!.CaretPosition);
        Assert.True(row.emojiPanelInstance!.SceneObject.ActiveInHierarchy);

        rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Enter);
        Settle();

        // The remembered position must go back to 0 with the text, or it would point past the end
        // of the now empty field.
        Assert.Equal((string.Empty, 0), (row.messageInputField.Text, row.previousCaretPosition));
    }

    /// <summary>
    /// The expected state is the list in both rows. What tells them apart is the events heard: one
    /// when leaving a conversation, none when the list is already showing.
    /// </summary>
    [Theory]
    [InlineData(ConversationPanelState.Conversation, ConversationPanelState.ConversationList)]
    [InlineData(ConversationPanelState.ConversationList, ConversationPanelState.ConversationList)]
    public void TheBackButtonLeavesAConversationForTheListAndDoesNothingFromTheList(ConversationPanelState from, ConversationPanelState after)
    {
        PCConversationBackButton back = Shown(page =>
        {
            Button button = WindowParts.Button(page, "Back", ButtonSkinType.Secondary);
            PCConversationBackButton component = button.SceneObject.AddComponent<PCConversationBackButton>();
            // The page is still inactive here, so the component has its button by the time it
            // wakes.
            component.button = button;
            return component;
        });
        var heard = new List<ConversationPanelState>();
        Chat.Events.ConversationPanelStateEvent += args => heard.Add(args.State);
        var partner = new ConversationWrapper(new Conversation(new Zorvikar.Client.Data.Documents.Chats.ConversationMold { target = 7002 }), false);
        // Opening a conversation needs the event arguments that carry the partner, while the list
        // needs only its state. Both also pass the manager's current state as the previous one.
        ChatManager.FireConversationPanelStateEvent(this, from == ConversationPanelState.Conversation
            ? new ConversationPanelOpenConversationEventArgs(partner, null, Chat.ConversationPanelState)
            : new ConversationPanelStateEventArgs(from, Chat.ConversationPanelState));
        Settle();
        // Reaching the starting state raised an event of its own, which must not be counted as the
        // back button's.
        heard.Clear();

        rig.Engine.Click(back.button!);
        Settle();

        Assert.Equal(after, Chat.ConversationPanelState);
        Assert.Equal(from == ConversationPanelState.Conversation ? [ConversationPanelState.ConversationList] : [], heard);
    }

    /// <summary>
    /// Three rows share the Realm type and differ only in display type, so the skin cannot be
    /// chosen from the room type alone.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, "alliance")]
    [InlineData(ChatRoomType.Message, ChatDisplayRoomType.Message, "message")]
    [InlineData(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, "end game")]
    [InlineData(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, "rvr")]
    [InlineData(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, "world")]
    public void TheDesktopTabTakesTheSkinOfItsRoom(ChatRoomType type, ChatDisplayRoomType display, string skin)
    {
        FlexibleUITab tab = FlexibleUITab.TabBlueprint.Instantiate(rig.Windows.Scene.GetCanvas()!.SceneObject);
        PCChatTab desktop = tab.SceneObject.AddComponent<PCChatTab>();
        // Five separate instances, compared by reference below, so a wrong choice shows even
        // though their contents are alike.
        var skins = new Dictionary<string, FlexibleUITabSkin>
        {
            ["alliance"] = new(), ["message"] = new(), ["end game"] = new(), ["rvr"] = new(), ["world"] = new(),
        };
        (desktop.tab, desktop.allianceTabSkin, desktop.messageTabSkin, desktop.endGameTabSkin, desktop.rvrTabSkin, desktop.worldTabSkin) =
            (tab, skins["alliance"], skins["message"], skins["end game"], skins["rvr"], skins["world"]);

        // The skins are assigned first, because setting the room is what applies one of them to
        // the tab.
        desktop.ChatRoom = new ChatRoom(type, display, 9, 8);

        Assert.Same(skins[skin], tab.skin);
        Assert.Same(skins[skin], desktop.GetCurrentSkin());
    }
}
