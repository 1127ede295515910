/*
 * Rebuilds a small JSON object holding one array, from the entries already stored and the new
 * ones, and sends it with a PlayerPreferenceSetTask. Both public methods take the same path: check
 * the session, the server's switch and the preference mold, read the old value, write the newest
 * old entries followed by the new ones, and hand the text to Store. Entries thus stay in the order
 * they were added, and the oldest fall out first. Old entries are copied field by field, so a
 * field not named here is lost at the next write.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Keeps diagnostic records in the player's server-stored preferences: the last network errors that
/// desynchronised the client ("debug") and the last store purchases ("purchases"), each rewritten whole.
/// </summary>
public static class PlayerPreferenceUtils
{
    /// <summary>
    /// Counts the new purchase too, so at most nine old ones are carried over.
    /// </summary>
    public const int purchaseLogEventLimit = 10;

    public const string DebugPreference = "debug";

    public const string PurchasesPreference = "purchases";

    private const int ErrorLimit = NetworkStateReporter.lastErrorLimit;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Moves the state reporter's recent errors into "debug", after the old ones that still fit.</summary>
    public static void UpdateErrorMessages()
    {
        IGameSession? session = GameManager.GetGameSessionHelper();
        if (session?.GetPlayer() is not Player player || IsSwitchedOff(session, "disable_error_logging") || !HasPreference(DebugPreference))
        {
            return;
        }

        if ((GameClient.GetManager() as GameManager)?.GetNetworkStateReporter() is not { } reporter || reporter.GetLastErrors().Count == 0)
        {
            return;
        }

        // Read before the queue is emptied below, since it decides how much room the old entries
        // get: with 3 queued, ErrorLimit - 3 old ones may stay, and with ErrorLimit or more queued
        // none do.
        int queued = reporter.GetLastErrors().Count;
        string old = player.GetPreference(DebugPreference)?.Value ?? string.Empty;
        string value = Write("errors", writer =>
        {
            if (queued < ErrorLimit && ReadArray(old, "errors") is { } entries)
            {
                foreach (JsonElement entry in Last(entries, ErrorLimit - queued))
                {
                    if (entry.ValueKind != JsonValueKind.Object)
                    {
                        continue;
                    }

                    writer.WriteStartObject();
                    // A missing text is written as JSON null and a missing time as 0, so an
                    // incomplete old entry is kept rather than dropped.
                    writer.WriteString("error", ReadText(entry, "error", warn: true));
                    writer.WriteNumber("time", ReadInteger(entry, "time"));
                    writer.WriteString("call", ReadText(entry, "call", warn: false));
                    writer.WriteEndObject();
                }
            }

            // The queue is emptied whether or not the value can be stored.
            foreach (NetworkError error in reporter.TakeLastErrors())
            {
                writer.WriteStartObject();
                writer.WriteString("error", error.Error.ToString());
                writer.WriteNumber("time", error.Time);
                writer.WriteString("call", error.Command);
                writer.WriteEndObject();
            }
        });

        Store(DebugPreference, value);
    }

    /// <summary>Appends a completed store purchase to "purchases", keeping the last ten.</summary>
    public static void StorePurchaseInPreferences(string purchaseSubtype)
    {
        IGameSession? session = GameManager.GetGameSessionHelper();
        if (session?.GetPlayer() is not Player player || IsSwitchedOff(session, "disable_purchase_logging") || !HasPreference(PurchasesPreference))
        {
            return;
        }

        string? platform = GameClient.GetManager()?.GetGameInformationProvider()?.GetPlatform();
        string old = player.GetPreference(PurchasesPreference)?.Value ?? string.Empty;
        string value = Write("purchases", writer =>
        {
            if (ReadArray(old, "purchases") is { } entries)
            {
                // With 12 stored entries, the first 3 are skipped and 9 remain, which the new
                // purchase brings to 10. Entries without a purchase name are dropped after this
                // cut, so the result can hold fewer than ten.
                foreach (JsonElement entry in Last(entries, purchaseLogEventLimit - 1))
                {
                    string? purchase = entry.ValueKind == JsonValueKind.Object ? ReadText(entry, "purchase", warn: false) : null;
                    if (string.IsNullOrEmpty(purchase))
                    {
                        continue;
                    }

                    writer.WriteStartObject();
                    writer.WriteString("purchase", purchase);
                    writer.WriteNumber("time", ReadInteger(entry, "time"));
                    writer.WriteString("platform", ReadText(entry, "platform", warn: true));
                    writer.WriteEndObject();
                }
            }

            writer.WriteStartObject();
            writer.WriteString("purchase", purchaseSubtype);
            writer.WriteNumber("time", TimerManager.GetServerTimeSeconds());
            writer.WriteString("platform", platform);
            writer.WriteEndObject();
        });

        Store(PurchasesPreference, value);
    }

    /// <summary>
    /// Without a server config the comparison with true fails, so logging stays on.
    /// </summary>
    private static bool IsSwitchedOff(IGameSession session, string key) =>
        session.GetServerConfig()?.GetBoolean(ServerConfig.ClientSection, key, false, warn: false) == true;

    private static bool HasPreference(string subtype) => MoldManager.Get()?.HasMold(Preference.PreferenceType, subtype) == true;

    private static void Store(string subtype, string value)
    {
        // The length must lie strictly between 0 and the maximum; otherwise no task is run and the
        // stored preference stays as it was, with no message.
        if (value.Length > 0 && value.Length < Preference.GetMaxValue())
        {
            new PlayerPreferenceSetTask(subtype, value).Execute();
        }
    }

    private static string Write(string arrayName, Action<Utf8JsonWriter> writeEntries)
    {
        using var stream = new MemoryStream();
        // The writer needs its own inner block: disposing it flushes the buffered JSON, and
        // reading the stream before that would give an incomplete text.
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(arrayName);
            // The callback runs inside the open array and must close each object it starts, or the
            // closing calls that follow fail.
            writeEntries(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    // An old value that is no object, does not parse or has no such array holds nothing worth keeping.
    private static List<JsonElement>? ReadArray(string value, string name)
    {
        // A preference without a value arrives here as an empty text and is turned away without
        // the cost of a parse exception.
        if (!value.StartsWith('{'))
        {
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(value);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(name, out JsonElement array)
                || array.ValueKind != JsonValueKind.Array
                || array.GetArrayLength() == 0)
            {
                return null;
            }

            // The elements belong to the document, which is disposed on return, so each is cloned,
            // and ToList does the copying before that happens.
            return array.EnumerateArray().Select(entry => entry.Clone()).ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The lower bound of 0 returns the whole list when it has fewer entries than asked for.
    /// </summary>
    private static IEnumerable<JsonElement> Last(List<JsonElement> entries, int count) => entries.Skip(Math.Max(0, entries.Count - count));

    /// <summary>
    /// TryGetProperty throws on an element that is not an object, so callers check the entry's kind
    /// first; ReadInteger needs the same.
    /// </summary>
    private static string? ReadText(JsonElement entry, string key, bool warn)
    {
        if (entry.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String)
        {
            return value.GetString();
        }

        if (warn)
        {
            LogUtils.LogWarning("Expected a text at key " + key);
        }

        return null;
    }

    /// <summary>
    /// A fraction or a number beyond the range of a long also gives 0, just as a missing key does.
    /// </summary>
    private static long ReadInteger(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number) ? number : 0;
}
