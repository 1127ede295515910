/*
 * Takes the "_divisor" settings in the client section of server_config.json and looks for
 * quantities of each one's currency that it does not divide. For each setting a recursive walk
 * goes through molds.json, the snapshots and the new player's file, adding what it finds to one
 * shared list. A setting with finds gets a single report, with their count and the first as a
 * sample.
 */
using System.Globalization;
using System.Text.Json;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

// The client shows a currency with a display divisor divided by it, rounded down: the data set's quantities of it are
// whole numbers of that unit, or the player reads "6" for the 6,000 held and a price of 0 for 400.
internal sealed partial class DataSetLint
{
    private const string DivisorSuffix = "_divisor";

    private void CheckDisplayDivisors(Dictionary<string, JsonDocument> files)
    {
        if (!files["server_config.json"].RootElement.TryGetProperty("client", out JsonElement client) || client.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        string[] names = ["molds.json", .. ServedDataSet.SnapshotFileNames, ServedDataSet.NewPlayerFileName];
        foreach (JsonProperty entry in client.EnumerateObject())
        {
            // A divisor of 1 divides every whole number, and 0 would make the remainder in the
            // walk throw, so neither is searched for.
            if (!entry.Name.EndsWith(DivisorSuffix, StringComparison.Ordinal) || !entry.Value.TryGetInt64(out long divisor) || divisor <= 1)
            {
                continue;
            }

            string currency = entry.Name[..^DivisorSuffix.Length];
            var found = new List<string>();
            foreach (string name in names)
            {
                FindPartQuantities(files[name].RootElement, currency, divisor, name, found);
            }

            if (found.Count > 0)
            {
                Report("server_config.json", "client " + entry.Name, $"quantities of {currency} are not whole numbers of its display divisor {divisor} ({found.Count}, as {found[0]})");
            }
        }
    }

    private static void FindPartQuantities(JsonElement node, string currency, long divisor, string path, List<string> found)
    {
        switch (node.ValueKind)
        {
            case JsonValueKind.Object:
                // A quantity belongs to the currency in two shapes: the record's subtype is the
                // currency itself, or its subtype is "currency" and its target_subtype names it.
                bool named = StringOf(node, "subtype") == currency || (StringOf(node, "subtype") == "currency" && StringOf(node, "target_subtype") == currency);
                // With a divisor of 1000, 6000 leaves no remainder and passes, while 400 is added.
                // A quantity with a fraction does not read as a long and is passed over.
                if (named && node.TryGetProperty("quantity", out JsonElement quantity) && quantity.TryGetInt64(out long held) && held % divisor != 0)
                {
                    found.Add(path + " " + held.ToString(CultureInfo.InvariantCulture));
                }

                // The walk goes on below a matching record too, since its members can hold further
                // quantities.
                foreach (JsonProperty member in node.EnumerateObject())
                {
                    FindPartQuantities(member.Value, currency, divisor, path + " " + member.Name, found);
                }

                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (JsonElement item in node.EnumerateArray())
                {
                    FindPartQuantities(item, currency, divisor, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]", found);
                    index++;
                }

                break;
        }
    }
}
