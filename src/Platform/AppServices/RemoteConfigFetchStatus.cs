namespace Zorvikar.Platform.AppServices;

/// <summary>Status of the last remote-configuration fetch; the numbers are the SDK's.</summary>
public enum RemoteConfigFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
