using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The reward window's content, which the campaign readies on the rewards of an assignment or of a finished book.</summary>
public interface IRewardContent
{
    /// <summary>Shows the rewards, times <paramref name="quantity"/>, under <paramref name="title"/>; with the item that held them when one did.</summary>
    void Init(RewardPanelType panelType, string? title, Item? rewardItem, List<Reward>? rewards, int quantity);
}
