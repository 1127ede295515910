namespace Zorvikar.Platform.AppServices;

/// <summary>
/// The app-services SDK that hosts the crash reporter, remote configuration and the messaging
/// token. It must report its dependencies available before any of those is used.
/// </summary>
public interface IAppServices
{
    /// <summary>Checks, and where it can fixes, what the SDK needs on this device.</summary>
    Task<AppServicesDependencyStatus> CheckAndFixDependenciesAsync();
}
