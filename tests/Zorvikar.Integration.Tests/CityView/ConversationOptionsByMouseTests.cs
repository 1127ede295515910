/*
 * Works through a private conversation's options menu by mouse, in a headless client whose chat
 * partner acts through the local server. Tests start with OpenAsConversation, which has a message
 * sent to the player and clicks through to its page, and then call OpenTheOptions. Window and Room
 * look up the active panel anew at each use, so they follow the interface as popups come and go.
 * Until polls such conditions while frames run, and outcomes are checked both on the page and in
 * the server's calls or stored data.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.Chat.Report;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, with a conversation A (1002) began: the page's
/// options by mouse. A second click on the options button or one beside the options puts them away; Block blocks A
/// on the server with the notice under the last message and Unblock takes both back; Report opens the report popup on
/// A; Delete asks, then takes the conversation off the list and the server's copy.
/// </summary>
public sealed class ConversationOptionsByMouseTests : CityChatWithSecondPlayer
{
    private const long A = 1002;

    public ConversationOptionsByMouseTests()
        : base("conversation-options")
    {
    }

    /// <summary>
    /// Gives every wait in this class the same limit of 30 seconds.
    /// </summary>
    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Null while any other panel, such as a popup, is the active one. Room is then null too, so
    /// conditions polled across a popup have to allow for that.
    /// </summary>
    private static ChatExpandedPanel? Window => ActivityUtils.GetActivePanel() as ChatExpandedPanel;

    private static MessageRoomPanel? Room => Window?.conversationState?.roomPanel;

    // A popup slides in; a press and release on a moving button would miss it.
    private void ClickAtRest(Component button, string what)
    {
        // NaN equals nothing, itself included, so the first poll can never count as settled. A
        // button seen at x = 400, 380 and 380 is clicked after the third poll, provided nothing
        // covers it.
        var last = new System.Numerics.Vector2(float.NaN);
        Until(() =>
        {
            var point = rig.Engine.WindowPointOf(button);
            bool settled = point == last;
            last = point;
            return settled && rig.Engine.WhyNotClickable(button) == null;
        }, what + " at rest");
        rig.Engine.Click(button);
    }

    private MessageConversationPanel OpenAsConversation()
    {
        // The message goes out before the chat is opened, so that the list has a row for the
        // conversation; being the only one, it also gives the count of 1 awaited below.
        Assert.Equal("success", (string?)a.Call("/player/message?target_uid=1001&chat=hello%20there")["type"]);
        OpenFromTheStrip();
        Until(() => Window?.roomButtonPanel?.Buttons.FirstOrDefault(tab => tab.chatRoom.roomType == ChatRoomType.Message) is { } tab
            && rig.Engine.WhyNotClickable(tab) == null, "the private tab");
        // Looked up again after the wait, so the click goes to the tab that exists now.
        rig.Engine.Click(Window!.roomButtonPanel!.Buttons.First(tab => tab.chatRoom.roomType == ChatRoomType.Message));
        Until(() => Room?.conversationListPanel?.Rows.FirstOrDefault(row => row.Model!.conversation.Target == A) is { } row && rig.Engine.WhyNotClickable(row) == null,
            "A's row");
        rig.Engine.Click(Room!.conversationListPanel!.Rows.First(row => row.Model!.conversation.Target == A));
        // The options button is part of the condition because it is what the callers click next.
        Until(() => Room!.conversationPanel is { SceneObject.ActiveInHierarchy: true } page && page.Rows.Count == 1 && rig.Engine.WhyNotClickable(Room.optionsButton!) == null,
            "the conversation page");
        return Room!.conversationPanel!;
    }

    /// <summary>
    /// Call it only while the options are hidden: the button toggles them, so a click on open
    /// options would put them away and the wait would run out.
    /// </summary>
    private ConversationOptionsPanel OpenTheOptions()
    {
        rig.Engine.Click(Room!.optionsButton!);
        Until(() => Room!.conversationPanel!.optionsPanel is { SceneObject.ActiveInHierarchy: true } options && rig.Engine.WhyNotClickable(options.blockButton!) == null,
            "the options");
        return Room!.conversationPanel!.optionsPanel!;
    }

    [Fact]
    public void ASecondClickOnTheOptionsButtonOrOneBesideTheOptionsPutsThemAway()
    {
        MessageConversationPanel page = OpenAsConversation();
        ConversationOptionsPanel options = OpenTheOptions();

        rig.Engine.Click(Room!.optionsButton!);
        rig.Engine.Step();
        Assert.False(options.SceneObject.ActiveInHierarchy);

        OpenTheOptions();
        // A message row lies outside the options, which makes it the click beside them.
        rig.Engine.Click(page.Rows[0]);
        rig.Engine.Step();
        Assert.False(options.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void BlockBlocksAOnTheServerWithTheNoticeUnderTheLastMessageAndUnblockTakesBothBack()
    {
        MessageConversationPanel page = OpenAsConversation();
        ConversationOptionsPanel options = OpenTheOptions();

        rig.Engine.Click(options.blockButton!);
        Until(() => rig.Find<NotificationWindow>() != null, "the block's confirmation");
        // The confirmation is found by its button's object name, built from the result value, and
        // not by its caption. It may still be sliding in, hence the click at rest.
        ClickAtRest(rig.Find<NotificationWindow>()!.Buttons.Single(b => b.SceneObject.Name == "Button " + NotificationBoxResult.Ok), "the Ok button");
        Until(() => page.BlockedNotice != null && local.Server.Calls.Any(call => call.Path == "/player/block"), "A blocked");

        Assert.Equal("Unblock", options.blockButtonText!.Text);
        // The last child has index ChildCount - 1, for example 1 of 2, so the notice stands below
        // every message.
        Assert.Equal(page.scrollViewContentTransform!.ChildCount - 1, page.BlockedNotice!.Transform.SiblingIndex);
        // A recorded call and a stored block are two different things, so the server's data is
        // waited for on its own.
        Until(() => BlockedOnServer(A), "the block on the server");

        // Confirming may or may not leave the options open. Clicking the button without looking
        // could close them.
        if (!options.SceneObject.ActiveInHierarchy)
        {
            OpenTheOptions();
        }

        // The same button now unblocks, and no confirmation is answered on this way.
        rig.Engine.Click(options.blockButton!);
        Until(() => page.BlockedNotice == null && local.Server.Calls.Any(call => call.Path == "/player/unblock"), "A unblocked");
        Assert.Equal("Block", options.blockButtonText!.Text);
        Until(() => !BlockedOnServer(A), "the block gone from the server");
    }

    [Fact]
    public void ReportOpensTheReportPopupOnA()
    {
        OpenAsConversation();
        ConversationOptionsPanel options = OpenTheOptions();

        rig.Engine.Click(options.reportButton!);
        Until(() => ActivityUtils.GetActivePanel() is ReportPlayerPanel, "the report popup");

        Assert.Equal(A, ((ReportPlayerPanel)ActivityUtils.GetActivePanel()!).targetPlayer!.UniqueId);
        // Choosing an entry must also put the options away behind the popup.
        Assert.False(options.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void DeleteAsksThenTakesTheConversationOffTheListAndTheServersCopy()
    {
        OpenAsConversation();
        ConversationOptionsPanel options = OpenTheOptions();

        rig.Engine.Click(options.deleteMessagesButton!);
        Until(() => ActivityUtils.GetActivePanel() is DeleteMessagesPanel { deleteButton: not null }, "the delete popup");
        ClickAtRest(((DeleteMessagesPanel)ActivityUtils.GetActivePanel()!).deleteButton!, "the delete button");
        // All is true for an empty list as well, so a list that held only this conversation
        // passes. The list must be showing again and the delete call recorded, which keeps the
        // wait from ending early.
        Until(() => Room?.conversationListPanel is { SceneObject.ActiveInHierarchy: true } list && list.Rows.All(row => row.Model!.conversation.Target != A)
            && local.Server.Calls.Any(call => call.Path == "/player/delete_conversation"), "the list without A");

        // A copy without any conversations entry counts as an empty list, so it passes too.
        Assert.DoesNotContain(ServerCopy()["conversations"]?.AsArray() ?? [], c => (long)c!["target"]! == A);
    }
}
