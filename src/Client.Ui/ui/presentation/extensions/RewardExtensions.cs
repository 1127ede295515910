using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>What the heads-up display shows of a reward.</summary>
public static class RewardExtensions
{
    public static HudCurrenciesEnumerable GetHudCurrencies(this Reward reward) => new(reward.GetCurrencies());
}
