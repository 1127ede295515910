/*
 * Supplies the Epic part of the linking flow in ThirdPartyRegisterTask: the link type, the id
 * field, the token to send and the place where the linked id is kept.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links an Epic account with the store's access token.</summary>
public class EpicRegisterTask : ThirdPartyRegisterTask
{
    private readonly string? accessToken;

    public EpicRegisterTask(Player? currentPlayer, string? accessToken)
        : base(currentPlayer, SocialLinkType.Epic, "epic_id")
    {
        this.accessToken = accessToken;
    }

    protected override bool AdditionalValidation() => !string.IsNullOrEmpty(accessToken);

    protected override void AddParams(HttpPostParamBuilder builder) => builder.AddParam("access_token", accessToken);

    /// <summary>
    /// Only value is used; the lambda tells ReceiveLinkedId to write the id to the player's EpicId.
    /// </summary>
    protected override void OnRegisterReceived(JsonObject data, JsonNode value) =>
        ReceiveLinkedId(value, (player, linked) => player.EpicId = linked, "EpicRegisterTask: Epic");
}
