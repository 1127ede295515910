using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services;

/// <summary>The game's push notification manager.</summary>
public class PushNotificationManager : IPushNotificationManager
{
    /// <summary>Sessions begun in this run.</summary>
    public int SessionCount { get; private set; }

    public void OnSessionInit()
    {
        SessionCount++;
        FrameworkLogger.Message("Push notifications: session " + SessionCount + " started", false);
    }
}
