/*
 * Holds the text and icons that locations of one group share. LocationClient embeds it and takes
 * its icon from here, and LocationClientExtensions uses its description when a location has none
 * of its own.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description and icons shared by a group of locations.</summary>
public class LocationGroupClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public SpriteRefClient? spriteSmall;

    public LocationGroupClient()
        : base("location_group")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            // The key is "sprite_small" although the field is spriteSmall; the JSON must use the
            // underscore form.
            case "sprite_small":
                spriteSmall = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override LocationGroupClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;

    /// <summary>
    /// Does not fall back to the larger sprite: null when "sprite_small" was not read.
    /// </summary>
    public SpriteRefClient? GetSmallSprite() => spriteSmall;
}
