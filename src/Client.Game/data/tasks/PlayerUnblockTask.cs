/*
 * Takes a player off the current player's blocked list and sends the uid to the server. Validate
 * needs a record for that uid; OnExecute looks it up again, removes it and raises the Unblock
 * event without waiting for a reply.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Unblocks a blocked player ("/player/unblock"); the record leaves at once and stays out after a refusal.</summary>
public class PlayerUnblockTask : BaseTask
{
    private readonly long targetUid;

    public PlayerUnblockTask(long targetUid)
    {
        this.targetUid = targetUid;
    }

    public override bool Validate() => Player.GetCurrentPlayer()?.GetBlockedPlayers().Exists(b => b.Target == targetUid) == true;

    protected override bool OnExecute()
    {
        List<BlockedPlayer>? blocked = Player.GetCurrentPlayer()?.GetBlockedPlayers();
        // The value -1 stands for a missing player as well as a missing record, so the one test
        // below covers both.
        int index = blocked?.FindIndex(b => b.Target == targetUid) ?? -1;
        if (index < 0)
        {
            return false;
        }

        // Kept before the removal, because the event hands the removed record to its listeners.
        BlockedPlayer record = blocked![index];
        blocked.RemoveAt(index);
        ModelSession.GetPlayerEvents()?.InvokeBlockEvent(new BlockEventArgs(BlockEventType.Unblock, record));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", targetUid);
        return new NetCommand(CommandInterface.Player + "unblock", parameters.ToString());
    }
}
