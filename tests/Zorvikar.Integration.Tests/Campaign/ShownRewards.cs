using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>A reward as a screen shows it and as the server pays it, in one form that two of them can be compared in.</summary>
internal static class ShownRewards
{
    /// <summary>The rewards as "subtype quantity", in order.</summary>
    public static string[] Contents(IEnumerable<IRewardable?> shown) =>
        [.. shown.Select(reward => reward!.GetDocumentSubtype() + " " + reward.GetQuantity()).Order(StringComparer.Ordinal)];

    /// <summary>What the player's currencies and items grew by between two copies of the server's, in the same form.</summary>
    public static string[] Gained(JsonObject before, JsonObject after) =>
        [.. new[] { "currencies", "items" }.SelectMany(key => Held(after, key).Select(held => (held.Key, Gain: held.Value - Held(before, key).GetValueOrDefault(held.Key))))
            .Where(held => held.Gain > 0).Select(held => held.Key + " " + held.Gain).Order(StringComparer.Ordinal)];

    private static Dictionary<string, long> Held(JsonObject player, string key) =>
        (player[key] as JsonArray ?? []).OfType<JsonObject>().GroupBy(held => (string)held["subtype"]!).ToDictionary(group => group.Key, group => group.Sum(held => (long)held["quantity"]!));
}
