using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for message boxes, error and critical boxes.</summary>
public class NotificationBoxService : INotificationBoxService
{
}
