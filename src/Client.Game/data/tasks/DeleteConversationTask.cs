using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Deletes a private conversation ("/player/delete_conversation"); it leaves the player at once and is not brought back.</summary>
public class DeleteConversationTask : BaseTask
{
    public const string Command = "delete_conversation";

    private readonly Conversation? conversation;

    public DeleteConversationTask(Conversation? conversation)
    {
        this.conversation = conversation;
    }

    // Without a current player there is nothing to delete it from: refused here rather than failing on execution.
    public override bool Validate() => conversation != null && Player.GetCurrentPlayer() != null;

    protected override bool OnExecute()
    {
        Player.GetCurrentPlayer()!.RemoveConversation(conversation!);
        return true;
    }

    protected override NetCommand? CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", conversation!.Target);
        return new NetCommand(CommandInterface.Player + Command, parameters.ToString());
    }
}
