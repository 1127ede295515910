/*
 * Checks the collapsed chat strip while the private-message room is active. No second player
 * connects: conversations are built in memory and handed to ChatManager, and its events are fired
 * by hand where incoming traffic would fire them. The constructor brings the program to its city
 * and switches the room, so both tests begin with no conversation chosen. After each change some
 * frames are stepped before the strip is read.
 */
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, its strip turned to the private-message room: a
/// placeholder while no conversation is chosen, whose click opens the chat window; the chosen conversation's last two
/// messages, oldest first, drawn again as one comes; nothing once the conversation is deleted.
/// </summary>
public sealed class CityHudChatConversationTests : IDisposable
{
    private readonly LoadingServer local = new("hud-chat-conversation");
    private readonly LoadingRig rig;

    public CityHudChatConversationTests()
    {
        rig = local.Start();
        // The room is switched only once the strip is up and no scene transition is running. The
        // two frames after the switch let the strip take it up.
        rig.StepUntil(
            () => rig.GameSceneReached && rig.ChatSettled && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && Strip is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD and chat strip, uncovered");
        ChatManager.Get()!.SetActiveRoom(ChatManager.MessageRoom);
        rig.StepFrames(2);
    }

    public void Dispose()
    {
        // The program is shut down before the server it talks to.
        rig.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Polled while the city is still loading, when parts of the HUD may not exist, so a missing
    /// link gives null instead of throwing.
    /// </summary>
    private static ChatCollapsedPanel? Strip => BaseHud.Instance?.FrontBottomHudMenu?.CollapsedChat();

    private static List<string?> Shown() => [.. Strip!.messagePanel!.ShownLines.Select(line => line.Content)];

    [Fact]
    public void WithoutAConversationThePlaceholderShowsAndItsClickOpensTheChatWindow()
    {
        // Both halves matter: the channel panel is switched off itself, while the placeholder is
        // active along with all its parents.
        Assert.False(Strip!.channelPanel!.SceneObject.ActiveSelf);
        PCChatCollapsedNoConversationPanel placeholder = Strip.NoConversationPanel!;
        Assert.True(placeholder.SceneObject.ActiveInHierarchy);
        Assert.Empty(Shown());

        rig.StepUntil(() => rig.Engine.WhyNotClickable(placeholder.button!) == null, "the placeholder uncovered");
        rig.Engine.Click(placeholder.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChatExpandedPanel, "the chat window");
    }

    [Fact]
    public void AChosenConversationShowsItsLastTwoMessagesFollowsANewOneAndEmptiesWhenDeleted()
    {
        ChatManager chat = ChatManager.Get()!;
        // Three messages are one more than the strip shows, so "one" must drop out and leave
        // "two", "three".
        Conversation conversation = Conversation(("one", 1002), ("two", 1001), ("three", 1002));

        // The selection is stored first and announced second. Both wrappers hold the same
        // Conversation object, so a message added to it later is seen through either.
        chat.SetConversationWrapper(new ConversationWrapper(conversation, false));
        chat.Events.FireConversationPanelStateEvent(new ConversationPanelOpenConversationEventArgs(new ConversationWrapper(conversation, false), null, ConversationPanelState.ConversationList));
        rig.StepFrames(1);
        Assert.Equal(["two", "three"], Shown());
        Assert.False(Strip!.NoConversationPanel!.SceneObject.ActiveSelf);

        Message four = Message("four", 1002);
        // The message joins the conversation before the event is fired, so a redraw set off by the
        // event finds it there. "two" then gives way and "three", "four" remain.
        conversation.AddMessage(four);
        chat.Events.FireIncomingMessageEvent(four);
        rig.StepFrames(1);
        Assert.Equal(["three", "four"], Shown());

        // The selection is cleared before the deletion is announced, so listeners no longer find
        // the deleted conversation chosen.
        chat.ClearSelectedConversation();
        Zorvikar.Client.Data.Events.CorePlayerEvents.FireConversationEvent(new ConversationEventArgs(ConversationEventType.Delete, conversation));
        chat.Events.FireConversationDeletedEvent(conversation);
        rig.StepFrames(2);
        Assert.Empty(Shown());
        Assert.True(Strip.NoConversationPanel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Messages are added in the order given, so callers list them oldest first.
    /// </summary>
    private static Conversation Conversation(params (string Content, long Sender)[] messages)
    {
        var conversation = new Conversation(new ConversationMold { target = 1002, _target_name = "Second", limit = 25 });
        foreach ((string content, long sender) in messages)
        {
            conversation.AddMessage(Message(content, sender));
        }

        return conversation;
    }

    /// <summary>
    /// The target is the other party: sender 1001 writes to 1002, and any other sender to 1001. All
    /// messages share one sent_ts, so time cannot order them and only the order of adding does.
    /// </summary>
    private static Message Message(string content, long sender) =>
        new(new MessageMold { sender = sender, target = sender == 1001 ? 1002 : 1001, content = content, language = "en-US", sent_ts = 1 });
}
