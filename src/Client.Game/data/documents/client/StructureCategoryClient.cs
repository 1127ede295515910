namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A category of structures; the document is its subtype.</summary>
public class StructureCategoryClient : ClientGameMold
{
    public StructureCategoryClient()
        : base("structure_category")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // The document is its type and subtype; it has no keys of its own.
    }

    public override StructureCategoryClient CloneNew() => new();
}
