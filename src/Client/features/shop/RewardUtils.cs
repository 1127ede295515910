namespace Zorvikar.Client.Features.Shop;

/// <summary>Opens the reward panels; the item reward panel is asked for through its event until the panel itself exists.</summary>
public static class RewardUtils
{
    /// <summary>Raised for every item reward panel asked for.</summary>
    public static event Action<ItemRewardPanelDetails>? ItemRewardPanelShown;

    public static void DisplayItemRewardPanel(ItemRewardPanelDetails details) => ItemRewardPanelShown?.Invoke(details);
}
