using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The shared base of the game-services links, on a phone and on a computer.</summary>
public abstract class GooglePlayRegisterTask : ThirdPartyRegisterTask
{
    protected GooglePlayRegisterTask(Player? currentPlayer, SocialLinkType socialType)
        : base(currentPlayer, socialType, "googleplay_id")
    {
    }

    protected override void OnRegisterReceived(JsonObject data, JsonNode value) =>
        ReceiveLinkedId(value, (player, linked) => player.GooglePlayId = linked, "GooglePlay");
}
