namespace Zorvikar.Client.Data.Events;

/// <summary>What a chat event carries: one line, a polled history, or a translated line.</summary>
public enum ChatEventType : byte
{
    Chat = 0,
    ChatPoll = 1,
    Translate = 2,
}
