/*
 * Reads the sprite reference of a "purchasable_reward" document and hands it out through
 * ISingleSpriteAsset, so code that needs an icon can ask for it without knowing the document type.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The icon of a purchasable reward.</summary>
public class PurchasableRewardClient : ClientGameMold, ISingleSpriteAsset
{
    public SpriteRefClient? sprite;

    public PurchasableRewardClient()
        : base("purchasable_reward")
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

    public override PurchasableRewardClient CloneNew() => new();

    /// <summary>
    /// Null until a "sprite" key has been parsed.
    /// </summary>
    public SpriteRefClient? GetSprite() => sprite;
}
