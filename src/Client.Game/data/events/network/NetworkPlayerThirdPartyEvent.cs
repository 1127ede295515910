using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// "player_third_party": an outside account was linked, or a sign-in on a computer was finished in the browser,
/// with its one-time code. The code and id are secrets and are never logged.
/// </summary>
public class NetworkPlayerThirdPartyEvent : AbstractNetworkEvent
{
    public const string EventType = "player_third_party";

    public string? code;
    public string? field;
    public string? id;
    public string? name;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "code":
                code = value.GetString(true);
                break;
            case "field":
                field = value.GetString(true);
                break;
            case "id":
                id = value.GetString(true);
                break;
            case "name":
                name = value.GetString(false);
                break;
        }
    }
}
