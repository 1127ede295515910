/*
 * Links a Facebook account by its OAuth token and serves as the base for other Facebook sign-ins.
 * ThirdPartyRegisterTask is given the token check and the parameter from here, and the returned id
 * reaches OnRegisterReceived, which stores it and fires the register event.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links a Facebook account with its OAuth token.</summary>
public class FacebookMobileRegisterTask : ThirdPartyRegisterTask
{
    public const string IdField = "facebook_id";

    private readonly string? oauthToken;

    public FacebookMobileRegisterTask(Player? currentPlayer, string? oauthToken)
        : this(currentPlayer, oauthToken, SocialLinkType.FacebookMobile)
    {
    }

    /// <summary>
    /// Lets a subclass choose its link type while the id field stays the same.
    /// </summary>
    protected FacebookMobileRegisterTask(Player? currentPlayer, string? oauthToken, SocialLinkType socialType)
        : base(currentPlayer, socialType, IdField)
    {
        this.oauthToken = oauthToken;
    }

    protected override bool AdditionalValidation() => !string.IsNullOrEmpty(oauthToken);

    protected override void AddParams(HttpPostParamBuilder builder) => builder.AddParam("oauth_token", oauthToken);

    protected override void OnRegisterReceived(JsonObject data, JsonNode value)
    {
        string? id = value.GetString(false);
        // Without a player nothing is stored, but the event below still carries the id.
        if (currentPlayer != null)
        {
            currentPlayer.FacebookId = id;
        }

        FireRegisterEvent(id);
    }
}
