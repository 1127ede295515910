using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>A carrier sent with a march.</summary>
public class AssignedCarrierMold : JsonGameMold
{
    public AssignedCarrierMold()
        : base("assigned_carrier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override AssignedCarrierMold CloneNew() => new();

    public override AssignedCarrierMold DoClone() => new();
}
