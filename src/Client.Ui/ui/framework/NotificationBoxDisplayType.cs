namespace Zorvikar.Client.Ui.Framework;

/// <summary>How a message box enters the window stack: as a popup over the current windows, as a new activity, or as a window.</summary>
public enum NotificationBoxDisplayType
{
    PopupWindow = 0,
    ReplaceWindow = 1,
    Window = 2,
}
