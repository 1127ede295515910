using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A listener of a message box's close.</summary>
public delegate void NotificationBoxResultHandler(AbstractNotificationBox messageBox, NotificationBoxResult result);
