using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>The device's counts behind the milestones, kept in the order each was first stored.</summary>
public sealed class AnalyticsMMPCounters : IAnalyticsMMPSerializer
{
    public const string Key = "counters";

    private readonly OrderedDictionary<string, long> counters = new(StringComparer.Ordinal);

    public long GetCounter(string key) => counters.TryGetValue(key, out long value) ? value : 0;

    public void SetCounter(string key, long value) => counters[key] = value;

    /// <summary>The value of a JSON integer of 32 or 64 bits; 0 for anything else.</summary>
    public static long GetLong(JsonNode? value) =>
        value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && number.TryGetValue(out long result) ? result : 0;

    public void Read(JsonNode? tree)
    {
        if (tree is not JsonObject members)
        {
            return;
        }

        foreach (var (key, value) in members)
        {
            counters[key] = GetLong(value);
        }
    }

    /// <summary>Only counts of 1 or more are written: one at 0 or below reads back as 0 anyway.</summary>
    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in counters)
        {
            if (value > 0)
            {
                writer.WriteNumber(key, value);
            }
        }

        writer.WriteEndObject();
    }
}
