using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>
/// Reads the file's older form: one flat object whose members are the milestones (true when sent) and the
/// counters (integers). The converted data is left dirty, so the next save rewrites the file in the current form.
/// </summary>
public static class AnalyticsMMPDataConverter
{
    public static bool ConvertMMPAnalytics(AnalyticsMMPData data, JsonNode? tree)
    {
        if (!IsLegacyFormat(tree))
        {
            return false;
        }

        Convert(data, (JsonObject)tree!);
        return true;
    }

    public static bool IsLegacyFormat(JsonNode? tree) =>
        tree is JsonObject { Count: > 0 } members
        && !members.ContainsKey(AnalyticsMMPMilestones.Key) && !members.ContainsKey(AnalyticsMMPCounters.Key);

    private static void Convert(AnalyticsMMPData data, JsonObject members)
    {
        foreach (var (key, value) in members)
        {
            switch (value?.GetValueKind())
            {
                case JsonValueKind.True:
                    data.SetMilestone(key);
                    break;
                case JsonValueKind.False:
                    break;
                case JsonValueKind.Number when value is JsonValue number && number.TryGetValue(out long count):
                    data.SetCounter(key, count);
                    break;
                default:
                    LogUtils.LogError("MMP Data does not match legacy format");
                    break;
            }
        }
    }
}
