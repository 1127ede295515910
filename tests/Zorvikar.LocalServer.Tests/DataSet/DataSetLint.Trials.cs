using System.Text.Json;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What a claim of a daily trial, or of a milestone chest on the trials' bar, needs to pay.
internal sealed partial class DataSetLint
{
    /// <summary>
    /// Every player trial pays something when claimed: its definition has a reward, since the client makes the trials
    /// a player lacks from their definitions, and a snapshot's trial without a reward of its own takes its
    /// definition's. A claim without one grants nothing on screen while the server's copy may grant otherwise.
    /// </summary>
    private void CheckTrialsPay(Dictionary<string, JsonDocument> files)
    {
        foreach (string trial in SubtypesOf("trial"))
        {
            if (!EffectiveBool("trial", trial, "alliance") && !Pays(Effective("trial", trial, "reward")))
            {
                Report("molds.json", "trial/" + trial, "pays nothing: it has no reward, and a claim of it grants nothing");
            }
        }

        foreach (string name in (string[])[.. ServedDataSet.SnapshotFileNames, ServedDataSet.NewPlayerFileName])
        {
            if (!files[name].RootElement.TryGetProperty("daily_trials", out var trials) || trials.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            int index = 0;
            foreach (JsonElement record in trials.EnumerateArray())
            {
                bool own = record.TryGetProperty("reward", out var reward);
                if (own ? !Pays(reward) : StringOf(record, "subtype") is { } subtype && !Pays(Effective("trial", subtype, "reward")))
                {
                    Report(name, $"player daily_trials[{index}]", "pays nothing: neither it nor its definition has a reward");
                }

                index++;
            }
        }
    }

    private static bool Pays(JsonElement? reward) =>
        reward is { ValueKind: JsonValueKind.Object } given
        && ((given.TryGetProperty("currencies", out var currencies) && currencies.ValueKind == JsonValueKind.Array && currencies.GetArrayLength() > 0)
            || (given.TryGetProperty("items", out var items) && items.ValueKind == JsonValueKind.Array && items.GetArrayLength() > 0));
}
