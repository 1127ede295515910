namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Holds one text entry, for documents that name their texts by a subtype of their own.</summary>
public class TranslateEntryContainerClient : ClientGameMold
{
    public TranslateEntryClient? translate;

    public TranslateEntryContainerClient()
        : base("translate_entry_container")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "translate":
                translate = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
        }
    }

    public override TranslateEntryContainerClient CloneNew() => new();
}
