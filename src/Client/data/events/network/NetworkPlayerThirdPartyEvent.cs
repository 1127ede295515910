using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>The server's word that a sign-in on a computer was finished in the browser, with its one-time code.</summary>
public class NetworkPlayerThirdPartyEvent : AbstractNetworkEvent
{
    public const string EventType = "player_third_party";

    public string? code;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "code")
        {
            code = value.GetString(false);
        }
    }
}
