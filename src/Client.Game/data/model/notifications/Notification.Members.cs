using System.Runtime.InteropServices;
using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;

namespace Zorvikar.Client.Data.Model.Notifications;

// A record's members found as Get finds them (the first of each name; none when absent or not an object),
// but a parsed object is walked once for all of them: an inbox of thousands of records would otherwise
// search every record once per member.
public partial class Notification
{
    // A pair's key names a particular from a small set: a parsed one is read through the thread's bounded
    // table of key names, as member names are, rather than decoded into a string of its own every time.
    private static string? KeyText(JsonData key) =>
        key.Node == null && key.Reader == null && key.Element.ValueKind == JsonValueKind.String
            ? ElementTexts.NameText(key.Element)
            : key.GetString(true);

    private static (JsonData Key, JsonData Value) PairMembers(JsonData pair)
    {
        if (pair.Node != null || pair.Element.ValueKind != JsonValueKind.Object)
        {
            return (pair.Get("key"), pair.Get("value"));
        }

        JsonData key = default;
        JsonData value = default;
        bool hasKey = false;
        bool hasValue = false;
        foreach (var property in pair.Element.EnumerateObject())
        {
            if (!hasKey && property.NameEquals("key"u8))
            {
                key = new JsonData(property.Value, pair.Reader);
                hasKey = true;
            }
            else if (!hasValue && property.NameEquals("value"u8))
            {
                value = new JsonData(property.Value, pair.Reader);
                hasValue = true;
            }
        }

        return (key, value);
    }

    private readonly ref struct RecordMembers
    {
        public readonly JsonData Subtype;
        public readonly JsonData SentTime;
        public readonly JsonData Read;
        public readonly JsonData Id;
        public readonly JsonData Reward;
        public readonly JsonData RewardSource;
        public readonly JsonData Data;

        public RecordMembers(JsonData json)
        {
            if (json.Node != null || json.Element.ValueKind != JsonValueKind.Object)
            {
                Subtype = json.Get("subtype");
                SentTime = json.Get("sent_ts");
                Read = json.Get("read");
                Id = json.Get("id");
                Reward = json.Get("reward");
                RewardSource = json.Get("reward_source");
                Data = json.Get("data");
                return;
            }

            int seen = 0;
            foreach (var property in json.Element.EnumerateObject())
            {
                int slot = Slot(property);
                if (slot < 0 || (seen & (1 << slot)) != 0)
                {
                    continue;
                }

                seen |= 1 << slot;
                JsonData member = new JsonData(property.Value, json.Reader);
                switch (slot)
                {
                    case 0: Subtype = member; break;
                    case 1: SentTime = member; break;
                    case 2: Read = member; break;
                    case 3: Id = member; break;
                    case 4: Reward = member; break;
                    case 5: RewardSource = member; break;
                    default: Data = member; break;
                }
            }
        }

        // The member's place by its name's bytes; an escaped name (rare) is compared as the text it stands for.
        private static int Slot(JsonProperty property)
        {
            ReadOnlySpan<byte> name = JsonMarshal.GetRawUtf8PropertyName(property);
            if (name.Contains((byte)'\\'))
            {
                return property.NameEquals("subtype"u8) ? 0
                    : property.NameEquals("sent_ts"u8) ? 1
                    : property.NameEquals("read"u8) ? 2
                    : property.NameEquals("id"u8) ? 3
                    : property.NameEquals("reward"u8) ? 4
                    : property.NameEquals("reward_source"u8) ? 5
                    : property.NameEquals("data"u8) ? 6
                    : -1;
            }

            return name.Length switch
            {
                2 when name.SequenceEqual("id"u8) => 3,
                4 when name.SequenceEqual("read"u8) => 2,
                4 when name.SequenceEqual("data"u8) => 6,
                6 when name.SequenceEqual("reward"u8) => 4,
                7 when name.SequenceEqual("subtype"u8) => 0,
                7 when name.SequenceEqual("sent_ts"u8) => 1,
                13 when name.SequenceEqual("reward_source"u8) => 5,
                _ => -1,
            };
        }
    }
}
