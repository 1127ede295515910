using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>A group of units marching or stationed together.</summary>
public class UnitGroupMold : JsonGameMold
{
    public UnitGroupMold()
        : base("unit_group")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override UnitGroupMold CloneNew() => new();

    public override UnitGroupMold DoClone() => new();
}
