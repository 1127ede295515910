using Zorvikar.Client.Services;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about push notifications.</summary>
public interface IPushService
{
    /// <summary>The manager that registers the device for pushes; null when there is none.</summary>
    IPushNotificationManager? GetPushNotificationManager();
}
