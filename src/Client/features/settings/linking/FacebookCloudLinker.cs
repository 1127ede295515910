using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// Links the account with Facebook through the cloud build: an existing token is registered at once, else the phone
/// sign-in runs. Outside the game scene it links silently, without boxes.
/// </summary>
public sealed class FacebookCloudLinker : FacebookMobileLinker
{
    private bool silent;

    public FacebookCloudLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.FacebookCloud;

    protected override void OnStart()
    {
        IFacebookSignIn library = FacebookAuthUtils.Library();
        if (!library.IsInitialized)
        {
            OnError("Facebook is not initialised");
            return;
        }

        silent = CoreCanvasScene.Get() == null;
        if (library.CurrentAccessToken is { } token)
        {
            Register(token.Token);
            return;
        }

        SignIn();
    }

    protected override void OnFacebookAuthLogin(SignInResult result) => Register(FacebookAuthUtils.Library().CurrentAccessToken?.Token);

    protected override void OnAccountConnected()
    {
        if (!silent)
        {
            base.OnAccountConnected();
            return;
        }

        OnSuccess();
    }

    private void Register(string? token)
    {
        if (!RunRegisterTask(new FacebookCloudRegisterTask(currentPlayer, token)))
        {
            OnError("the link could not be sent");
        }
    }
}
