using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings;

/// <summary>Signs in to the game services during loading; completes whatever the sign-in says, and never aborts.</summary>
public class GooglePlayGamesInitProcess : ISDKInitProcess
{
    private readonly IGameServicesSignIn? gameServices;

    public GooglePlayGamesInitProcess()
    {
    }

    public GooglePlayGamesInitProcess(IGameServicesSignIn gameServices)
    {
        this.gameServices = gameServices;
    }

    public event LoadEventComplete? LoadingComplete;

    public event LoadEventAborted? LoadingAborted;

    public void Execute(LoadingStateData state)
    {
        IGameServicesSignIn services = gameServices ?? GamePlatform.Services.GameServices;
        if (!services.IsSupported)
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
}
