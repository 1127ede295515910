/*
 * Describes a category that LocationClient embeds and hands out as an ICategory. OnParseKey reads
 * the name and sprite as embedded documents, and the currency and search flag as plain values.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A category of world-map locations, with the currency gathered there and whether searches list it.</summary>
public class LocationCategoryClient : ClientGameMold, ICategory, INameable, ISingleSpriteAsset
{
    public TranslateEntryClient? name;

    /// <summary>
    /// Only the subtype of the currency, not its document; a caller must look that up itself.
    /// </summary>
    public string? gather_currency_subtype;

    public SpriteRefClient? sprite;

    public bool show_in_search;

    public LocationCategoryClient()
        : base("location_category")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "gather_currency_subtype":
                gather_currency_subtype = value.GetString(false);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "show_in_search":
                // The argument matters only when the key is present: without "show_in_search" this
                // line is not reached and the field stays false.
                show_in_search = value.GetBoolean(true);
                break;
        }
    }

    public override LocationCategoryClient CloneNew() => new();

    /// <summary>The tag of the name entry, untranslated: the caller translates it.</summary>
    public string? GetName() => name?.tag;

    public SpriteRefClient? GetSprite() => sprite;
}
