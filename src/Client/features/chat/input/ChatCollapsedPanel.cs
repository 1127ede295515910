using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The collapsed chat strip along the bottom of the HUD: the last lines of the active room; a tap on it, as on its
/// expand button, opens the chat window.
/// </summary>
public partial class ChatCollapsedPanel : Component, IPointerClickHandler
{
    public CollapsedChannelController? channelPanel;

    /// <summary>Folds the strip into its tab; the chat container listens to it.</summary>
    public Zorvikar.Client.Ui.Widgets.EventButton? minimiseButton;

    /// <summary>The markers of the rooms a swipe reaches.</summary>
    public ChatCollapsedIndicatorPanel? indicatorPanel;

    public void OpenExpandedChat() => ChatManager.FireWindowState(this, ChatWindowState.WindowOpen);

    // A swipe across the strip moves to another room; only a tap opens the window.
    public void OnPointerClick(PointerEventData eventData)
    {
        float threshold = EventSystem.Current?.PixelDragThreshold ?? 10f;
        if ((eventData.Position - eventData.PressPosition).LengthSquared() < threshold * threshold)
        {
            OpenExpandedChat();
        }
    }
}
