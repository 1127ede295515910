namespace Zorvikar.Client.Features.Chat;

/// <summary>How a chat line is shown.</summary>
public enum ChatDisplayType
{
    Regular = 0,
    Alert = 1,
    System = 2,
    Admin = 3,
}
