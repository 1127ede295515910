using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks the server for the player's purchasable rewards and puts them in place of the list held.</summary>
public class PurchasableRewardRefreshTask : PlayerReloadFieldsTask
{
    public PurchasableRewardRefreshTask()
        : base("purchasable_rewards")
    {
    }

    protected override void OnFieldsReceived(PlayerMold? received)
    {
        var rewards = received?.purchasable_rewards;
        if (rewards == null || rewards.Length == 0)
        {
            return;
        }

        Player.GetCurrentPlayer()?.SetPurchasableRewards(PlayerFieldsReader.Convert<PurchasableReward>(rewards));
    }
}
