using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for push endpoint identifiers, notification icons and colour, the push notification manager.</summary>
public class PushService : IPushService
{
    private readonly IPushNotificationManager pushNotificationManager = new PushNotificationManager();

    public IPushNotificationManager? GetPushNotificationManager() => pushNotificationManager;
}
