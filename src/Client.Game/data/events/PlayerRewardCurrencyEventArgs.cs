using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A premium currency a reward has just granted, after the sale's multiplier.</summary>
public class PlayerRewardCurrencyEventArgs : PlayerRewardEventArgs
{
    public PlayerRewardCurrencyEventArgs(string? subtype, long amount, RewardSource source)
        : base(PlayerRewardEventType.Currency, source)
    {
        Subtype = subtype;
        Amount = amount;
    }

    public string? Subtype { get; }

    public long Amount { get; }
}
