/*
 * Plays both ends of a private conversation: clicks and typed text go through the headless client,
 * while the second player acts by direct calls on its own connection. Each test has A act first (a
 * message or a block), then opens the chat window, moves to the private tab and works on the
 * conversation page. Window and Room look the widgets up afresh on each use, and Until steps the
 * game until they reach the state the next action needs. Results are then compared on the page, in
 * the client's conversations and in the server's copy of the player.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, with A (1002) on its own connection: A's message
/// reaches the chat window's private tab and list, opening the conversation reads it on the server, and the answer
/// typed there reaches A as the server keeps it. A first message the server refuses takes its new conversation away.
/// </summary>
public sealed class PrivateMessagesByMouseTests : CityChatWithSecondPlayer
{
    private const long A = 1002;

    public PrivateMessagesByMouseTests()
        : base("private-messages")
    {
    }

    // Each step of the conversation comes within seconds of game time; a missing one fails with its name.
    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Null whenever the active panel is not the expanded chat, so a condition can poll it with ?.
    /// before the window has opened.
    /// </summary>
    private static ChatExpandedPanel? Window => ActivityUtils.GetActivePanel() as ChatExpandedPanel;

    private static MessageRoomPanel? Room => Window?.conversationState?.roomPanel;

    private ChatRoomButton PrivateTab()
    {
        // A tab that exists may still be covered; WhyNotClickable gives null only once nothing
        // prevents the click, so both are waited for together.
        Until(() => Window?.roomButtonPanel?.Buttons.FirstOrDefault(tab => tab.chatRoom.roomType == ChatRoomType.Message) is { } tab
            && rig.Engine.WhyNotClickable(tab) == null, "the private tab");
        return Window!.roomButtonPanel!.Buttons.First(tab => tab.chatRoom.roomType == ChatRoomType.Message);
    }

    private MessageConversationPanel OpenTheConversationWithA()
    {
        rig.Engine.Click(PrivateTab());
        Until(() => Room?.conversationListPanel is { SceneObject.ActiveInHierarchy: true } list && list.Rows.Any(row => row.Model!.conversation.Target == A),
            "A's conversation in the list");
        ConversationView row = Room!.conversationListPanel!.Rows.First(row => row.Model!.conversation.Target == A);
        rig.StepUntil(() => rig.Engine.WhyNotClickable(row) == null, "A's row uncovered");
        rig.Engine.Click(row);
        Until(() => Room!.conversationPanel is { SceneObject.ActiveInHierarchy: true } page && page.Rows.Count > 0
            && rig.Engine.WhyNotClickable(page.inputPanel!.messageInputField!) == null, "the conversation page");
        return Room!.conversationPanel!;
    }

    [Fact]
    public void AsMessageIsListedUnreadOpensReadOnTheServerAndTheAnswerTypedReachesAAsKept()
    {
        Assert.Equal("success", (string?)a.Call("/player/message?target_uid=1001&chat=hello%20there")["type"]);
        OpenFromTheStrip();
        ChatRoomButton tab = PrivateTab();
        // Checked before the tab is clicked, since opening the conversation marks the message
        // read.
        Until(() => tab.ShownCount == 1, "the private tab counting A's message");
        rig.Engine.Click(tab);
        // The wait asks for the badge as well as the row, because the assertion on its text
        // dereferences it.
        Until(() => Room?.conversationListPanel?.Rows.FirstOrDefault() is { Badge: not null }, "A's row with its badge");
        // Single also proves that A's message made exactly one conversation.
        ConversationView row = Room!.conversationListPanel!.Rows.Single();
        Assert.Equal(("1", "hello there"), (row.Badge!.text!.Text, row.lastMessageText!.Text));
        Assert.Contains("Second", row.playerNameText!.Text, StringComparison.Ordinal);

        rig.Engine.Click(row);
        Until(() => Room!.conversationPanel is { SceneObject.ActiveInHierarchy: true } page && page.Rows.Count == 1, "the conversation page");
        MessageConversationPanel conversation = Room!.conversationPanel!;
        // The page showing the message does not prove the server was told, so the wait is on the
        // server's own list of calls.
        Until(() => local.Server.Calls.Any(call => call.Path == "/player/mark_conversation_read"), "the read mark sent");
        Assert.Equal("hello there", conversation.Rows[0].Message!.Content);

        Until(() => rig.Engine.WhyNotClickable(conversation.inputPanel!.messageInputField!) == null, "the message field");
        rig.Engine.TypeInto(conversation.inputPanel!.messageInputField!, "hi A, see you at (5, 6)");
        rig.Engine.PressKey(KeyCode.Enter);
        // The key press is handled by a frame, so one step is run before the result is looked for.
        rig.Engine.Step();
        Until(() => conversation.Rows.Count == 2, "the answer on the page");

        // A's socket is read only once the server has the answer beside A's message: no frame runs while the test waits on A.
        Until(() => local.Server.Calls.Count(call => call.Path == "/player/message") == 2, "the answer at the server");
        // A's greeting and the answer share the path /player/message, which is why the count
        // waited for above is 2 and not 1.
        JsonObject heard = a.EventOf("player_message");

        Assert.Equal("hi A, see you at (5, 6)", (string?)heard["data"]!["message"]!["content"]);
        Assert.Equal(string.Empty, conversation.inputPanel.messageInputField!.Text);
        JsonArray kept = local.Server.World.FindPlayer(rig.Context.Read(() => Player.GetCurrentPlayer()!.UniqueId))!.Copy()["conversations"]!.AsArray();
        // Single fails if the answer had started a second conversation with A instead of joining
        // the first.
        JsonObject withA = kept.OfType<JsonObject>().Single(c => (long)c["target"]! == A);
        Assert.Equal(["hello there", "hi A, see you at (5, 6)"], withA["messages"]!.AsArray().Select(m => (string?)m!["content"]));
        Assert.All(withA["messages"]!.AsArray(), m => Assert.True((bool)m!["read"]!));
    }

    [Fact]
    public void AFirstMessageTheServerRefusesTakesTheNewConversationAwayAgain()
    {
        // With 1001 blocked by A, the message sent to A further down is refused.
        Assert.Equal("success", (string?)a.Call("/player/block?target_uid=1001&name=Tester&player_icon=1")["type"]);
        OpenFromTheStrip();
        rig.Engine.Click(PrivateTab());
        Until(() => Room?.conversationListPanel is { SceneObject.ActiveInHierarchy: true }, "the conversation list");
        // No message has been exchanged, so the list has no row for A to click; the conversation
        // is begun in code instead. The returned true only gives Read a value.
        rig.Context.Read(() =>
        {
            ConversationUtils.BeginConversation(this, new ConversationPlayerData(new Conversation(new Zorvikar.Client.Data.Documents.Chats.ConversationMold { target = A }) { TargetName = "Second" }), null);
            return true;
        });
        Until(() => Room!.conversationPanel is { SceneObject.ActiveInHierarchy: true } page && rig.Engine.WhyNotClickable(page.inputPanel!.messageInputField!) == null,
            "the empty page with A");
        MessageConversationPanel page = Room!.conversationPanel!;
        Assert.Empty(page.Rows);

        rig.Engine.TypeInto(page.inputPanel!.messageInputField!, "anyone there?");
        rig.Engine.PressKey(KeyCode.Enter);
        rig.Engine.Step();
        // Asserted after a single step and not waited for, because the refusal removes the
        // conversation again and a longer wait could miss it.
        Assert.True(rig.Context.Read(() => ConversationUtils.GetConversation(Player.GetCurrentPlayer(), A) != null), "the conversation joins the list with its first send");
        // Requiring the call as well shows that the conversation went after its message had
        // reached the server.
        Until(() => local.Server.Calls.Any(call => call.Path == "/player/message")
            && rig.Context.Read(() => ConversationUtils.GetConversation(Player.GetCurrentPlayer(), A) == null), "the refused conversation gone");

        Assert.Empty(page.Rows);
        // The server's copy may have no "conversations" entry at all; the empty fallback makes
        // that count as no conversation with A.
        Assert.DoesNotContain(local.Server.World.FindPlayer(rig.Context.Read(() => Player.GetCurrentPlayer()!.UniqueId))!.Copy()["conversations"]?.AsArray() ?? [],
            c => (long)c!["target"]! == A);
    }
}
