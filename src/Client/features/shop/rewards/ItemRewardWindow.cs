using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Ui.Contracts.Shop;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>The shop's entry to the reward window for a used item's contents.</summary>
public sealed class ItemRewardWindow : IItemRewardWindow
{
    public void ShowContainedRewards(Item item, int numUsed) => RewardUtils.HandleContainedRewards(item, numUsed);
}
