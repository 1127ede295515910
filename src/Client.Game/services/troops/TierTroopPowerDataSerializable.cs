/*
 * Converts the stored tier powers to and from JSON text: Parse builds the list from the text and
 * ToJson writes it back under the same member names, so renaming a member means changing both.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Services.Troops;

/// <summary>
/// The stored "troop_power" preference: {"data":[{"tier":…,"power":…,"hospital":…}, …]}, unindented, the
/// members in that order.
/// </summary>
public sealed class TierTroopPowerDataSerializable
{
    public List<TierTroopPowerSerializable> data = [];

    /// <summary>The stored record; null for none, and for a value that is not such a record.</summary>
    public static TierTroopPowerDataSerializable? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            if (JsonNode.Parse(json) is not JsonObject { } root)
            {
                return null;
            }

            var record = new TierTroopPowerDataSerializable();
            // A missing or non-array "data" gives an empty record rather than null, and elements
            // that are not objects are skipped.
            foreach (JsonObject entry in (root["data"] as JsonArray ?? []).OfType<JsonObject>())
            {
                // A missing or null member reads as 0, but a wrong type or a number that does not
                // fit, such as a tier of 1.5, throws and discards the whole record, earlier
                // entries included.
                record.data.Add(new TierTroopPowerSerializable(
                    entry["tier"]?.GetValue<int>() ?? 0, entry["power"]?.GetValue<long>() ?? 0, entry["hospital"]?.GetValue<long>() ?? 0));
            }

            return record;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public string ToJson() =>
        new JsonObject
        {
            ["data"] = new JsonArray(data.Select(entry => (JsonNode)new JsonObject
            {
                ["tier"] = entry.Tier,
                ["power"] = entry.Power,
                ["hospital"] = entry.Hospital,
            }).ToArray()),
        }.ToJsonString();
}
