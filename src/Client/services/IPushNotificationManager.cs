namespace Zorvikar.Client.Services;

/// <summary>Registers the device for push notifications.</summary>
public interface IPushNotificationManager
{
    /// <summary>A game session has been initialised.</summary>
    void OnSessionInit();
}
