using System.Text.Json;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What an offer of the shop needs to pay when bought.
internal sealed partial class DataSetLint
{
    /// <summary>The reward lists an offer's card shows a row for, and the pass a purchase can unlock.</summary>
    private static readonly string[] RewardLists = ["items", "alliance_items", "currencies", "caches", "units", "carriers", "vanity_structures", "buffs", "alliance_buffs"];

    /// <summary>
    /// Every sale, of the definitions or of a player's offers, pays something when bought: a sale carries no reward of
    /// its own, so its target purchase's reward is what the offer's card lists and what a purchase grants. A sale whose
    /// purchase pays nothing shows a card without a reward row and takes its price for nothing.
    /// </summary>
    private void CheckSalesPay(IReadOnlyDictionary<string, JsonDocument> files)
    {
        foreach (var (sale, document) in molds.DocumentsOf("sale").Where(entry => entry.Key != "sale"))
        {
            CheckSalePays(StringOf(document, "target_purchase"), "molds.json", "sale/" + sale);
        }

        foreach (string name in (string[])[.. ServedDataSet.SnapshotFileNames, ServedDataSet.NewPlayerFileName])
        {
            if (files[name].RootElement.TryGetProperty("sales", out JsonElement sales) && sales.ValueKind == JsonValueKind.Array)
            {
                int index = 0;
                foreach (JsonElement sale in sales.EnumerateArray())
                {
                    CheckSalePays(StringOf(sale, "target_purchase"), name, $"player sales[{index++}]");
                }
            }
        }
    }

    private void CheckSalePays(string? purchase, string file, string path)
    {
        if (purchase == null || !molds.Has("purchase", purchase))
        {
            Report(file, path, $"pays nothing: its target purchase \"{purchase}\" is not a purchase of molds.json");
        }
        else if (!PurchasePays(Effective("purchase", purchase, "reward")))
        {
            Report(file, path, $"pays nothing: its target purchase \"{purchase}\" has no reward, and a sale has none of its own");
        }
    }

    private static bool PurchasePays(JsonElement? reward) =>
        reward is { ValueKind: JsonValueKind.Object } given
        && (RewardLists.Any(list => given.TryGetProperty(list, out var entries) && entries.ValueKind == JsonValueKind.Array && entries.GetArrayLength() > 0)
            || (given.TryGetProperty("battle_pass_premium", out var pass) && pass.ValueKind == JsonValueKind.String && pass.GetString() is { Length: > 0 }));
}
