namespace Zorvikar.Client.Data.Events;

/// <summary>Why a march earned a reward.</summary>
public enum MarchRewardEventType
{
    GatherReward = 0,
    DestructionReward = 1,
}
