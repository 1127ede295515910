/*
 * Holds what is shown for a challenge and the category it is sorted under. OnParseKey fills the
 * three fields from their keys, each null until its key arrives, and other code reads them through
 * the description, sprite and category interfaces.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The category, description and art of a challenge.</summary>
public class ChallengeClient : ClientGameMold, IDescription, ISingleSpriteAsset, ICategorisable
{
    public ChallengeCategoryClient? category;

    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public ChallengeClient()
        : base("challenge")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "category":
                // The category is parsed as a nested document of its own class, not as a bare
                // string.
                category = value.ParseBaseObject<ChallengeCategoryClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override ChallengeClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;

    /// <summary>
    /// Null when the document gave no category.
    /// </summary>
    public ICategory? GetCategory() => category;
}
