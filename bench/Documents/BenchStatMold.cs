/*
 * Typed form of one "stat" entry, filled a key at a time by OnParseKey.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Bench.Documents;

internal sealed class BenchStatMold : JsonGameMold
{
    public string? name;
    public double value;
    public double modifier;
    public bool combat;

    public BenchStatMold()
        : base("stat")
    {
    }

    public override JsonGameMold CloneNew() => new BenchStatMold();

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData node)
    {
        // Either number may be missing: the generated items give a stat a modifier but no value,
        // and the generated levels give a value but no modifier.
        switch (key)
        {
            case "name":
                name = node.GetString(true);
                break;
            case "value":
                value = node.GetDouble();
                break;
            case "modifier":
                modifier = node.GetDouble();
                break;
            case "combat":
                combat = node.GetBoolean(true);
                break;
        }
    }
}
