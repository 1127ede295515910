/*
 * Adds the Apple part to ThirdPartyRegisterTask: the credentials to check, the parameters to send
 * and the place where the linked id is kept.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links a Sign in with Apple account with its user id and identity token.</summary>
public class AppleRegisterTask : ThirdPartyRegisterTask
{
    public const string IdField = "apple_id";

    private readonly string? userId;
    private readonly string? identityToken;

    public AppleRegisterTask(Player? currentPlayer, string? userId, string? identityToken)
        : base(currentPlayer, SocialLinkType.Apple, IdField)
    {
        this.userId = userId;
        this.identityToken = identityToken;
    }

    /// <summary>
    /// Both values go into the request, so a null or empty one stops the task before anything is
    /// sent.
    /// </summary>
    protected override bool AdditionalValidation() => !string.IsNullOrEmpty(identityToken) && !string.IsNullOrEmpty(userId);

    protected override void AddParams(HttpPostParamBuilder builder)
    {
        builder.AddParam("apple_id", userId);
        builder.AddParam("apple_token", identityToken);
    }

    /// <summary>
    /// AppleId is set from the server's reply, not from the userId that was sent.
    /// </summary>
    protected override void OnRegisterReceived(JsonObject data, JsonNode value) =>
        ReceiveLinkedId(value, (player, linked) => player.AppleId = linked, null);
}
