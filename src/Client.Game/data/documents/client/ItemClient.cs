/*
 * Holds the text and icon the client adds to an item. OnParseKey fills both from embedded
 * documents, and ItemClientExtensions reads the description by subtype.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description and icon of an item.</summary>
public class ItemClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public ItemClient()
        : base("item")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // The two keys are independent and may come in either order; a missing one leaves its
        // field null.
        switch (key)
        {
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override ItemClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
