using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A zone of a realm.</summary>
public class ZoneMold : JsonGameMold
{
    public ZoneMold()
        : base("zone")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override ZoneMold CloneNew() => new();

    public override ZoneMold DoClone() => new();
}
