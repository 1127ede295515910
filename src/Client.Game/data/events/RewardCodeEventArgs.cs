/*
 * Holds one nullable reward code, readable through the field or through the property, which
 * returns that same field.
 */
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>The reward code the server accepted.</summary>
public class RewardCodeEventArgs : EventArgs
{
    public RewardCodeEventArgs(RewardCode? rewardCode)
    {
        this.rewardCode = rewardCode;
    }

    public readonly RewardCode? rewardCode;

    public RewardCode? RewardCode => rewardCode;
}
