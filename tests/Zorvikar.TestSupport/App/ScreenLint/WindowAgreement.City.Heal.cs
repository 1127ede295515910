using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.App.Tests.ScreenLint;

// What the server takes for an instant heal of the troops picked: the client sends one command for each unit and each
// recovery centre that holds it, in the city's order, and the server charges each on its own against what the player
// holds once the commands before it have taken theirs.
public static partial class WindowAgreement
{
    private static long InstantHealPrice(ServerCopy server, List<(string Unit, long Quantity)> picked)
    {
        Definitions definitions = server.World.Definitions;
        string premium = (string?)server.World.Config["game"]?["premium_currency"] ?? "currency1";
        double share = CostsSetting(server, "hospital_cost_multiplier", UnitRules.DefaultHospitalCostShare);
        double timeShare = CostsSetting(server, "hospital_time_multiplier", 0);
        double timeMultiplier = CostsSetting(server, "unit_time_multiplier", 1);
        double currencyMultiplier = CostsSetting(server, "unit_currency_multiplier", 1);
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        long price = 0;
        lock (player.Gate)
        {
            foreach ((string unit, long quantity) in picked.Where(pick => pick.Quantity > 0))
            {
                long remaining = quantity;
                foreach (JsonObject centre in HomeStructures(server, RecoveryKind))
                {
                    // The stacks of the unit the centre holds, taken in order, make one command.
                    var taken = new List<long>();
                    foreach (JsonObject stack in centre["units"]?.AsArray().OfType<JsonObject>() ?? [])
                    {
                        if (remaining >= 1 && (string?)stack["subtype"] == unit && Math.Min(ServerCopy.Number(stack["quantity"]), remaining) is > 0 and var part)
                        {
                            taken.Add(part);
                            remaining -= part;
                        }
                    }

                    if (taken.Count == 0 || definitions.Document("unit", unit) is not { } document)
                    {
                        continue;
                    }

                    var costs = taken.SelectMany(part => definitions.CostsIn(document, "costs").Select(cost => cost with { Quantity = (long)Math.Ceiling(share * cost.Quantity * part) })).ToList();
                    long seconds = taken.Sum(part => Math.Max(1, (long)Math.Ceiling((definitions.GetLong("unit", unit, "build_cost") ?? 0) * part * timeShare)));
                    price += Prices.TimePrice(definitions, seconds, premium, timeMultiplier) + Prices.MissingPrice(definitions, player, costs, premium, currencyMultiplier);
                    CityModel.TakeHeld(player, costs);
                }
            }
        }

        return price;
    }
}
