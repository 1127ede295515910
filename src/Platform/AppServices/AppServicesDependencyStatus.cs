namespace Zorvikar.Platform.AppServices;

/// <summary>The outcome of the app-services dependency check; only <see cref="Available"/> lets the SDK start.</summary>
public enum AppServicesDependencyStatus
{
    Available = 0,
    Unavailable = 1,
}
