
namespace Zorvikar.Client.Data.Events;

/// <summary>What a chat event carries.</summary>
public enum ChatEventType : byte
{
    Chat,
    ChatPoll,
    Translate,
}
