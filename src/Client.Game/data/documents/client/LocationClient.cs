/*
 * Joins a world-map location to its category and its group. All three entries are embedded
 * documents that may be missing. LocationClientExtensions reads the description and the group from
 * here by location subtype.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The category, description and group of a world-map location; its icon is the group's.</summary>
public class LocationClient : ClientGameMold, IDescription, ISingleSpriteAsset, ICategorisable
{
    public LocationCategoryClient? category;

    public TranslateEntryClient? description;

    public LocationGroupClient? group;

    public LocationClient()
        : base("location")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "category":
                category = value.ParseBaseObject<LocationCategoryClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "group":
                group = value.ParseBaseObject<LocationGroupClient>(moldManager, isMold);
                break;
        }
    }

    public override LocationClient CloneNew() => new();

    /// <summary>
    /// Uses the location's own entry only; the fallback to the group's description is in
    /// LocationClientExtensions.GetLocationDescription.
    /// </summary>
    public string? GetDescription() => description.Describe();

    /// <summary>
    /// A location has no sprite key of its own, so without a group, or with a group lacking a
    /// sprite, this is null.
    /// </summary>
    public SpriteRefClient? GetSprite() => group?.sprite;

    public ICategory? GetCategory() => category;

    public LocationGroupClient? GetLocationGroup() => group;
}
