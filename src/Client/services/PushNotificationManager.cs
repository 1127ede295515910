using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services;

/// <summary>The game's push notification manager.</summary>
public class PushNotificationManager : IPushNotificationManager
{
    /// <summary>Sessions begun in this run.</summary>
    public int SessionCount { get; private set; }

    /// <summary>Whether a player is loaded in the current session.</summary>
    public bool IsPlayerAvailable { get; private set; }

    public void OnSessionInit()
    {
        SessionCount++;
        FrameworkLogger.Message("Push notifications: session " + SessionCount + " started", false);
    }

    public void OnPlayerAvailable() => IsPlayerAvailable = true;

    public void OnSessionEnd() => IsPlayerAvailable = false;
}
