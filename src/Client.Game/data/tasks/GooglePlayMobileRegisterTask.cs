/*
 * Gives the shared Google Play link its phone variant, which proves the account with an
 * authorisation code sent as "oauth_token".
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links the game services on a phone with the service's server authorisation code.</summary>
public class GooglePlayMobileRegisterTask : GooglePlayRegisterTask
{
    private readonly string? authCode;

    public GooglePlayMobileRegisterTask(Player? currentPlayer, string? authCode)
        : base(currentPlayer, SocialLinkType.GooglePlayMobile)
    {
        this.authCode = authCode;
    }

    /// <summary>
    /// The code is the only parameter added here, so without it there is nothing to link with.
    /// </summary>
    protected override bool AdditionalValidation() => !string.IsNullOrEmpty(authCode);

    protected override void AddParams(HttpPostParamBuilder builder) => builder.AddParam("oauth_token", authCode);
}
