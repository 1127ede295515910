using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// The vanity structures' models and their path tiles, named by their client documents; the path tiles are loaded
/// once the scene is set up and kept for the scene's life.
/// </summary>
public sealed class VanityStructureBlueprintResourceManager : Component, ISceneResourceInit
{
    public const string DocumentType = "vanity_structure";

    public Dictionary<string, Blueprint> tileCache = new(6, StringComparer.Ordinal);

    public static VanityStructureBlueprintResourceManager? Instance => SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Get<VanityStructureBlueprintResourceManager>();

    /// <summary>Fills the path tile cache once the scene is set up.</summary>
    public void SceneInit() => InitCachedReferences();

    /// <summary>Starts loading the path tile of every path kind that has none cached yet.</summary>
    public void InitCachedReferences()
    {
        if (MoldManager.GetClient() is not { } client || client.GetMolds(DocumentType) is not { } documents)
        {
            return;
        }

        foreach (var document in documents.OfType<VanityStructureClient>())
        {
            var subtype = document.GetDocumentSubtype();
            if (subtype is null || string.Equals(document.GetDocumentType(), subtype, StringComparison.Ordinal)
                || (tileCache.TryGetValue(subtype, out var held) && EngineObject.IsAlive(held)) || !document.path
                || document.path_tile_blueprint?.asset.GetBlueprintRef() is not { } reference)
            {
                continue;
            }

            AddressableUtils.LoadAsset<Blueprint, Zorvikar.Engine.Assets.AssetReference>(this, reference, result =>
            {
                if (result.Asset is { } tile)
                {
                    tileCache[subtype] = tile;
                }
            }, null, null);
        }
    }

    public void GetStructureBlueprint(object? source, VanityStructureType type, AssetLookupSuccess<StructureInstance> success) =>
        GetStructureBlueprint(source, VanityStructureTypeConverter.Get(type), success);

    /// <summary>The vanity structure's model; a missing one only warns, as there is no failure callback.</summary>
    public void GetStructureBlueprint(object? source, string? subtype, AssetLookupSuccess<StructureInstance> success)
    {
        StructureBlueprintResourceManager.RequireSuccess(success, subtype);
        StructureBlueprintResourceManager.Load(source, Client(subtype)?.blueprint, success, null, "Missing blueprint for structure: " + subtype);
    }

    /// <summary>The kind's path tile: the cached one at once, else loaded (without filling the cache); a kind without one warns and fails.</summary>
    public void GetTile(object? source, VanityStructureType type, AssetLookupSuccess<Blueprint>? success, AssetLookupFail? failure)
    {
        InitCachedReferences();
        var subtype = VanityStructureTypeConverter.Get(type);
        if (Client(subtype)?.path_tile_blueprint?.asset.GetBlueprintRef() is { } reference)
        {
            if (tileCache.TryGetValue(subtype, out var tile) && EngineObject.IsAlive(tile))
            {
                success?.Invoke(new AddressableResult<Blueprint>(source, reference, tile, AddressableLoadType.CachedLoad));
                return;
            }

            if (success is not null)
            {
                AddressableUtils.LoadAsset(source, reference, success, failure, null);
            }

            return;
        }

        var missing = "Missing TileBase for vanity: " + type;
        LogUtils.LogWarning(missing);
        failure?.Invoke(new AddressableError(source, null, missing));
    }

    private static VanityStructureClient? Client(string? subtype) =>
        MoldManager.GetClient() is { } client && client.HasMold(DocumentType, subtype) ? client.GetMold<VanityStructureClient>(DocumentType, subtype) : null;
}
