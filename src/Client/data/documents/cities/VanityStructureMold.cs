using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>A decorative structure placed in a city.</summary>
public class VanityStructureMold : JsonGameMold
{
    public VanityStructureMold()
        : base("vanity_structure")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override VanityStructureMold CloneNew() => new();

    public override VanityStructureMold DoClone() => new();
}
