/*
 * Supplies the Game Center part of a third-party link, while ThirdPartyRegisterTask holds the
 * shared part. The five strings are kept as given, checked in AdditionalValidation and written out
 * by AddParams, and the linked id from the reply is stored on the player.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links a Game Center account with the five strings of its identity verification.</summary>
public class GameCenterRegisterTask : ThirdPartyRegisterTask
{
    private readonly string? id;
    private readonly string? publicKeyUrl;
    private readonly string? signature;
    private readonly string? salt;
    private readonly string? timestamp;

    public GameCenterRegisterTask(Player? currentPlayer, string? id, string? publicKeyUrl, string? signature, string? salt, string? timestamp)
        : base(currentPlayer, SocialLinkType.GameCenter, "gamecenter_id")
    {
        this.id = id;
        this.publicKeyUrl = publicKeyUrl;
        this.signature = signature;
        this.salt = salt;
        this.timestamp = timestamp;
    }

    /// <summary>
    /// The five strings only count as a set: AddParams sends them all without a check of its own,
    /// so a single null or empty one refuses the link.
    /// </summary>
    protected override bool AdditionalValidation() =>
        !string.IsNullOrEmpty(id) && !string.IsNullOrEmpty(publicKeyUrl) && !string.IsNullOrEmpty(signature)
        && !string.IsNullOrEmpty(salt) && !string.IsNullOrEmpty(timestamp);

    protected override void AddParams(HttpPostParamBuilder builder)
    {
        builder.AddParam("gc_id", id);
        builder.AddParam("gc_public_key_url", publicKeyUrl);
        builder.AddParam("gc_signature", signature);
        builder.AddParam("gc_salt", salt);
        builder.AddParam("gc_timestamp", timestamp);
    }

    /// <summary>
    /// The lambda tells the shared reader which player property takes the linked id; data isn't
    /// needed for that.
    /// </summary>
    protected override void OnRegisterReceived(JsonObject data, JsonNode value) =>
        ReceiveLinkedId(value, (player, linked) => player.GameCenterId = linked, "GameCenter");
}
