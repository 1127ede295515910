/*
 * Runs the Facebook library's start as one loading step and raises LoadingComplete however that
 * ends. Execute finishes at once when the engine isn't hosting the game or the library is already
 * initialised; otherwise completion comes from the library's callback, or from the catch.
 * Listeners must subscribe before Execute, which can complete before it returns.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings;

/// <summary>Starts the Facebook library during loading; completes whether or not it started, and never aborts.</summary>
public class FacebookInitProcess : ISDKInitProcess
{
    private readonly IFacebookSignIn? facebook;

    public FacebookInitProcess()
    {
    }

    public FacebookInitProcess(IFacebookSignIn facebook)
    {
        this.facebook = facebook;
    }

    public event LoadEventComplete? LoadingComplete;

    public event LoadEventAborted? LoadingAborted;

    public void Execute(LoadingStateData state)
    {
        // After the parameterless constructor the field is null, so the platform's library is
        // looked up here, on each run.
        IFacebookSignIn library = facebook ?? GamePlatform.Services.Facebook;
        // A missing manager counts as not hosted, so the step completes without calling
        // Initialize.
        bool hosted = GameClient.GetManager()?.IsEngine ?? false;
        if (!hosted || library.IsInitialized)
        {
            Complete();
            return;
        }

        try
        {
            library.Initialize(() =>
            {
                if (library.IsInitialized)
                {
                    library.ActivateApp();
                    FrameworkLogger.Message("Facebook Init Complete");
                }
                else if (library.IsSupported)
                {
                    FrameworkLogger.Warning("Facebook failed to start");
                }
                else
                {
                    // Without the library on the device there is nothing that could have started: not a failure.
                    FrameworkLogger.Message("Facebook is not supported on this device");
                }

                // All three outcomes above reach this, so a failed start doesn't hold up loading.
                MessageQueue.InvokeAction(Complete);
            });
        }
        catch (Exception exception)
        {
            // Covers a throw out of Initialize; a callback that runs after Execute has returned is
            // outside this try.
            FrameworkLogger.Exception(exception);
            Complete();
        }
    }

    public void Abort() => LoadingAborted?.Invoke(false);

    private void Complete() => LoadingComplete?.Invoke(null);
}
