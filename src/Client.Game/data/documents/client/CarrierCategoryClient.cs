namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A category of carriers; the document is its subtype.</summary>
public class CarrierCategoryClient : ClientGameMold, ICategory
{
    public CarrierCategoryClient()
        : base("carrier_category")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // The document is its type and subtype; it has no keys of its own.
    }

    public override CarrierCategoryClient CloneNew() => new();
}
