namespace Zorvikar.Client.Data.Events;

/// <summary>What an interface event reports.</summary>
public enum UIEventType
{
    WindowOpened = 0,
    HUDResized = 1,
    ButtonClick = 2,
    WindowButtonSound = 3,
    ScrollRectLayoutUpdate = 4,
    HUDNotificationUpdate = 5,
}
