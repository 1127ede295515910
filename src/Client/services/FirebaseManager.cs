using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.AppServices;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Services;

/// <summary>Starts the app-services SDK once its dependencies are available.</summary>
public sealed class FirebaseManager
{
    private static readonly ContextLocal<FirebaseManager> instance = new(() => new FirebaseManager());
    private int started;

    private FirebaseManager()
    {
    }

    public static FirebaseManager Instance => instance.Value;

    /// <summary>The dependency check's outcome; null until it has answered.</summary>
    public AppServicesDependencyStatus? Status { get; private set; }

    /// <summary>Checks the SDK's dependencies in the background; a second call does nothing.</summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }

        _ = CheckDependencies(GamePlatform.Services.AppServices);
    }

    private async Task CheckDependencies(IAppServices appServices)
    {
        try
        {
            Status = await appServices.CheckAndFixDependenciesAsync().ConfigureAwait(false);
            if (Status != AppServicesDependencyStatus.Available)
            {
                FrameworkLogger.Warning("App services unavailable: " + Status);
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }
}
