namespace Zorvikar.Client.Services;

/// <summary>A push service the manager hands the device's token to.</summary>
public interface IPushNotificationHandler
{
    void Start();

    void RequestPushId();

    void Stop();
}
