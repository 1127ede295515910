/*
 * Turns the answer of a Facebook sign-in into a FacebookApiResult with an error text, and reads
 * permissions off the library's current access token. ValidateResult judges only the result it is
 * given, while the permission methods ask the library afresh on each call, so nothing is cached
 * here. Library is the shared way to the sign-in library, also used by the Facebook linkers and
 * the mobile unlinker.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Checks on a Facebook sign-in's answer and on the current access token.</summary>
public static class FacebookAuthUtils
{
    public static readonly IReadOnlyList<string> ProfilePermissions = ["gaming_profile", "user_profile", "GamingProfile", "UserProfile"];

    /// <summary>What the answer amounts to, with its error text.</summary>
    public static FacebookApiResult ValidateResult(SignInResult? result, out string? error)
    {
        // The order of the checks decides the outcome: an answer with both an error text and
        // Cancelled set counts as Error, and RawResult matters only when neither applies.
        if (result == null)
        {
            error = "Null response";
            return FacebookApiResult.Error;
        }

        if (!string.IsNullOrEmpty(result.Error))
        {
            error = result.Error;
            return FacebookApiResult.Error;
        }

        if (result.Cancelled)
        {
            error = "Cancelled";
            return FacebookApiResult.Cancelled;
        }

        if (string.IsNullOrEmpty(result.RawResult))
        {
            error = "Empty response";
            return FacebookApiResult.Error;
        }

        error = null;
        return FacebookApiResult.Success;
    }

    public static bool HasProfilePermission() => ProfilePermissions.Any(HasPermission);

    /// <summary>
    /// Without a token or a permission list the left side is null, and null == true gives false.
    /// </summary>
    public static bool HasPermission(string name) => Library().CurrentAccessToken?.Permissions?.Contains(name) == true;

    /// <summary>Logs the granted permissions, never the token.</summary>
    public static void LogCurrentPermissions()
    {
        if (Library().CurrentAccessToken is not { } token)
        {
            FrameworkLogger.Message("No CurrentAccessToken");
            return;
        }

        FrameworkLogger.Message("permissions: " + string.Concat(token.Permissions.Select(name => name + ", ")));
    }

    internal static IFacebookSignIn Library() => GamePlatform.Services.Facebook;
}
