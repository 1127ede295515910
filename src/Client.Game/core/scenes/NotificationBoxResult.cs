namespace Zorvikar.Client.Core.Scenes;

/// <summary>How a message box was closed.</summary>
public enum NotificationBoxResult
{
    Ok = 0,
    Cancel = 1,
    Close = 2,
}
