/*
 * Builds the JSON documents and the player snapshot for a bench session, and exposes the player
 * that comes out of them. Both texts are generated from the same constants and must agree on
 * names: a structure, buff, unit or currency subtype used in the snapshot is one the documents
 * define. The session is made once in the constructor and lives until this object is disposed.
 */
using System.Text;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Bench.Rules;

/// <summary>
/// A logged-in player of five cities of forty structures each, with 300 running buffs and troops at home,
/// over documents of five produced currencies, as the minute tick sees it.
/// </summary>
internal sealed class ProductionWorld : IDisposable
{
    /// <summary>
    /// Passed to the session as its time and used as the base of the buffs' expiry, so the two must
    /// stay the same value.
    /// </summary>
    public const long ServerTime = 1_767_300_000;
    private const int Currencies = 5;
    private const int Cities = 5;
    private const int StructuresPerCity = 40;
    private const int Buffs = 300;

    private readonly BenchSession session;

    public ProductionWorld()
    {
        session = new BenchSession(Documents(), Snapshot(), ServerTime, bufferCurrencyChanges: false);
    }

    public Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private static string Documents()
    {
        var text = new StringBuilder("{\"currency\": {\"_subtypes\": {");
        for (var c = 0; c < Currencies; c++)
        {
            // The subtypes are numbered from 3, so c = 0 to 4 gives currency3 to currency7; the
            // same offset recurs wherever a currency is named, here and in the snapshot.
            text.Append(c == 0 ? "" : ", ").Append("\"currency").Append(c + 3).Append("\": {\"req_storage\": true, \"generate_to_player\": true}");
        }

        text.Append("}}, \"stat\": {\"_subtypes\": {\"unit_upkeep_modifier\": {\"value\": 1000, \"modifier\": 1}");
        for (var c = 0; c < Currencies; c++)
        {
            var currency = "currency" + (c + 3);
            text.Append(", \"").Append(currency).Append("_generate_modifier\": {\"value\": 0.1, \"modifier\": 1}");
            text.Append(", \"structure_").Append(currency).Append("_storage_modifier\": {\"value\": 1, \"modifier\": 1}");
            text.Append(", \"structure_").Append(currency).Append("_protected_modifier\": {\"value\": 1, \"modifier\": 1}");
        }

        text.Append("}}, \"buff\": {\"_subtypes\": {");
        for (var c = 0; c < Currencies; c++)
        {
            text.Append(c == 0 ? "" : ", ").Append("\"currency").Append(c + 3).Append("_generate_modifier\": {}");
        }

        // Only currency3 pays upkeep: the snapshot's 500 spearmen at 2 each come to 1,000 per
        // city, before modifiers.
        text.Append("}}, \"unit\": {\"_subtypes\": {\"spearman\": {\"upkeep_costs\": [{\"subtype\": \"currency\", \"target_subtype\": \"currency3\", \"quantity\": 2}]}}}");
        text.Append(", \"structure\": {\"_subtypes\": {");
        for (var c = 0; c < Currencies; c++)
        {
            var currency = "currency" + (c + 3);
            // The entry at index 0 of the levels is empty and the one at index 1 carries the
            // figures; the snapshot puts its structures at level 1.
            text.Append(c == 0 ? "" : ", ").Append("\"producer_").Append(c).Append("\": {\"levels\": [{}, {\"generate\": [{\"subtype\": \"").Append(currency)
                .Append("\", \"quantity\": 100}], \"stats\": [{\"subtype\": \"").Append(currency).Append("_generate_modifier\", \"value\": 0.01, \"modifier\": 0}]}]}");
        }

        text.Append(", \"warehouse\": {\"levels\": [{}, {\"storage\": [");
        for (var c = 0; c < Currencies; c++)
        {
            text.Append(c == 0 ? "" : ", ").Append("{\"subtype\": \"currency").Append(c + 3).Append("\", \"quantity\": 100000000}");
        }

        // After the protection and levels arrays, the four last braces close the warehouse, the
        // subtypes, the structure section and the whole document.
        text.Append("], \"protection\": [{\"subtype\": \"currency3\", \"quantity\": 5000}]}]}}}}");
        return text.ToString();
    }

    private static string Snapshot()
    {
        var text = new StringBuilder("{\"subtype\": \"player\", \"uid\": 7001, \"name\": \"Bench\", \"cities\": [");
        // Runs on across the cities, so structures get 30,000 to 30,199 with no repeats.
        long uid = 30_000;
        for (var city = 0; city < Cities; city++)
        {
            text.Append(city == 0 ? "" : ", ").Append("{\"subtype\": \"city\", \"uid\": ").Append(20_000 + city).Append(", \"x\": ").Append(100 + city)
                .Append(", \"y\": 100, \"units\": [{\"subtype\": \"spearman\", \"quantity\": 500}], \"structures\": [");
            for (var s = 0; s < StructuresPerCity; s++)
            {
                // The first structure is the warehouse, which leaves 39 producers: producer_0
                // comes up 7 times (s = 5, 10 to 35), the other four 8 times each.
                var subtype = s == 0 ? "warehouse" : "producer_" + (s % Currencies);
                // Eight structures to a row at a spacing of 3, so the 2 by 2 footprints never
                // overlap; s = 39 stands at x 21, y 12.
                text.Append(s == 0 ? "" : ", ").Append("{\"subtype\": \"").Append(subtype).Append("\", \"uid\": ").Append(uid++)
                    .Append(", \"level\": 1, \"x\": ").Append(s % 8 * 3).Append(", \"y\": ").Append(s / 8 * 3).Append(", \"width\": 2, \"height\": 2}");
            }

            text.Append("]}");
        }

        text.Append("], \"currencies\": [{\"subtype\": \"currency3\", \"quantity\": 1000}], \"buffs\": [");
        for (var b = 0; b < Buffs; b++)
        {
            // The 300 buffs fall 60 to a currency, and expire one second apart from an hour after
            // the server time.
            text.Append(b == 0 ? "" : ", ").Append("{\"subtype\": \"currency").Append((b % Currencies) + 3)
                .Append("_generate_modifier\", \"value\": 1, \"modifier\": 0.001, \"duration\": 86400, \"expire_ts\": ").Append(ServerTime + 3600 + b).Append('}');
        }

        text.Append("]}");
        return text.ToString();
    }
}
