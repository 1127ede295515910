using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Engine.Runtime;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings;

/// <summary>Signs in to the game services during loading; completes whatever the sign-in says, and never aborts.</summary>
public class GooglePlayGamesInitProcess : ISDKInitProcess
{
    public const string SigninCancelledKey = "SDKInit.GooglePlaySigninCancelled";
    public const string SigninVersionKey = "SDKInit.GooglePlaySigninVersion";

    public event LoadEventComplete? LoadingComplete;

    /// <summary>The stored key of the cancelled flag, under the game's preference prefix.</summary>
    public static string GooglePlaySigninCancelled => Prefix() + SigninCancelledKey;

    public static string GooglePlaySigninVersion => Prefix() + SigninVersionKey;

    public static bool IsGooglePlaySupported() => GooglePlaySupportUtils.IsGooglePlaySupported();

    /// <summary>Stores whether the last game-services sign-in was cancelled, as 0 or 1.</summary>
    public static void StoreSigninCancelled(bool cancelled) => Preferences.SetInt(GooglePlaySigninCancelled, cancelled ? 1 : 0);

    public event LoadEventAborted? LoadingAborted;

    public void Execute(LoadingStateData state)
    {
        IGameServicesSignIn services = GamePlatform.Services.GameServices;
        if (!IsGooglePlaySupported())
        {
            // A desktop has no game services: the start goes on as it should, so this is information.
            FrameworkLogger.Message("Game services are not supported on this device");
            Complete();
            return;
        }

        if (services.IsAuthenticated)
        {
            Complete();
            return;
        }

        if (!services.IsActivePlatform)
        {
            services.Activate();
        }

        services.Authenticate(status =>
        {
            if (status == SignInStatus.Success)
            {
                MessageQueue.InvokeAction(Complete);
                return;
            }

            FrameworkLogger.Warning("Game services sign-in failed: " + status);
            bool development = GameInformation.Get()?.GetServerEnvironment().IsDevEnvironment() ?? false;
            if (development)
            {
                services.ManuallyAuthenticate(_ => MessageQueue.InvokeAction(Complete));
                return;
            }

            MessageQueue.InvokeAction(Complete);
        });
    }

    public void Abort() => LoadingAborted?.Invoke(false);

    private void Complete() => LoadingComplete?.Invoke(null);

    private static string Prefix() => GameInformation.Get()?.GetPreferenceKeyPrefix() ?? EngineLoader.PreferenceKeyPrefix;
}
