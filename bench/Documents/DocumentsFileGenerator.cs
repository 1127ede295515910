/*
 * Builds the text of a large JSON documents file and holds the schema that goes with it. Build
 * first writes the fixed-size tables into a separate buffer, then appends structures until the two
 * together come close to the requested size, and finally joins them. The helpers append to a
 * buffer given by the caller, and those that need random values share one Random, so the order of
 * calls decides the content.
 */
using System.Globalization;
using System.Text;

namespace Zorvikar.Bench.Documents;

/// <summary>
/// A documents file of the server's layout, about the size of the real one: thousands of structures with
/// level tables (nested costs, stats and item references), items with references and nested stats, and the
/// small cost and stat tables they name. Written in an order the schema has to fix, and the same every run.
/// </summary>
internal static class DocumentsFileGenerator
{
    /// <summary>
    /// References run from structure to structure_level, then to cost, stat and item, and from item
    /// to cost and stat. The text has structure first and structure_level last, so tables come
    /// before the ones they refer to.
    /// </summary>
    public const string Schema = """
        {
          "structure": {"levels": ["array", ["doc", "structure_level"]], "name": ["str", 1, 40]},
          "structure_level": {"costs": ["array", ["doc", "cost"]], "stats": ["array", ["doc", "stat"]], "rewards": ["array", ["doc", "item"]]},
          "item": {"costs": ["array", ["doc", "cost"]], "stats": ["array", ["doc", "stat"]]},
          "cost": {"quantity": ["long"]},
          "stat": {"value": ["double"]}
        }
        """;

    /// <summary>
    /// These counts set both the table sizes and the bounds of the random references. Next(Costs)
    /// gives 0 to 39, exactly the cost entries written, so no reference points to a missing entry.
    /// </summary>
    private const int Costs = 40;
    private const int Stats = 60;
    private const int Items = 4000;
    private const int LevelsPerStructure = 25;

    public static string Build(int targetBytes)
    {
        // Items draw from this sequence before structures do, so adding, removing or moving a draw
        // changes the values that come after it.
        var random = new Random(7);
        var text = new StringBuilder(targetBytes + 64 * 1024);
        text.Append("{\n");

        var structures = new StringBuilder();
        var tail = new StringBuilder();
        // The tail is built first because the loop below needs its length to know how much room is
        // left for structures.
        AppendItems(tail, random);
        AppendCosts(tail);
        AppendStats(tail);
        // This last table also closes the outer object, so nothing may be appended to the tail
        // after it.
        tail.Append(",\n\"structure_level\": {\"power\": 0, \"upgrade_cost\": 60, \"unit_capacity\": 0}\n}\n");

        text.Append("\"structure\": {\"width\": 2, \"height\": 2, \"unmovable\": false, \"_subtypes\": {");
        var count = 0;
        // The size is checked before a structure is added, so the margin must hold a whole one: 25
        // levels of at most about 285 characters make some 7,100, under 8,192. The text is ASCII,
        // so characters equal UTF-8 bytes. For 20,000,000 bytes the loop stops at 19,991,808 or
        // just above. A target smaller than the tail plus the margin gives no structures, and the
        // result can then exceed it.
        while (text.Length + tail.Length < targetBytes - 8 * 1024)
        {
            if (count > 0)
            {
                text.Append(',');
            }

            AppendStructure(text, random, count++);
        }

        text.Append("}}");
        text.Append(tail);
        return text.ToString();
    }

