/*
 * Checks what two kinds of event record say about themselves once they are built. One opens a
 * conversation and has to name the panel state it came from, and the other reports the choice of
 * an existing player and has to print itself without the code it carries. ModelWorld is set up
 * before each case and disposed after it.
 */
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events;

/// <summary>The records of an opened conversation and of an existing-player choice.</summary>
public sealed class ChatAndAccountRecordTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void OpeningAConversationFromItsWrapperComesFromTheSearchWithNothingTyped()
    {
        var wrapper = new ConversationWrapper(new Conversation(new ConversationMold()));

        var opened = new ConversationPanelOpenConversationEventArgs(wrapper);
        // The longer constructor replaces both defaults: the previous state becomes
        // ConversationList instead of Search, and the message is "hello" instead of null.
        var replied = new ConversationPanelOpenConversationEventArgs(wrapper, "hello", ConversationPanelState.ConversationList);

        Assert.Equal((ConversationPanelState.Conversation, ConversationPanelState.Search, (string?)null), (opened.State, opened.PrevState, opened.InitialMessage));
        Assert.Equal((ConversationPanelState.Conversation, ConversationPanelState.ConversationList, "hello"), (replied.State, replied.PrevState, replied.InitialMessage));
        Assert.Same(wrapper, opened.ConversationWrapper);
        Assert.False(wrapper.isNewConversation);
    }

    /// <summary>
    /// The whole string is compared, so adding the code or the player to ToString would fail here.
    /// </summary>
    [Fact]
    public void AnExistingPlayerChoiceIsLoggedByServiceAndActionWithoutItsCode() =>
        Assert.Equal(
            "AccountEventExistingPlayerArgs [socialType=Steam, action=MoveDevice]",
            new AccountEventExistingPlayerArgs(null, SocialLinkType.Steam, "secret-code", ThirdPartyAction.MoveDevice).ToString());
}
