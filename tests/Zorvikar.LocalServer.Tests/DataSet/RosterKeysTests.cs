/*
 * Reads roster.json once and runs the local Check on each of its five lists. Problems are
 * collected rather than asserted one by one, so a single run reports them together. The set of
 * seen values is shared between the calls: names must be unique within their list, keys across the
 * lists that use the same key field.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// The roster keys of the data set (pellans, owned and wild creatures, creature troops) are what the client's
/// carrier, troop and shard tables are built from; the client's tests convert each of them both ways. Here:
/// the shape the keys must keep for those tables to stay one to one.
/// </summary>
public sealed class RosterKeysTests
{
    /// <summary>
    /// Accepts "wolf" and "grey_wolf", but not "Wolf", "wolf_2" or "grey__wolf".
    /// </summary>
    private static readonly Regex Key = new("^[a-z]+(_[a-z]+)*$", RegexOptions.CultureInvariant);
    /// <summary>
    /// Accepts "Wolf", "Wolf_Grey" and "WolfT3"; "WolfT6" fails because digits may only be a final
    /// tier from 1 to 5.
    /// </summary>
    private static readonly Regex Name = new("^[A-Z][A-Za-z]*(_[A-Z][a-z]+)?(T[1-5])?$", RegexOptions.CultureInvariant);

    [Fact]
    public void TheRosterHasItsCountsAndWellFormedUniqueKeys()
    {
        using var roster = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(new LocalGameServerOptions().DataDirectory, "roster.json")));
        JsonElement root = roster.RootElement;
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);

        void Check(string list, int count, string keyField, Func<string, bool> keyRule)
        {
            JsonElement[] entries = root.GetProperty(list).EnumerateArray().ToArray();
            if (entries.Length != count)
            {
                problems.Add($"{list}: {entries.Length} entries, the tables hold {count}");
            }

            foreach (JsonElement entry in entries)
            {
                string name = entry.GetProperty("name").GetString() ?? "";
                string key = entry.GetProperty(keyField).GetString() ?? "";
                if (!Name.IsMatch(name) || !seen.Add(list + ":" + name))
                {
                    problems.Add($"{list}/{name}: the name is not a unique member name");
                }

                // The tier is part of the unique value, so "wolf" may appear once per tier: tier 2
                // is stored as "key:wolf_2", apart from a carrier's "key:wolf".
                if (!keyRule(key) || !seen.Add(keyField + ":" + key + (entry.TryGetProperty("tier", out JsonElement tier) ? "_" + tier.GetInt32() : "")))
                {
                    problems.Add($"{list}/{name}: \"{key}\" is not a unique key of its kind");
                }
            }
        }

        Check("pellan_carriers", 12, "key", Key.IsMatch);
        Check("creature_carriers", 10, "key", Key.IsMatch);
        // Wild keys must not end in "_boss" and boss keys must, so no key fits both lists.
        Check("wild_carriers", 22, "subtype", key => key.StartsWith("enemy_", StringComparison.Ordinal) && Key.IsMatch(key) && !key.EndsWith("_boss", StringComparison.Ordinal));
        Check("boss_carriers", 1, "subtype", key => key.StartsWith("enemy_", StringComparison.Ordinal) && key.EndsWith("_boss", StringComparison.Ordinal));
        Check("creature_troops", 18, "key", Key.IsMatch);
        // Check treats the tier as optional and ignores its range, so troops get this second pass,
        // where a missing tier throws.
        foreach (JsonElement troop in root.GetProperty("creature_troops").EnumerateArray())
        {
            if (troop.GetProperty("tier").GetInt32() is < 1 or > 5)
            {
                problems.Add($"creature_troops/{troop.GetProperty("name").GetString()}: tiers run from 1 to 5");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
