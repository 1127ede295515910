using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The shared base of the game-services links, on a phone and on a computer.</summary>
public abstract class GooglePlayRegisterTask : ThirdPartyRegisterTask
{
    protected GooglePlayRegisterTask(Player? currentPlayer, SocialLinkType socialType)
        : base(currentPlayer, socialType, "googleplay_id")
    {
    }

    protected override void OnRegisterReceived(JsonObject data, JsonNode value)
    {
        string? linked = value.GetString(false);
        if (currentPlayer != null)
        {
            currentPlayer.GooglePlayId = linked;
        }

        // The id itself stays out of the log.
        FrameworkLogger.Message("GooglePlay Id is = " + LogRedaction.Mask);
        FireRegisterEvent(linked);
    }
}
