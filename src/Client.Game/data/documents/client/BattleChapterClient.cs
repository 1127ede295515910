/*
 * Describes how one campaign chapter is drawn: nodes that place its missions, a translated
 * description and a sprite. OnParseKey builds all three as nested documents with this document's
 * isMold flag, and the getters expose the last two through the interfaces.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The map of one campaign chapter: where its missions stand, its description and art.</summary>
public class BattleChapterClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    /// <summary>
    /// Each node names its mission by subtype only, so the mission's own data has to be looked up
    /// separately.
    /// </summary>
    public BattleChapterLayoutNodeClient?[]? nodes;

    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public BattleChapterClient()
        : base("battle_chapter")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "nodes":
                nodes = value.ParseBaseObjectArray<BattleChapterLayoutNodeClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override BattleChapterClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
