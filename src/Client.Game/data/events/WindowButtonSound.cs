namespace Zorvikar.Client.Data.Events;

/// <summary>The sound of a window's own buttons and transitions.</summary>
public enum WindowButtonSound
{
    WindowBackButtonClick = 0,
    WindowCloseButtonClick = 1,
    WindowOpen = 2,
    WindowBack = 3,
    WindowClose = 4,
    WindowPopup = 5,
}
