using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>A stack of units of one kind.</summary>
public class UnitMold : JsonGameMold
{
    public UnitMold()
        : base("unit")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override UnitMold CloneNew() => new();

    public override UnitMold DoClone() => new();
}
