/*
 * Clears the unread state of one conversation locally and tells the server which one by its
 * target. No reply handler is overridden here, so this class does not restore the unread state
 * after a refusal.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Marks every message of a private conversation read ("/player/mark_conversation_read"), at once and for good.</summary>
public class MarkConversationReadTask : BaseTask
{
    public const string Command = "mark_conversation_read";

    private readonly Conversation? conversation;

    public MarkConversationReadTask(Conversation? conversation)
    {
        this.conversation = conversation;
    }

    /// <summary>
    /// False for a null conversation as well, which the null-forgiving accesses below rely on.
    /// </summary>
    public override bool Validate() => conversation?.HasUnreadMessages() == true;

    protected override bool OnExecute()
    {
        // Raised before MarkRead, so a listener called at this point still finds the messages
        // unread.
        ModelSession.GetPlayerEvents()?.InvokeConversationEvent(new ConversationEventArgs(ConversationEventType.Read, conversation!));
        conversation!.MarkRead();
        return true;
    }

    protected override NetCommand? CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", conversation!.Target);
        return new NetCommand(CommandInterface.Player + Command, parameters.ToString());
    }
}
