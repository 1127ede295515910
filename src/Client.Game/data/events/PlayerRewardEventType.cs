namespace Zorvikar.Client.Data.Events;

/// <summary>What a player reward event carries: a whole reward, one currency, or a relocation's outposts.</summary>
public enum PlayerRewardEventType
{
    Literal = 0,
    Currency = 1,
    Relocate = 2,
}