    private static void AppendStructure(StringBuilder text, Random random, int index)
    {
        text.Append("\n\"structure_").Append(index).Append("\": {\"name\": \"Structure ").Append(index)
            .Append("\", \"width\": ").Append(random.Next(1, 5)).Append(", \"height\": ").Append(random.Next(1, 5))
            .Append(", \"unit_type\": \"unit_type_").Append(index % 12).Append("\", \"levels\": [");
        for (var level = 0; level < LevelsPerStructure; level++)
        {
            if (level > 0)
            {
                text.Append(", ");
            }

            // The stat value is formatted with the invariant culture because a culture with a
            // decimal comma would write 12,5 and break the JSON. Upper bounds of the draws are
            // exclusive, so a reward's level is 1 to 4.
            text.Append("{\"power\": ").Append(random.NextInt64(100, 5_000_000_000))
                .Append(", \"upgrade_cost\": ").Append(random.Next(60, 864000))
                .Append(", \"unit_capacity\": ").Append(random.Next(0, 5000))
                .Append(", \"costs\": [{\"subtype\": \"cost_").Append(random.Next(Costs)).Append("\", \"quantity\": ").Append(random.Next(1, 1_000_000))
                .Append("}, {\"subtype\": \"cost_").Append(random.Next(Costs)).Append("\", \"quantity\": ").Append(random.Next(1, 1_000_000)).Append("}]")
                .Append(", \"stats\": [{\"subtype\": \"stat_").Append(random.Next(Stats)).Append("\", \"value\": ")
                .Append((random.NextDouble() * 100).ToString("0.###", CultureInfo.InvariantCulture)).Append("}]")
                .Append(", \"rewards\": [{\"subtype\": \"item_").Append(random.Next(Items)).Append("\", \"quantity\": ").Append(random.Next(1, 10))
                .Append(", \"level\": ").Append(random.Next(1, 5)).Append("}]}");
        }

        text.Append("]}");
    }

    private static void AppendItems(StringBuilder text, Random random)
    {
        // The leading comma relies on the structure table having been written before the tail.
        text.Append(",\n\"item\": {\"rarity\": 1, \"tradable\": true, \"tags\": [\"item\"], \"_subtypes\": {");
        for (var index = 0; index < Items; index++)
        {
            if (index > 0)
            {
                text.Append(',');
            }

            // The braces in the description are inside a JSON string, so a reader that finds an
            // item's end by counting braces has to skip strings.
            text.Append("\n\"item_").Append(index).Append("\": {\"name\": \"Item ").Append(index)
                .Append("\", \"description\": \"A plain item of the test set, number ").Append(index)
                .Append(", with a text long enough to be like the real ones {and braces}.\", \"rarity\": ").Append(random.Next(1, 6))
                .Append(", \"level\": ").Append(random.Next(1, 40)).Append(", \"duration\": ").Append(random.Next(0, 86400))
                .Append(", \"tags\": [\"tag_").Append(random.Next(20)).Append("\", \"tag_").Append(random.Next(20)).Append("\"]")
                .Append(", \"costs\": [{\"subtype\": \"cost_").Append(random.Next(Costs)).Append("\", \"quantity\": ").Append(random.Next(1, 5000)).Append("}]")
                .Append(", \"stats\": [{\"subtype\": \"stat_").Append(random.Next(Stats)).Append("\", \"modifier\": 1.25}]}");
        }

        text.Append("}}");
    }

    private static void AppendCosts(StringBuilder text)
    {
        text.Append(",\n\"cost\": {\"quantity\": 1, \"premium\": false, \"_subtypes\": {");
        for (var index = 0; index < Costs; index++)
        {
            // Entries 0, 10, 20 and 30 carry "premium": true; the others omit the key.
            text.Append(index > 0 ? ", " : string.Empty).Append("\"cost_").Append(index).Append("\": {\"target_subtype\": \"currency_")
                .Append(index).Append("\"").Append(index % 10 == 0 ? ", \"premium\": true" : string.Empty).Append('}');
        }

        text.Append("}}");
    }

    private static void AppendStats(StringBuilder text)
    {
        text.Append(",\n\"stat\": {\"value\": 0.0, \"modifier\": 1.0, \"_subtypes\": {");
        for (var index = 0; index < Stats; index++)
        {
            // The literals are spelled out because bool's own text form is "True" or "False",
            // which JSON does not accept.
            text.Append(index > 0 ? ", " : string.Empty).Append("\"stat_").Append(index).Append("\": {\"name\": \"Stat ")
                .Append(index).Append("\", \"combat\": ").Append(index % 2 == 0 ? "true" : "false").Append('}');
        }

        text.Append("}}");
    }
}
