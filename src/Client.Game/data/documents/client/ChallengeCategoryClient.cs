namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A category of challenges; the document is its subtype.</summary>
public class ChallengeCategoryClient : ClientGameMold, ICategory
{
    public ChallengeCategoryClient()
        : base("challenge_category")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // The document is its type and subtype; it has no keys of its own.
    }

    public override ChallengeCategoryClient CloneNew() => new();
}
