
namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a private conversation.</summary>
public enum ConversationEventType : byte
{
    New,
    Delete,
    Message,
    Read,
}
