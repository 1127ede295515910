namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a private conversation.</summary>
public enum ConversationEventType : byte
{
    New = 0,
    Delete = 1,
    Message = 2,
    Read = 3,
}
