/*
 * Collects a unit's text entry and icon from JSON in OnParseKey, in whatever order the keys come,
 * and serves them through the description and sprite interfaces.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description and icon of a unit.</summary>
public class UnitClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public UnitClient()
        : base("unit")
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
        }
    }

    public override UnitClient CloneNew() => new();

    /// <summary>
    /// Safe on a null entry, as Describe is an extension method: that gives an empty string.
    /// </summary>
    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
