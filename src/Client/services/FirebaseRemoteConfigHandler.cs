namespace Zorvikar.Client.Services;

/// <summary>The remote-configuration source of test groups and switches.</summary>
public class FirebaseRemoteConfigHandler : IABTestHandler
{
}
