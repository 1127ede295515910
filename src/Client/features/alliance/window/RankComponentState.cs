namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>How a rank row of the change-rank window shows.</summary>
public enum RankComponentState
{
    LOCKED = 0,
    UNLOCKED = 1,
    UNSELECTED = 2,
    CURRENTRANK = 3,
}
