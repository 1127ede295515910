using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A listener of a message box's close.</summary>
public delegate void NotificationBoxResultHandler(AbstractNotificationBox messageBox, NotificationBoxResult result);
