using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Features.Shop;

/// <summary>Opens the reward panels; the item reward panel is asked for through its event until the panel itself exists.</summary>
public static class RewardUtils
{
    private static readonly ContextLocal<Action<ItemRewardPanelDetails>?> itemRewardPanelShown = new();

    /// <summary>Raised for every item reward panel asked for.</summary>
    public static event Action<ItemRewardPanelDetails>? ItemRewardPanelShown
    {
        add => itemRewardPanelShown.Value += value;
        remove => itemRewardPanelShown.Value -= value;
    }

    public static void DisplayItemRewardPanel(ItemRewardPanelDetails details) => itemRewardPanelShown.Value?.Invoke(details);
}
