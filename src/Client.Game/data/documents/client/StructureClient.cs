/*
 * Gathers what the client shows for a structure, mostly as nested documents parsed by OnParseKey
 * with this document's isMold flag. StructureClientExtensions finds the document by the
 * structure's subtype to read its description and categories, and GetSprite serves the icon
 * through ISingleSpriteAsset.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description, categories, required tutorial, icon and blueprints of a structure; the description is read through the structure lookups.</summary>
public class StructureClient : ClientGameMold, ISingleSpriteAsset
{
    public TranslateEntryClient? description;

    /// <summary>
    /// IsStructureCategory compares the subtype of the entries here; a null array or a null entry
    /// counts as no match.
    /// </summary>
    public StructureCategoryClient?[]? categories;

    public string? required_tutorial;

    public SpriteRefClient? sprite;

    public StructureBlueprintClient? blueprint;

    /// <summary>
    /// Has the same type as blueprint but its own key, so each of the two brings its own asset and
    /// activities.
    /// </summary>
    public StructureBlueprintClient? construction;

    public StructureClient()
        : base("structure")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Keys may come in any order, since no case depends on another.
        switch (key)
        {
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "categories":
                categories = value.ParseBaseObjectArray<StructureCategoryClient>(moldManager, isMold);
                break;
            case "required_tutorial":
                required_tutorial = value.GetString(false);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "blueprint":
                blueprint = value.ParseBaseObject<StructureBlueprintClient>(moldManager, isMold);
                break;
            case "construction":
                construction = value.ParseBaseObject<StructureBlueprintClient>(moldManager, isMold);
                break;
        }
    }

    public override StructureClient CloneNew() => new();

    public SpriteRefClient? GetSprite() => sprite;
}
