/*
 * Bundles the display data of one attribute: two translation entries and a sprite, each parsed as
 * a nested document. AttributeClientExtensions reads the name and description entries directly,
 * while GetDescription and GetSprite serve callers that know only the interfaces.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The name, description and icon of an attribute such as attack or health.</summary>
public class AttributeClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? attribute_name;

    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public AttributeClient()
        : base("attribute")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "attribute_name":
                attribute_name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override AttributeClient CloneNew() => new();

    /// <summary>
    /// Turns the entry into text on each call; a missing entry reaches Describe as null.
    /// </summary>
    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
