/*
 * Adds a block record to the current player's list and tells the server whom to block. Validate
 * enforces the limit and one record per target, OnExecute adds the record and raises the block
 * event, and OnRequestFailed removes it again. The target's id ties these steps together, so no
 * reference to the record is kept.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Blocks another player ("/player/block"): the record joins the player's blocked players at once and
/// leaves again when the server refuses. The configuration's "blocked_player_limit" caps the list; without
/// the key, or without a configuration, nobody can be blocked.
/// </summary>
public class PlayerBlockTask : BaseTask
{
    public const string BlockedPlayerType = "blocked_player";

    private readonly long targetUid;
    /// <summary>
    /// Name and icon go only into the local record; the request carries just the target's id.
    /// </summary>
    private readonly string? name;
    private readonly int icon;

    public PlayerBlockTask(long targetUid, string? name, int icon)
    {
        this.targetUid = targetUid;
        this.name = name;
        this.icon = icon;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        List<BlockedPlayer> blocked = player.GetBlockedPlayers();
        // The fallback limit 0 refuses even an empty list, as 0 < 0 is false. With a limit of 2,
        // one blocked player leaves room and two do not.
        return blocked.Count < SharedPlayerUtils.GetBlockedPlayerLimit(0) && !blocked.Exists(b => b.Target == targetUid);
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        var record = new BlockedPlayer(BlockedPlayerType, null)
        {
            Target = targetUid,
            BlockedTime = TimerManager.GetServerTimeSeconds(),
            _TargetName = name,
            _TargetIcon = icon,
        };
        player.GetBlockedPlayers().Add(record);
        ModelSession.GetPlayerEvents()?.InvokeBlockEvent(new BlockEventArgs(BlockEventType.Block, record));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", targetUid);
        return new NetCommand(CommandInterface.Player + "block", parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        List<BlockedPlayer>? blocked = Player.GetCurrentPlayer()?.GetBlockedPlayers();
        // Validate allows one record per target, so the first match is the one this task added.
        // Without a player, or with the record already gone, the index is -1 and nothing is
        // removed.
        int index = blocked?.FindIndex(b => b.Target == targetUid) ?? -1;
        if (index >= 0)
        {
            blocked!.RemoveAt(index);
        }
    }
}
