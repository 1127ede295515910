using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player relocated and was granted for the outposts it gave up.</summary>
public class PlayerRewardRelocateEventArgs : PlayerRewardEventArgs
{
    public PlayerRewardRelocateEventArgs(int numOutposts)
        : base(PlayerRewardEventType.Relocate, RewardSource.CityRelocate)
    {
        this.numOutposts = numOutposts;
    }

    public readonly int numOutposts;
}
