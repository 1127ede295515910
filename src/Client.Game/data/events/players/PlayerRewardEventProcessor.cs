using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>
/// "player_reward": the server granted a reward. It is granted here with an unknown source; the raised event
/// carries the source the server named.
/// </summary>
public sealed class PlayerRewardEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null)
        {
            return;
        }

        if (networkEvent is not NetworkPlayerRewardEvent rewardEvent)
        {
            LogUtils.LogWarning("Reward event processor triggered, but no reward event.");
            return;
        }

        if (rewardEvent.reward is not { } reward)
        {
            LogUtils.LogWarning("Reward event processor triggered, but no reward.");
            return;
        }

        player.Controller?.GrantReward(reward, RewardSource.Unknown, 1, 1.0);
        SharedPlayerUtils.GetPlayerEvents()?.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(reward, rewardEvent.rewardSource));
    }
}
