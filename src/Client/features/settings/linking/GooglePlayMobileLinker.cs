/*
 * Links through three callbacks in a row: Authenticate reports to OnAuthCallback, which requests a
 * server code, and OnGetServerAuthCodeCallback passes that code to the register task. A failure at
 * any of these steps goes through Failed, which ends the attempt with OnError and a box. There is
 * no cancelled path: OnCancel is not called here.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// Links the account with the game services on a phone: the services' sign-in, a one-time server code, and the
/// server registers it. The code is never logged.
/// </summary>
public sealed class GooglePlayMobileLinker : SocialLinker
{
    public const string SignInTitleTag = "social_link_signin";
    public const string SignInFailedTag = "social_link_signin_failed";

    public GooglePlayMobileLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.GooglePlayMobile;

    /// <summary>
    /// Only Success counts as signed in; every other status, a cancelled sign-in included, becomes
    /// false and ends as a failure.
    /// </summary>
    protected override void OnStart() => GamePlatform.Services.GameServices.Authenticate(status => OnAuthCallback(status == SignInStatus.Success));

    private void OnAuthCallback(bool success)
    {
        FrameworkLogger.Message(nameof(GooglePlayMobileLinker) + ".OnAuthCallback() [success=" + success + "]");
        if (!success)
        {
            Failed("the game-services sign-in failed");
            return;
        }

        // Stored only after a successful sign-in, and before the code request, so it stands even
        // if that request fails.
        GooglePlayGamesInitProcess.StoreSigninCancelled(false);
        try
        {
            // A missing client id is sent as an empty string, not null.
            GamePlatform.Services.GameServices.RequestServerSideAccess(GooglePlayGameInfo.webclientId ?? string.Empty, true, OnGetServerAuthCodeCallback);
        }
        catch (InvalidOperationException exception)
        {
            // Left waiting, the link button would spin for ever: the attempt fails instead.
            FrameworkLogger.Exception(exception);
            Failed("server access was refused");
        }
    }

    private void OnGetServerAuthCodeCallback(string? authCode)
    {
        FrameworkLogger.Message("Game-services server code arrived [empty=" + string.IsNullOrEmpty(authCode) + "]");
        // Without a code there is nothing for the server to register, so no task is made.
        if (string.IsNullOrEmpty(authCode))
        {
            Failed("the server code is empty");
            return;
        }

        if (!RunRegisterTask(new GooglePlayMobileRegisterTask(currentPlayer, authCode)))
        {
            Failed("the link could not be sent");
        }
    }

    /// <summary>
    /// The owner's callback runs before the box is shown. The reason goes only to that callback;
    /// the player reads a general text with the provider's name.
    /// </summary>
    private void Failed(string reason)
    {
        OnError(reason);
        string name = SharedSocialUtils.GetSocialName(SocialType);
        SocialLinkBoxes.Show(SocialLinkBoxes.Text(SignInTitleTag, "{0} sign-in", name),
            SocialLinkBoxes.Text(SignInFailedTag, "Signing in with {0} failed.", name), NotificationBoxStyle.None);
    }
}
