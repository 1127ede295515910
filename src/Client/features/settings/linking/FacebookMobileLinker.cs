/*
 * Runs the phone's Facebook sign-in and sends the resulting token to the server. OnStart checks
 * that the library is ready and calls SignIn, which starts a FacebookAuthCallback with four
 * handlers: error, declined permissions, login and cancelled. Login goes on to the register task,
 * while error and cancellation show a box and end the attempt through OnError or OnCancel. The
 * handlers are virtual, and FacebookCloudLinker reuses SignIn with its own login step.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with Facebook on a phone: the library's sign-in, then the server registers its token.</summary>
public class FacebookMobileLinker : SocialLinker
{
    public const string NotInitializedTag = "social_link_not_initialized";
    public const string LinkFailedTag = "social_link_failed";

    public FacebookMobileLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.FacebookMobile;

    /// <summary>The read permissions a sign-in asks for.</summary>
    public static IReadOnlyList<string> RequestedPermissions() =>
        SharedPlayerUtils.GetServiceNoErrors<IFacebookService>()?.GetRequestedPermissions().ToList() ?? [.. FacebookService.RequestedPermissions];

    /// <summary>The box of a library that did not start, named after the provider.</summary>
    public static void ShowNotInitialized(SocialLinkType type) =>
        SocialLinkBoxes.Show(SocialLinkBoxes.ErrorTitle(),
            SocialLinkBoxes.Text(NotInitializedTag, "{0} is not available on this device.", SharedSocialUtils.GetSocialName(type)), NotificationBoxStyle.None);

    protected override void OnStart()
    {
        // The check comes before SignIn so that an unready library ends the attempt with a box and
        // OnError. SocialType is virtual, so the box names the provider of the actual subclass.
        if (!FacebookAuthUtils.Library().IsInitialized)
        {
            ShowNotInitialized(SocialType);
            OnError("Facebook is not initialised");
            return;
        }

        SignIn();
    }

    /// <summary>
    /// Method groups of virtual methods bind to the override, so a subclass changes one outcome
    /// without replacing SignIn.
    /// </summary>
    protected void SignIn() =>
        new FacebookAuthCallback(OnFacebookAuthError, OnFacebookAuthDeclinedPermissions, OnFacebookAuthLogin, OnFacebookAuthLoginCancelled).Start(RequestedPermissions());

    /// <summary>
    /// The text reaches the player unchanged as the body of the box, and the owner through OnError.
    /// </summary>
    protected virtual void OnFacebookAuthError(string text)
    {
        FrameworkLogger.Error("FacebookMobileLinkAccountComponent.OnFacebookAuthError() [error=" + text + "]");
        SocialLinkBoxes.Show(SocialLinkBoxes.ErrorTitle(), text, NotificationBoxStyle.None);
        OnError(text);
    }

    /// <summary>
    /// All four handlers are handed on, this one included, so whatever the default handling leads
    /// to still ends in this attempt's own handlers.
    /// </summary>
    protected virtual void OnFacebookAuthDeclinedPermissions(SignInResult result, IReadOnlyList<string> declined) =>
        FacebookAuth.DefaultHandleDeclinedPermissions(result, declined, OnFacebookAuthError, OnFacebookAuthDeclinedPermissions, OnFacebookAuthLogin, OnFacebookAuthLoginCancelled);

    /// <summary>
    /// The token comes from the library's current state, not from the result argument; with no
    /// current token, null goes to the register task.
    /// </summary>
    protected virtual void OnFacebookAuthLogin(SignInResult result)
    {
        // A register task that does not start would leave the attempt waiting for ever: it fails instead.
        if (!RunRegisterTask(new FacebookMobileRegisterTask(currentPlayer, FacebookAuthUtils.Library().CurrentAccessToken?.Token)))
        {
            SocialLinkBoxes.Show(SocialLinkBoxes.ErrorTitle(),
                SocialLinkBoxes.Text(LinkFailedTag, "Linking with {0} failed.", SharedSocialUtils.GetSocialName(SocialType)), NotificationBoxStyle.None);
            OnError("the link could not be sent");
        }
    }

    /// <summary>
    /// The player sees the same text as for a failed link, but the owner is told through OnCancel,
    /// not OnError.
    /// </summary>
    protected virtual void OnFacebookAuthLoginCancelled(SignInResult result)
    {
        SocialLinkBoxes.Show(SocialLinkBoxes.ErrorTitle(),
            SocialLinkBoxes.Text(LinkFailedTag, "Linking with {0} failed.", SharedSocialUtils.GetSocialName(SocialType)), NotificationBoxStyle.None);
        OnCancel();
    }
}
