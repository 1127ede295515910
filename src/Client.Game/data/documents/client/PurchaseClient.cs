/*
 * Collects the display settings of a "purchase" document as OnParseKey is called for its keys, and
 * exposes the sprite through ISingleSpriteAsset so icon code needn't know this type.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>How the shop shows a purchase: hidden, featured, and its art.</summary>
public class PurchaseClient : ClientGameMold, ISingleSpriteAsset
{
    /// <summary>
    /// Stays false when the document has no "hidden" key, so leaving the key out doesn't hide the
    /// purchase.
    /// </summary>
    public bool hidden;

    public bool featured;

    public SpriteRefClient? sprite;

    public PurchaseClient()
        : base("purchase")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "hidden":
                hidden = value.GetBoolean(true);
                break;
            case "featured":
                featured = value.GetBoolean(true);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override PurchaseClient CloneNew() => new();

    public SpriteRefClient? GetSprite() => sprite;
}
