using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The Send button of the chat window's row and of a conversation's row, on the HUD spawned as on a desktop: the
/// button's press takes the selection from the field, and the field has it back once the line is sent (or kept), so
/// the letters typed next go on into the field and never reach the window keys.
/// </summary>
public sealed class ChatSendButtonTests : IDisposable
{
    private readonly SidebarRig rig = new();

    public ChatSendButtonTests()
    {
        HudSpawns.Spawn(rig, desktop: true);
        Chat.InitListeners();
        Chat.SetConversationWrapper(new ConversationWrapper(new Conversation(new Zorvikar.Client.Data.Documents.Chats.ConversationMold { target = 7002 }), false));
        new SceneObject("Keys").AddComponent<KeybindingsManager>();
    }

    public void Dispose() => rig.Dispose();

    private static ChatManager Chat => ChatManager.Get()!;

    public static TheoryData<string, string> Rows() => new()
    {
        { "window", "hello" },
        { "window", "" },
        { "conversation", "hello" },
        { "conversation", "" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AfterSendTheFieldHasTheKeysBackAndTheNextLetterIsTyped(string row, string line)
    {
        (InputField field, Button send) = Shown(row);
        rig.Engine.TypeInto(field, line);

        rig.Engine.Click(send);
        rig.World.Dispatch();
        rig.Engine.StepFrames(1);
        rig.Engine.PressKey(KeyCode.N);
        rig.Engine.Type("n");
        rig.Engine.Step();
        rig.Engine.ReleaseKey(KeyCode.N);
        rig.Engine.StepFrames(2);

        Assert.True(KeybindingsManager.IsInInputField());
        Assert.True(field.IsFocused);
        Assert.Equal("n", field.Text);
        Assert.False(ActivityManager.HasActivity());
    }

    private (InputField Field, Button Send) Shown(string row)
    {
        RectTransform page = UiObjects.Create("Chat Page", rig.Windows.Scene.GetCanvas()!.Transform, rect => rect.Stretch());
        WindowParts.PaddedColumn(page.SceneObject, 16f, 8f);

        // Built inactive, as a blueprint builds, so that the row wakes with its fields set.
        page.SceneObject.SetActive(false);
        (InputField, Button) made;
        if (row == "window")
        {
            Chat.SetActiveRoom(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 5, 77));
            ChatInputPanel panel = ChatInputPanel.BuildRow(page, UiTheme.Default);
            made = (panel.inputField!, panel.sendButton!);
        }
        else
        {
            Chat.SetActiveRoom(ChatManager.MessageRoom);
            ConversationInputPanel panel = ConversationInputPanel.BuildRow(page, UiTheme.Default);
            made = (panel.messageInputField!, panel.sendButton!);
        }

        page.SceneObject.SetActive(true);
        rig.Engine.StepFrames(2);
        return made;
    }
}
