/*
 * Holds what the client shows for a research topic, filled one key at a time by OnParseKey.
 * ResearchClientExtensions picks the description from it by subtype, while GetSprite serves the
 * icon through ISingleSpriteAsset.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The tier, description and icon of a research topic; the description is read through the research lookups.</summary>
public class ResearchClient : ClientGameMold, ISingleSpriteAsset
{
    /// <summary>
    /// Stays 0 when the document has no "tier" key, which looks the same as an explicit 0.
    /// </summary>
    public int tier;

    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public ResearchClient()
        : base("research")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "tier":
                tier = value.GetInt(false);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override ResearchClient CloneNew() => new();

    public SpriteRefClient? GetSprite() => sprite;
}
