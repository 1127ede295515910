using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Platform.AppServices;

namespace Zorvikar.Client.Services;

/// <summary>
/// The remote-configuration source of test groups and switches. It serves the built-in defaults until
/// published values are fetched and activated, once the app services are ready; a failed step leaves the
/// defaults for the rest of the process, with no retry.
/// </summary>
public class FirebaseRemoteConfigHandler : IABTestHandler
{
    private Dictionary<string, object> defaults = [];
    private ClientState? state;

    private static IRemoteConfig RemoteConfig => GamePlatform.Services.RemoteConfig;

    public void Init()
    {
        defaults = GetDefaults();
        state = ClientState.Current;
        if (FirebaseManager.Instance.Initialized)
        {
            InitRemoteConfig();
        }
        else
        {
            FirebaseManager.Instance.OnFirebaseInitialized += OnFirebaseInitialized;
        }
    }

    /// <summary>The one place the keys' defaults are set.</summary>
    public static Dictionary<string, object> GetDefaults() => new(StringComparer.Ordinal)
    {
        [ABTestDefines.Tutorial_PlotZooming] = true,
        [ABTestDefines.Tutorial_SkipTutorialVideo] = false,
        [ABTestDefines.Purchasing_PreorderTest] = false,
    };

    public bool GetBool(string variableName) => TryGetBool(variableName, out bool value) && value;

    public long GetLong(string variableName) => TryGetLong(variableName, out long value) ? value : 0;

    public bool TryGetBool(string variableName, out bool value) => TryRead(variableName, static current => current.BooleanValue, out value);

    public bool TryGetLong(string variableName, out long value) => TryRead(variableName, static current => current.LongValue, out value);

    // A lookup that throws counts as an unknown key: the game reads false or 0, never an exception.
    private static bool TryRead<T>(string variableName, Func<RemoteConfigValue, T> reading, out T value)
    {
        value = default!;
        try
        {
            value = reading(RemoteConfig.GetValue(variableName));
            return true;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return false;
        }
    }

    private void OnFirebaseInitialized(object? sender, EventArgs args) => InitRemoteConfig();

    private void InitRemoteConfig()
    {
        try
        {
            OnMainThread(RemoteConfig.SetDefaultsAsync(defaults), Fetch);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    private void Fetch(Task defaultsSet)
    {
        try
        {
            Task fetch = RemoteConfig.FetchAsync();
            OnMainThread(fetch, FetchCompleted);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    private void FetchCompleted(Task task)
    {
        try
        {
            if (!task.IsCompleted)
            {
                FrameworkLogger.Error("RemoteConfig: Fetch has not completed");
                return;
            }

            RemoteConfigInfo info = RemoteConfig.Info;
            if (info.LastFetchStatus != RemoteConfigFetchStatus.Success)
            {
                // Without the service (as on this machine) every fetch fails and the defaults rule: that is the
                // expected course, so it is a note and not an error that would make every start look broken.
                FrameworkLogger.Message(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchCompleted", "LastFetchStatus", info.LastFetchStatus));
                return;
            }

            OnMainThread(RemoteConfig.ActivateAsync(), _ =>
                FrameworkLogger.Message(string.Format(CultureInfo.InvariantCulture, "Remote Data loaded, time: {0}", info.FetchTime)));
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    // The service may finish on any thread; the chain goes on on the main thread, at once when the task
    // is already done.
    private void OnMainThread<TTask>(TTask task, Action<TTask> next)
        where TTask : Task
    {
        if (task.IsCompleted)
        {
            next(task);
            return;
        }

        task.ContinueWith(
            _ =>
            {
                using ClientState.Scope scope = (state ?? ClientState.Default).Enter();
                MessageQueue.InvokeAction(() => next(task));
            },
            TaskScheduler.Default);
    }
}
