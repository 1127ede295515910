namespace Zorvikar.Client.Data.Rules;

/// <summary>How a friend is shown for today's friend gift.</summary>
public enum FriendStyle
{
    Active = 0,
    Inactive = 1,
    Claimed = 2,
    Unclaimable = 3,
}
