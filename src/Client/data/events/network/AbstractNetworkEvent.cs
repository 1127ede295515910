using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// One element of a pushed event batch: the server's key, type and time stamps, whether it wants an
/// acknowledgement, and whatever its "data" object carries for the event's own class.
/// </summary>
public abstract class AbstractNetworkEvent : EventArgs, IJsonDataParser
{
    public string? key;
    public string? type;

    // Server seconds; kept as 64-bit so a time past 2038 is read as it was sent.
    public long timestamp;
    public long last_sent;
    public bool acknowledge;

    // The type text the batch was routed by, while the event's keys are walked: a "type" that equals it takes
    // that string rather than decoding one more per event.
    internal string? routedType;

    public virtual void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "key":
                this.key = value.GetString(false);
                break;
            case "type":
                type = routedType != null && value.TextEquals(routedType) ? routedType : value.GetString(false);
                break;
            case "timestamp":
                timestamp = value.GetLong(false);
                break;
            case "last_sent":
                last_sent = value.GetLong(false);
                break;
            case "acknowledge":
                acknowledge = value.GetBoolean(false);
                break;
            case "data":
                JsonParserUtils.ParseObject(moldManager, new DataParser(this), value);
                break;
        }
    }

    /// <summary>One key of the event's "data" object.</summary>
    public abstract void ParseData(MoldManager moldManager, string key, JsonData value);

    private sealed class DataParser : IJsonDataParser
    {
        private readonly AbstractNetworkEvent owner;

        public DataParser(AbstractNetworkEvent owner)
        {
            this.owner = owner;
        }

        public void ParseKey(MoldManager moldManager, string key, JsonData value) => owner.ParseData(moldManager, key, value);
    }
}
