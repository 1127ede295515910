namespace Zorvikar.Client.Data.Events;

/// <summary>The chat window was asked open or closed.</summary>
public sealed class ChatWindowStateEventArgs(ChatWindowState oldState, ChatWindowState newState) : EventArgs
{
    public ChatWindowState oldState { get; } = oldState;

    public ChatWindowState newState { get; } = newState;
}
