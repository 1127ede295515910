/*
 * Offers another Facebook sign-in to a player who declined the friends permission. The handler
 * goes through the declined names, shows a Cancel and Ok box for the friends one and returns
 * without waiting. On Ok the box's event starts a new FacebookAuthCallback with the caller's
 * handlers, so the second attempt reports to the same place as the first.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>What the Facebook linkers share of a sign-in beyond one attempt: asking again for a declined friends permission.</summary>
public static class FacebookAuth
{
    public const string FriendsPermission = "user_friends";
    public const string FriendsPermissionTitleTag = "facebook_friends_permission_title";
    public const string FriendsPermissionQueryTag = "facebook_friends_permission_query";

    private static readonly NotificationBoxResult[] CancelAndOk = [NotificationBoxResult.Cancel, NotificationBoxResult.Ok];

    /// <summary>For a declined friends permission, asks whether to sign in again; Ok starts a new sign-in with the same handlers.</summary>
    public static void DefaultHandleDeclinedPermissions(SignInResult? result, IReadOnlyList<string>? declinedPermissions, Action<string>? onError,
        DeclinedPermissionsDelegate? onDeclinedPermissions, Action<SignInResult>? onLogin, Action<SignInResult>? onLoginCancelled)
    {
        // A null list counts as empty. For "email" and "user_friends" the first is skipped and
        // only the second opens a box; without a notification service nothing is asked.
        foreach (string declined in declinedPermissions ?? [])
        {
            if (declined != FriendsPermission || SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>() == null)
            {
                continue;
            }

            NotificationWindow? box = SocialLinkBoxes.Show(SocialLinkBoxes.Text(FriendsPermissionTitleTag, "Friends"),
                SocialLinkBoxes.Text(FriendsPermissionQueryTag, "Without your friends list you cannot find your friends in the game. Sign in again and allow it?"),
                NotificationBoxStyle.Attention, CancelAndOk);
            // When no box could be made there is no question and no new sign-in.
            if (box != null)
            {
                box.ResultEvent += (_, answer) =>
                {
                    if (answer == NotificationBoxResult.Ok)
                    {
                        new FacebookAuthCallback(onError, onDeclinedPermissions, onLogin, onLoginCancelled).Start(FacebookMobileLinker.RequestedPermissions());
                    }
                };
            }
        }
    }
}
