/*
 * Picks silent or visible linking as the attempt starts, then gets a Facebook token to a
 * FacebookCloudRegisterTask. OnStart either registers the token the library already holds or runs
 * the inherited SignIn, whose login handler reads the token from the library; both ways meet in
 * Register. The silent flag later steers OnAccountConnected and OnRequestFailed between the base
 * handling and one that reports only through callbacks, the success event and the log.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// Links the account with Facebook through the cloud build: an existing token is registered at once, else the phone
/// sign-in runs. Outside the game scene it links silently: no box for its success or for the server's refusal.
/// </summary>
public sealed class FacebookCloudLinker : FacebookMobileLinker
{
    private bool silent;

    public FacebookCloudLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.FacebookCloud;

    /// <summary>Whether this attempt links without boxes; decided once, as it starts.</summary>
    public bool IsSilent => silent;

    protected override void OnStart()
    {
        IFacebookSignIn library = FacebookAuthUtils.Library();
        if (!library.IsInitialized)
        {
            OnError("Facebook is not initialised");
            return;
        }

        // A missing manager or scene yields null, which also differs from Game, so such an attempt
        // is silent. The flag must be set before either path below, since their result handlers
        // read it.
        silent = GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() != SceneState.Game;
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
        // A result that arrives after the session is gone or disposed is dropped: neither the
        // success callback nor the event runs.
        if (GameClient.GetManager()?.GetGameSession() is not { IsDisposed: false })
        {
            return;
        }

        if (!silent)
        {
            base.OnAccountConnected();
            return;
        }

        OnSuccess();
        RaiseLinkSuccess();
    }

    protected override void OnRequestFailed(object? sender, TaskEventArgs e)
    {
        if (!silent)
        {
            base.OnRequestFailed(sender, e);
            return;
        }

        // A sender that is not a NetCommandRequest leaves the error part empty, as "[error=]".
        string line = GetType().Name + ".OnRequestFailed() [error=" + (sender as NetCommandRequest)?.Error + "]";
        FrameworkLogger.Error(line);
        OnError(line);
    }

    protected override void OnAccountExistingPlayerEvent(AccountEventExistingPlayerArgs e)
    {
        if (!SharedSocialUtils.DoThirdPartyActionTask(e, OnThirdPartyActionResult, OnRequestFailed))
        {
            OnError("the choice could not be sent");
        }
    }

    private void Register(string? token)
    {
        if (!RunRegisterTask(new FacebookCloudRegisterTask(currentPlayer, token)))
        {
            OnError("the link could not be sent");
        }
    }
}
