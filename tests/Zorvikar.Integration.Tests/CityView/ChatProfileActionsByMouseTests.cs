using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Features.Chat.Report;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, with A (1002, of the same realm, in no alliance) on
/// its own connection: a click on A's portrait in the chat window opens A's profile with Message, Report and Block;
/// Message turns the chat window to the conversation with A, where a typed line reaches A as the server keeps it;
/// Report opens the report popup on A; Block, confirmed, blocks A on the server and A's lines, earlier and later, show
/// only the blocked text. The profile slides up as it opens, so its buttons are clicked once they stand still.
/// </summary>
public sealed class ChatProfileActionsByMouseTests : CityChatWithSecondPlayer
{
    private const long A = 1002;

    public ChatProfileActionsByMouseTests()
        : base("chat-profile-actions")
    {
    }

    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    private static ChatExpandedPanel? Window => ActivityUtils.GetActivePanel() as ChatExpandedPanel;

    private static MessageRoomPanel? Room => Window?.conversationState?.roomPanel;

    private static PlayerProfilePopupPanel Profile => (PlayerProfilePopupPanel)WindowFactory.Instance!.GetPlayerProfilePopupPanel()!.GetContentPanel()!;

    /// <summary>A's line in the chat window opened from the strip, then A's portrait on it, until A's profile offers its actions.</summary>
    private PlayerProfilePopupPanel OpenAsProfileFromTheChat()
    {
        Assert.Equal("success", (string?)a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=" + Uri.EscapeDataString("look at me"))["type"]);
        OpenFromTheStrip();
        Until(() => Rows().Any(row => row.Message?.Content == "look at me"), "A's line in the window");
        MessageViewChat fromA = Rows().Last(row => row.Message?.Content == "look at me");
        ClickAtRest(fromA.optionalComponent!.profileButton!);
        Until(() => Profile.SceneObject.ActiveInHierarchy && Profile.Buttons.Count > 0
            && Profile.Buttons.All(button => rig.Engine.WhyNotClickable(button.button!) == null), "A's profile with its actions");
        return Profile;
    }

    private PlayerProfileCircularButton Action(ProfileActionButtonType type) => Profile.Buttons.Single(button => button.actionButtonType == type);

    [Fact]
    public void AsProfileFromAChatPortraitNamesAAndOffersMessageReportAndBlock()
    {
        PlayerProfilePopupPanel profile = OpenAsProfileFromTheChat();

        Assert.Equal((A, "Second"), (profile.playerUid, profile.header!.Text));
        Assert.Equal("look at me", profile.message!.Content);
        Assert.Equal(
            [ProfileActionButtonType.SendMessage, ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser],
            profile.Buttons.Select(button => button.actionButtonType));
        Assert.Equal(["Message", "Report", "Block"], profile.Buttons.Select(button => button.buttonText!.Text));
    }

    [Fact]
    public void MessageTurnsTheChatWindowToTheConversationWithAAndTheLineTypedThereIsKept()
    {
        OpenAsProfileFromTheChat();

        ClickAtRest(Action(ProfileActionButtonType.SendMessage).button!);
        Until(() => Room?.conversationPanel is { SceneObject.ActiveInHierarchy: true } page
            && MessageConversationPanel.CurrentConversation?.Target == A
            && rig.Engine.WhyNotClickable(page.inputPanel!.messageInputField!) == null, "the conversation page with A, uncovered");
        MessageConversationPanel conversation = Room!.conversationPanel!;
        Assert.False(Profile.SceneObject.ActiveInHierarchy);
        Assert.Equal(ChatRoomType.Message, rig.Context.Read(() => ChatManager.Get()!.ActiveRoom.roomType));

        rig.Engine.TypeInto(conversation.inputPanel!.messageInputField!, "saw your line");
        rig.Engine.PressKey(KeyCode.Enter);
        rig.Engine.Step();
        Until(() => conversation.Rows.Count == 1, "the line on the page");

        // A's socket is read only once the server has the line: no frame runs while the test waits on A.
        Until(() => local.Server.Calls.Any(call => call.Path == "/player/message"), "the line at the server");
        JsonObject heard = a.EventOf("player_message");

        Assert.Equal("saw your line", (string?)heard["data"]!["message"]!["content"]);
        JsonArray kept = ServerCopy()["conversations"]!.AsArray();
        Assert.Equal(["saw your line"], kept.OfType<JsonObject>().Single(c => (long)c["target"]! == A)["messages"]!.AsArray().Select(m => (string?)m!["content"]));
    }

    [Fact]
    public void ReportOpensTheReportPopupOnA()
    {
        OpenAsProfileFromTheChat();

        ClickAtRest(Action(ProfileActionButtonType.ReportUser).button!);
        Until(() => ActivityUtils.GetActivePanel() is ReportPlayerPanel { SceneObject.ActiveInHierarchy: true }, "the report popup");

        Assert.Equal(A, ((ReportPlayerPanel)ActivityUtils.GetActivePanel()!).targetPlayer!.GetUniqueId());
    }

    [Fact]
    public void BlockFromAsProfileLeavesOnlyTheBlockedTextForAsLinesBeforeAndAfterWithTheBlockOnTheServer()
    {
        OpenAsProfileFromTheChat();

        ClickAtRest(Action(ProfileActionButtonType.BlockUser).button!);
        Until(() => rig.Find<NotificationWindow>() != null, "the block's confirmation");
        ClickAtRest(rig.Find<NotificationWindow>()!.Buttons.Single(b => b.SceneObject.Name == "Button " + NotificationBoxResult.Ok));
        Until(() => BlockedOnServer(A), "the block on the server");
        Assert.Equal("Unblock", Action(ProfileActionButtonType.BlockUser).buttonText!.Text);

        // The profile stays over the chat window until the player steps back from it.
        rig.Engine.TapKey(KeyCode.Escape);
        Until(() => ChannelPanel is { SceneObject.ActiveInHierarchy: true }, "the chat window uncovered");
        Assert.Equal("success", (string?)a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=" + Uri.EscapeDataString("after the block"))["type"]);
        Until(() => Rows().Count(row => row.Message?.Sender == A) == 2, "A's line after the block in the window");

        Assert.All(Rows().Where(row => row.Message?.Sender == A), row => Assert.Equal("A message from a blocked player", row.contentText!.Text));
        Assert.True(rig.Context.Read(() => Player.IsTargetBlocked(A)));

        rig.Engine.TapKey(KeyCode.Escape);
        Until(() => Window == null && rig.Engine.WhyNotClickable(Strip!) == null, "the city with the strip uncovered");
        List<string> strip = [.. Strip!.channelPanel!.SpawnedObjects.Select(row => row.GetComponent<CollapsedMessageView>()!.text!.Text)];
        Assert.Contains("A message from a blocked player", strip);
        Assert.DoesNotContain(strip, line => line.Contains("look at me") || line.Contains("after the block"));
    }

    [Fact]
    public void AConversationBegunOutsideTheChatOpensTheChatWindowOnIt()
    {
        Player partner = rig.Context.Read(() => new Player(new Zorvikar.Client.Data.Documents.Players.PlayerMold { uid = A, name = "Second" }));

        rig.Context.Read(() =>
        {
            ChatUtils.BeginConversation(this, partner);
            return true;
        });

        Until(() => Room?.conversationPanel is { SceneObject.ActiveInHierarchy: true } && MessageConversationPanel.CurrentConversation?.Target == A,
            "the chat window on the conversation with A");
    }
}
