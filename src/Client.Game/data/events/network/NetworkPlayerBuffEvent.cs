using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_buff": a buff the player received, adding to or replacing one of its kind.</summary>
public class NetworkPlayerBuffEvent : AbstractNetworkEvent
{
    public BuffMold? buffMold;
    public bool replace;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "buff_received":
                buffMold = value.ParseBaseObject<BuffMold>(moldManager, false);
                break;
            case "replace":
                replace = value.GetBoolean(true);
                break;
        }
    }
}
