namespace Zorvikar.Client.Data.Events;

/// <summary>The HUD's chat container changed from one state to another.</summary>
public sealed class ChatHudStateEventArgs(ChatHudState oldState, ChatHudState newState) : EventArgs
{
    public ChatHudState oldState { get; } = oldState;

    public ChatHudState newState { get; } = newState;
}
