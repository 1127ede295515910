namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>How a chat line is shown, as the server marks it.</summary>
public enum ChatDisplayType
{
    Regular = 0,
    Alert = 1,
    System = 2,
    Admin = 3,
}
