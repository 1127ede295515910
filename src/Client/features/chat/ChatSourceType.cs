namespace Zorvikar.Client.Features.Chat;

/// <summary>Who a chat line or private message came from, as the chat views colour it.</summary>
public enum ChatSourceType
{
    Player = 0,
    Other = 1,
    Admin = 2,
    System = 3,
}
