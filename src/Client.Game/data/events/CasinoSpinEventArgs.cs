using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A spin's result: which entry of the spin rewards the server drew, how many, and the chips it took.</summary>
public class CasinoSpinEventArgs : CasinoEventArgs
{
    public CasinoSpinEventArgs(bool isHighRoller, RandomReward? reward, int quantity, int cost)
        : base(CasinoEventType.SpinResult)
    {
        this.isHighRoller = isHighRoller;
        this.reward = reward;
        this.quantity = quantity;
        this.cost = cost;
    }

    public readonly bool isHighRoller;

    public readonly RandomReward? reward;

    public readonly int quantity;

    public readonly int cost;
}
