
namespace Zorvikar.Client.Data.Events;

/// <summary>The page the conversation panel shows.</summary>
public enum ConversationPanelState : byte
{
    ConversationList,
    Search,
    Conversation,
    Manage,
}
