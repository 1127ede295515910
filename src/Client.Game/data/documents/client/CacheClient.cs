/*
 * Holds what is shown for a cache. OnParseKey stores each known key in the field of the same name,
 * in whatever order the keys come, and the description and sprite are then read through the two
 * interfaces, while rarity is read from its field.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description, icon and rarity of a cache.</summary>
public class CacheClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    /// <summary>
    /// Stays 0 when the document has no "rarity" key, so an absent rarity and a written 0 look
    /// alike.
    /// </summary>
    public int rarity;

    public CacheClient()
        : base("cache")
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
            case "rarity":
                rarity = value.ReadInt32();
                break;
        }
    }

    public override CacheClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
