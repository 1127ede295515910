namespace Zorvikar.Client.Data.Rules;

/// <summary>The outside platform a player's friends come from.</summary>
public enum FriendSocialType
{
    Facebook = 0,
    Steam = 1,
    NotSupported = 2,
    Epic = 3,
}
