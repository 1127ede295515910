using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>A carrier kind or one carrier the player owns.</summary>
public class CarrierMold : JsonGameMold
{
    public CarrierMold()
        : base("carrier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override CarrierMold CloneNew() => new();

    public override CarrierMold DoClone() => new();
}
