namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The own profile's tabs, in the order they stand.</summary>
public enum PlayerProfileTabType
{
    Profile = 0,
    Skills = 1,
    Records = 2,
    VIP = 3,
}
