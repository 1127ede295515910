using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// One sign-in with Facebook: sign out, sign in with the read permissions, check that a profile permission came
/// with it, refresh the token once when it did not, and report the outcome. Neither the token nor the raw answer
/// is ever logged.
/// </summary>
public sealed class FacebookAuthCallback
{
    private readonly Action<string>? onError;
    private readonly DeclinedPermissionsDelegate? onDeclinedPermissions;
    private readonly Action<SignInResult>? onLogin;
    private readonly Action<SignInResult>? onLoginCancelled;
    private int permissionRetry;
    private IReadOnlyList<string> requestedPermissions = [];

    /// <summary>
    /// The declined-permissions handler is kept for whoever asks for it; no step here calls it, since a declined
    /// profile permission shows up as a missing one.
    /// </summary>
    public FacebookAuthCallback(Action<string>? onError, DeclinedPermissionsDelegate? onDeclinedPermissions, Action<SignInResult>? onLogin, Action<SignInResult>? onLoginCancelled)
    {
        this.onError = onError;
        this.onDeclinedPermissions = onDeclinedPermissions;
        this.onLogin = onLogin;
        this.onLoginCancelled = onLoginCancelled;
    }

    public DeclinedPermissionsDelegate? OnDeclinedPermissions => onDeclinedPermissions;

    public void Start(IReadOnlyList<string> permissions)
    {
        requestedPermissions = permissions;
        try
        {
            IFacebookSignIn library = FacebookAuthUtils.Library();
            library.LogOut();
            library.LogIn(permissions, OnFacebookAuthCallback);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            Error("Facebook Auth Callback: Unable to login");
        }
    }

    private void OnFacebookAuthCallback(SignInResult result)
    {
        IFacebookSignIn library = FacebookAuthUtils.Library();
        FrameworkLogger.Message("Facebook sign-in answered [initialised=" + library.IsInitialized + ", loggedIn=" + library.IsLoggedIn + "]");
        if (!Examine(result))
        {
            return;
        }

        FacebookAuthUtils.LogCurrentPermissions();
        if (FacebookAuthUtils.HasProfilePermission())
        {
            Report(result);
            return;
        }

        QuvLogger.Log(result.AccessToken is { } token
            ? "FB: Profile permission missing: permissions: " + string.Concat(token.Permissions.Select(name => name + ", "))
            : "FB: Permissions missing", LogLevel.Warning, QuvCategory.Social);
        permissionRetry++;
        if (permissionRetry >= 2)
        {
            Error("Permissions failed to refresh");
            return;
        }

        library.RefreshCurrentAccessToken(OnAccessTokenRefreshedMobile);
    }

    private void OnAccessTokenRefreshedMobile(SignInResult result)
    {
        if (!Examine(result))
        {
            return;
        }

        if (!FacebookAuthUtils.HasProfilePermission())
        {
            QuvLogger.Log("FB: Refresh Access Token Failed", LogLevel.Warning, QuvCategory.Social);
            Start(requestedPermissions);
            return;
        }

        QuvLogger.Log("FB: Refreshed Access Token Successfully", LogLevel.Message, QuvCategory.Social);
        if (!FacebookAuthUtils.Library().IsLoggedIn)
        {
            QuvLogger.Log("FB: Not logged in after refresh", LogLevel.Warning, QuvCategory.Social);
        }

        Report(result);
    }

    // Cancel and error are reported here; only a success goes on.
    private bool Examine(SignInResult result)
    {
        switch (FacebookAuthUtils.ValidateResult(result, out string? error))
        {
            case FacebookApiResult.Cancelled:
                onLoginCancelled?.Invoke(result);
                return false;
            case FacebookApiResult.Error:
                Error(error);
                return false;
            default:
                return true;
        }
    }

    private void Report(SignInResult result)
    {
        if (FacebookAuthUtils.Library().IsLoggedIn)
        {
            onLogin?.Invoke(result);
        }
        else
        {
            onLoginCancelled?.Invoke(result);
        }
    }

    private void Error(string? text)
    {
        onError?.Invoke(text ?? string.Empty);
        if (text != null)
        {
            QuvLogger.Log("FB Error: " + text, LogLevel.Error, QuvCategory.Social);
        }
    }
}
