
namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a chat room.</summary>
public enum ChatRoomEventType : byte
{
    New,
    Update,
    Switch,
    Remove,
}
