using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The window of what a used item held, given to the window factory by the shop that owns the reward window.</summary>
public interface IItemRewardWindow
{
    /// <summary>Shows the item's fixed contents, times the number used; nothing for an item that holds none.</summary>
    void ShowContainedRewards(Item item, int numUsed);
}
