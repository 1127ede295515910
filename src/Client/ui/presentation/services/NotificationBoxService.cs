using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for message boxes, error and critical boxes.</summary>
public class NotificationBoxService : INotificationBoxService
{
    public void Show(string title, string message) =>
        NotificationWindow.ShowCritical(title, message, NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
}
