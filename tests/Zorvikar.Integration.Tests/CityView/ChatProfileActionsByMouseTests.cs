using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, with A (1002, of the same realm, in no alliance) on
/// its own connection: a conversation begun outside the chat opens the chat window on it.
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
