/*
 * Describes a book that groups objectives for display. OnParseKey reads the name, sprite and
 * message as embedded documents and the objectives as a plain list of subtypes. The message has no
 * getter, so callers read its field.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A book of objectives: its name, art, message and the objectives it holds.</summary>
public class ObjectiveBookClient : ClientGameMold, INameable, ISingleSpriteAsset
{
    public TranslateEntryClient? name;

    public SpriteRefClient? sprite;

    public TranslateEntryClient? message;

    /// <summary>
    /// Refers to objectives by subtype without resolving them. The array is null until its key is
    /// read, and its elements may be null as well.
    /// </summary>
    public string?[]? objective_subtypes;

    public ObjectiveBookClient()
        : base("objective_book")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Unknown keys are passed over here, and a missing key leaves its field null.
        switch (key)
        {
            case "name":
                name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "message":
                message = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "objective_subtypes":
                objective_subtypes = value.ToStringArray();
                break;
        }
    }

    public override ObjectiveBookClient CloneNew() => new();

    /// <summary>The tag of the name entry, untranslated: the caller translates it.</summary>
    public string? GetName() => name?.tag;

    public SpriteRefClient? GetSprite() => sprite;
}
