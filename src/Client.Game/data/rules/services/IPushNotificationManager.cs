namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>Registers the device for push notifications.</summary>
public interface IPushNotificationManager
{
    /// <summary>A game session has been initialised.</summary>
    void OnSessionInit();

    /// <summary>The player is loaded: registrations and scheduled notifications are brought up to date.</summary>
    void OnPlayerAvailable();

    /// <summary>The session's player is gone.</summary>
    void OnSessionEnd();
}
