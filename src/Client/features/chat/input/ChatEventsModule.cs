namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's state events: the HUD's container collapsing and expanding, the chat window asked open or closed.</summary>
public sealed class ChatEventsModule
{
    private ChatHudState hudState = ChatHudState.Collapsed;
    private ChatWindowState windowState = ChatWindowState.WindowNotOpen;

    public event EventHandler<ChatHudStateEventArgs>? ChatHudStateEvent;

    public event EventHandler<ChatWindowStateEventArgs>? ChatWindowStateEvent;

    public ChatHudState HudState => hudState;

    public ChatWindowState WindowState => windowState;

    /// <summary>Moves the container to the state and announces the change; the same state again announces nothing.</summary>
    public void SetHudState(ChatHudState state)
    {
        if (state == hudState)
        {
            return;
        }

        ChatHudState old = hudState;
        hudState = state;
        ChatHudStateEvent?.Invoke(this, new ChatHudStateEventArgs(old, state));
    }

    /// <summary>Records the window's state and announces the change; the same state again announces nothing.</summary>
    public void SetWindowState(ChatWindowState state)
    {
        if (state == windowState)
        {
            return;
        }

        ChatWindowState old = windowState;
        windowState = state;
        ChatWindowStateEvent?.Invoke(this, new ChatWindowStateEventArgs(old, state));
    }
}
