/*
 * Describes a currency for display. CurrencyClientCreator makes the empty document, OnParseKey
 * fills one field for each key it knows, and CurrencyClientExtensions reaches the description by
 * subtype through ClientDescriptionLookup.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description, icon and rarity of a currency.</summary>
public class CurrencyClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public int rarity;

    public CurrencyClient()
        : base("currency")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // A key without a case is dropped here, so its field keeps its default: null for the
        // description and sprite, 0 for the rarity.
        switch (key)
        {
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "rarity":
                rarity = value.GetInt(false);
                break;
        }
    }

    public override CurrencyClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
