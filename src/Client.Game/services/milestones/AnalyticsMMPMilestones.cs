/*
 * Keeps the list that stops a milestone from going out twice: SetMilestone returns true when it
 * adds a key and false when the key is there already, and a trigger sends on true. Read fills the
 * list from the stored JSON array, and Write puts it back in the same order.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>The milestone events already sent from this installation, in the order they were recorded.</summary>
public sealed class AnalyticsMMPMilestones : IAnalyticsMMPSerializer
{
    public const string Key = "milestones";

    private readonly List<string?> milestones = [];

    public IReadOnlyList<string?> Recorded => milestones;

    public bool HasMilestone(string key) => milestones.Contains(key);

    public bool SetMilestone(string key)
    {
        if (HasMilestone(key))
        {
            return false;
        }

        milestones.Add(key);
        return true;
    }

    /// <summary>
    /// Appends without clearing or looking for repeats, so a second Read would add the entries
    /// again.
    /// </summary>
    public void Read(JsonNode? tree)
    {
        if (tree is not JsonArray items)
        {
            return;
        }

        foreach (JsonNode? item in items)
        {
            if (item is JsonValue text && text.GetValueKind() == JsonValueKind.String)
            {
                milestones.Add(text.GetValue<string>());
                continue;
            }

            LogUtils.LogWarning("Data is not a string");
            // Null holds the item's place, and Write puts it back as a JSON null.
            milestones.Add(null);
        }
    }

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (string? milestone in milestones)
        {
            writer.WriteStringValue(milestone);
        }

        writer.WriteEndArray();
    }
}
