using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for shareable notifications, battle breakdown texts.</summary>
public class NotificationService : INotificationService
{
}
