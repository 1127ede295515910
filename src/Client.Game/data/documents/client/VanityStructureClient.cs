/*
 * Holds what the client shows for a vanity structure. OnParseKey fills each field from the key of
 * the same name, parsing nested documents with this document's own isMold, and the getters expose
 * the text and icon.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description, icon and blueprints of a vanity structure, and whether it is a path.</summary>
public class VanityStructureClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public StructureBlueprintClient? blueprint;

    /// <summary>
    /// Read independently of blueprint and path: neither is checked or set when this key arrives,
    /// so it may be null even where path is true.
    /// </summary>
    public StructureBlueprintClient? path_tile_blueprint;

    public bool path;

    public VanityStructureClient()
        : base("vanity_structure")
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
            case "blueprint":
                blueprint = value.ParseBaseObject<StructureBlueprintClient>(moldManager, isMold);
                break;
            case "path_tile_blueprint":
                path_tile_blueprint = value.ParseBaseObject<StructureBlueprintClient>(moldManager, isMold);
                break;
            case "path":
                path = value.ReadBoolean();
                break;
        }
    }

    public override VanityStructureClient CloneNew() => new();

    /// <summary>
    /// Gives an empty string without an entry, otherwise the translation with the entry's default
    /// text as fallback.
    /// </summary>
    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
