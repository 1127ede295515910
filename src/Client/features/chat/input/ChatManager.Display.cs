using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat;

// What the HUD asks of the chat: whether the chat line may show, the state events of its container and window.
public partial class ChatManager
{
    private bool chatDisplayOn = true;

    /// <summary>The chat's state events.</summary>
    public ChatEventsModule eventsModule { get; } = new();

    /// <summary>
    /// True while chat display is on and the player is there. The client fetches no channel history, so the first poll
    /// the display waits for is the player's arrival.
    /// </summary>
    public bool IsChatDisplayReady => chatDisplayOn && (IsInitialised || Player.GetCurrentPlayer() != null);

    public bool IsChatDisplayOn => chatDisplayOn;

    /// <summary>Raised when the chat's first poll is complete: when the player is set.</summary>
    public event Action? ChatPollComplete;

    /// <summary>Raised with the new value when chat display is switched on or off.</summary>
    public event DisplayChatFunc? ChatDisplayStateChanged;

    /// <summary>Switches chat display on or off and announces a change.</summary>
    public void SetChatDisplay(bool shouldDisplay)
    {
        if (shouldDisplay == chatDisplayOn)
        {
            return;
        }

        chatDisplayOn = shouldDisplay;
        ChatDisplayStateChanged?.Invoke(shouldDisplay);
    }
}
