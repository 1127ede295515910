using System.Runtime.InteropServices;
using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;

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
                ParseDataObject(moldManager, value);
                break;
        }
    }

    /// <summary>
    /// Reads one element of a batch as <see cref="ParseKey"/> reads a tree's keys, and its "data" object's keys
    /// through <see cref="ParseData"/>: a key that throws is logged and skipped, as the document parser's key
    /// walk does.
    /// </summary>
    /// <remarks>
    /// Every event of a batch carries the same six envelope names, so those are told by their bytes and read
    /// here, without a name text or a call through the key walk each; any other name goes to
    /// <see cref="ParseKey"/>. A batch of a thousand events is read on the main thread in one frame.
    /// </remarks>
    internal void Read(MoldManager moldManager, JsonData element)
    {
        if (element.Node != null || element.Reader != null || element.Element.ValueKind != JsonValueKind.Object)
        {
            JsonParserUtils.ParseObject(moldManager, this, element);
            return;
        }

        foreach (var property in element.Element.EnumerateObject())
        {
            var value = property.Value;
            var name = Envelope(JsonMarshal.GetRawUtf8PropertyName(property));
            try
            {
                switch (name)
                {
                    case EnvelopeName.Key:
                        key = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
                        break;
                    case EnvelopeName.Type:
                        type = routedType != null && new JsonData(value).TextEquals(routedType) ? routedType : new JsonData(value).GetString(false);
                        break;
                    case EnvelopeName.Timestamp:
                        timestamp = Stamp(value);
                        break;
                    case EnvelopeName.LastSent:
                        last_sent = Stamp(value);
                        break;
                    case EnvelopeName.Acknowledge:
                        acknowledge = value.ValueKind == JsonValueKind.True;
                        break;
                    case EnvelopeName.Data:
                        ParseDataObject(moldManager, new JsonData(value));
                        break;
                    default:
                        ParseKey(moldManager, ElementTexts.Name(property), new JsonData(value));
                        break;
                }
            }
            catch (Exception exception)
            {
                JsonParserUtils.LogJsonDataException(this, element, name == EnvelopeName.None ? ElementTexts.Name(property) : Names[(int)name], new JsonData(value), exception);
            }
        }
    }

    // A whole number of 64 bits as it stands; any other value through the getter, which reads or refuses it.
    private static long Stamp(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var whole) ? whole : new JsonData(value).GetLong(false);

    private void ParseDataObject(MoldManager moldManager, JsonData data)
    {
        if (data.Node != null || data.Reader != null || data.Element.ValueKind != JsonValueKind.Object)
        {
            JsonParserUtils.ParseObject(moldManager, new DataParser(this), data);
            return;
        }

        foreach (var property in data.Element.EnumerateObject())
        {
            var key = ElementTexts.Name(property);
            var value = new JsonData(property.Value);
            try
            {
                ParseData(moldManager, key, value);
            }
            catch (Exception exception)
            {
                JsonParserUtils.LogJsonDataException(this, data, key, value, exception);
            }
        }
    }

    private enum EnvelopeName
    {
        None,
        Key,
        Type,
        Timestamp,
        LastSent,
        Acknowledge,
        Data,
    }

    private static readonly string[] Names = ["", "key", "type", "timestamp", "last_sent", "acknowledge", "data"];

    private static EnvelopeName Envelope(ReadOnlySpan<byte> raw) => raw.Length switch
    {
        3 when raw.SequenceEqual("key"u8) => EnvelopeName.Key,
        4 when raw.SequenceEqual("type"u8) => EnvelopeName.Type,
        4 when raw.SequenceEqual("data"u8) => EnvelopeName.Data,
        9 when raw.SequenceEqual("timestamp"u8) => EnvelopeName.Timestamp,
        9 when raw.SequenceEqual("last_sent"u8) => EnvelopeName.LastSent,
        11 when raw.SequenceEqual("acknowledge"u8) => EnvelopeName.Acknowledge,
        _ => EnvelopeName.None,
    };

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
