using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A premium currency a reward has just granted, after the sale's multiplier.</summary>
public class PlayerRewardCurrencyEventArgs : EventArgs
{
    public PlayerRewardCurrencyEventArgs(string? subtype, long amount, RewardSource source)
    {
        Subtype = subtype;
        Amount = amount;
        Source = source;
    }

    public string? Subtype { get; }

    public long Amount { get; }

    public RewardSource Source { get; }
}
