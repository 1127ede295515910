namespace Zorvikar.Platform.AppServices;

/// <summary>
/// App services that start locally: everything the SDK needs on the device is there, only its
/// remote side is out of reach, so the crash reporter keeps its lines and remote configuration
/// serves its defaults.
/// </summary>
public sealed class AppServicesStandIn : RecordingStandIn, IAppServices
{
    public AppServicesStandIn(IPlatformLog log)
        : base("AppServices", log)
    {
    }

    public Task<AppServicesDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Record(nameof(CheckAndFixDependenciesAsync));
        return Task.FromResult(AppServicesDependencyStatus.Available);
    }
}
