/*
 * Holds the icon the client shows for a landmark, its only entry, and serves it through
 * ISingleSpriteAsset.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The icon of a landmark.</summary>
public class LandmarkClient : ClientGameMold, ISingleSpriteAsset
{
    public SpriteRefClient? sprite;

    public LandmarkClient()
        : base("landmark")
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

    public override LandmarkClient CloneNew() => new();

    /// <summary>
    /// Null when the document had no "sprite" key.
    /// </summary>
    public SpriteRefClient? GetSprite() => sprite;
}
