using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>
/// "player_buff": the buff joins the player's buffs, which announce it themselves. A buff without a duration
/// or already expired is logged and still added; a replacing buff first removes the held one of its subtype
/// and source, so that it is added afresh instead of lengthening it.
/// </summary>
public sealed class PlayerBuffEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerBuffEvent buffEvent)
        {
            return;
        }

        if (buffEvent.buffMold is not { } buff)
        {
            LogUtils.LogError("Missing buff");
            return;
        }

        if (buff.duration < 1)
        {
            LogUtils.LogError("Buff doesn't have duration");
        }

        if (TimerManager.GetServerTimeSeconds() >= buff.expire_ts)
        {
            LogUtils.LogError("Buff was already expired: " + buff.subtype);
        }

        var buffs = player.GetBuffManager();
        if (buffEvent.replace)
        {
            buffs.RemoveBuff(buff.subtype, (BuffSourceType)buff.source);
        }

        buffs.AddBuff(buff, 1);
    }
}
