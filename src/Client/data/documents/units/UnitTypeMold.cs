using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>A type of unit, such as a carrier's.</summary>
public class UnitTypeMold : JsonGameMold
{
    public UnitTypeMold()
        : base("unit_type")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override UnitTypeMold CloneNew() => new();

    public override UnitTypeMold DoClone() => new();
}
