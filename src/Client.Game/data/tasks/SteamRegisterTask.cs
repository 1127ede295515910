/*
 * Supplies the Steam parts of the linking that ThirdPartyRegisterTask carries out: the link type,
 * the "steam_id" name, the ticket parameter and the place where the linked id is stored. A null or
 * empty ticket fails validation.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links a Steam account with the service's ticket; it never grants the link reward.</summary>
public class SteamRegisterTask : ThirdPartyRegisterTask
{
    private readonly string? ticket;

    public SteamRegisterTask(Player? currentPlayer, string? ticket)
        : base(currentPlayer, SocialLinkType.Steam, "steam_id")
    {
        this.ticket = ticket;
    }

    protected override bool AdditionalValidation() => !string.IsNullOrEmpty(ticket);

    protected override void AddParams(HttpPostParamBuilder builder) => builder.AddParam("ticket", ticket);

    /// <summary>
    /// Passes the base a setter, so the player's SteamId is written from the linked id in the
    /// reply.
    /// </summary>
    protected override void OnRegisterReceived(JsonObject data, JsonNode value) =>
        ReceiveLinkedId(value, (player, linked) => player.SteamId = linked, "Steam");
}
