namespace Zorvikar.Client.Data.Events;

/// <summary>The bonus daily series started, ran out, was claimed today or can be claimed.</summary>
public enum PledgeEventType
{
    Started = 0,
    Expired = 1,
    Claimed = 2,
    Available = 3,
}
