/*
 * Builds the JSON input for the gzip and getter benchmarks. Build appends whole records to the
 * "molds" array until the text is long enough, and the getter benchmarks loop over the same key
 * arrays to read the records back. The "costs" key is in none of the arrays, so writer and readers
 * each name it themselves.
 */
using System.Globalization;
using System.Text;

namespace Zorvikar.Bench.Framework;

/// <summary>
/// A deterministic JSON text shaped like the game's data: an array of records with integer, long, real,
/// string and boolean keys, grown to the size asked for.
/// </summary>
internal static class LargeJson
{
    public static readonly string[] IntKeys = ["level", "quantity", "capacity", "priority"];
    public static readonly string[] LongKeys = ["uid", "upgrade_ts"];
    public static readonly string[] DoubleKeys = ["multiplier", "rate"];
    /// <summary>
    /// Build writes these three keys by hand, so a change here needs the same change there.
    /// </summary>
    public static readonly string[] StringKeys = ["type", "subtype", "name"];
    public static readonly string[] BooleanKeys = ["enabled", "alliance_help"];

    public static string Build(int targetBytes)
    {
        // The fixed seed repeats the same numbers on each call.
        var random = new Random(20240101);
        var text = new StringBuilder(targetBytes + 1024);
        text.Append("{\"molds\":[");
        // Length counts characters, which equal bytes here because everything written is ASCII;
        // the last record may pass the target.
        for (int record = 0; text.Length < targetBytes; record++)
        {
            if (record > 0)
            {
                text.Append(',');
            }

            text.Append("{\"type\":\"structure\",\"subtype\":\"structure_").Append(record)
                .Append("\",\"name\":\"~gui_structure_name_").Append(record % 97).Append('"');
            foreach (string key in IntKeys)
            {
                text.Append(",\"").Append(key).Append("\":").Append(random.Next(0, 1_000_000));
            }

            foreach (string key in LongKeys)
            {
                // Values start at 10,000,000,000, beyond int's range, so they need a 64-bit read.
                text.Append(",\"").Append(key).Append("\":").Append(10_000_000_000L + random.NextInt64(0, 1L << 40));
            }

            foreach (string key in DoubleKeys)
            {
                text.Append(",\"").Append(key).Append("\":")
                    .Append(Math.Round(random.NextDouble() * 100, 5).ToString("0.0####", CultureInfo.InvariantCulture));
            }

            foreach (string key in BooleanKeys)
            {
                text.Append(",\"").Append(key).Append("\":").Append(random.Next(2) == 0 ? "true" : "false");
            }

            text.Append(",\"costs\":[").Append(random.Next(100)).Append(',').Append(random.Next(100)).Append("]}");
        }

        text.Append("]}");
        return text.ToString();
    }
}
