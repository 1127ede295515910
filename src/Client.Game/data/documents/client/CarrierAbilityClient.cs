/*
 * Holds a single sprite reference for a carrier ability: OnParseKey sets it from the "sprite" key
 * and ignores other keys, and GetSprite returns it through ISingleSpriteAsset, null when the key
 * was absent.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The icon of a carrier ability.</summary>
public class CarrierAbilityClient : ClientGameMold, ISingleSpriteAsset
{
    public SpriteRefClient? sprite;

    public CarrierAbilityClient()
        : base("carrier_ability")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override CarrierAbilityClient CloneNew() => new();

    public SpriteRefClient? GetSprite() => sprite;
}
