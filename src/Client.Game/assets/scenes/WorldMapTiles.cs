/*
 * Maps tile ids to asset references and loads the tiles through AddressableUtils. An id is first
 * checked by InRange, then ReferenceOf picks its reference or the default one, and the load ends
 * in Delivered, which hands over the tile and starts its textures. Init requests the default tile
 * ahead of use. The last slot of the table stands for the empty tile and is kept out of loading.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The world map's tile set: terrain tile blueprints by the realm map's tile id, with a default for unset ids.</summary>
public sealed class WorldMapTiles : WorldMapTileSet
{
    public const int TileCapacity = 1024;
    public const int InitPriority = 100;

    public AssetReference? defaultTileReference;

    public AssetReference?[]? tileReferences = new AssetReference?[TileCapacity];

    /// <summary>
    /// No callback is passed: the call serves only to load the default tile and, through Delivered,
    /// its textures.
    /// </summary>
    public override void Init() => GetDefaultTile(null, InitPriority);

    public override bool HasSeasonalMaterialSupport() => true;

    public override void GetDefaultTile(Action<WorldMap3DTile>? onSuccess, int priority) =>
        AddressableUtils.LoadComponentAsset<WorldMap3DTile>(this, defaultTileReference, r => Delivered(r.Asset, onSuccess, priority), null, null, useFrameActionQueue: true, priority: priority);

    /// <summary>
    /// The tile of that id; ids outside the table, and its last entry (the empty tile, never loaded), fail at once, and
    /// an unset entry loads the default tile.
    /// </summary>
    public override void GetTileBlueprint(int tileId, Action<WorldMap3DTile>? onSuccess, Action? onFail, int priority)
    {
        if (!InRange(tileId))
        {
            onFail?.Invoke();
            return;
        }

        AddressableUtils.LoadComponentAsset<WorldMap3DTile>(this, ReferenceOf(tileId), r => Delivered(r.Asset, onSuccess, priority), onFail is null ? null : _ => onFail(), null, useFrameActionQueue: true, priority: priority);
    }

    /// <summary>
    /// Takes the same path as GetTileBlueprint but without callbacks, so an id out of range is
    /// skipped silently.
    /// </summary>
    public void PreloadTileBlueprint(int tileId, int priority)
    {
        if (InRange(tileId))
        {
            AddressableUtils.LoadComponentAsset<WorldMap3DTile>(this, ReferenceOf(tileId), r => Delivered(r.Asset, null, priority), null, null, useFrameActionQueue: true, priority: priority);
        }
    }

    /// <summary>
    /// With TileCapacity at 1024 this is id 1023, which is also the slot InRange leaves out as long
    /// as the table keeps that length.
    /// </summary>
    public override bool IsEmptyTile(int tileId) => tileId == TileCapacity - 1;

    public override bool IsCustomTile(int tileId) => tileId == TileCapacity - 1;

    public override int GetLargestTileId() => tileReferences is null ? TileCapacity - 1 : tileReferences.Length - 1;

    /// <summary>
    /// The upper bound is one below the last index: a table of 1024 entries accepts 0 to 1022. A
    /// null table gives a bound of -1, so no id passes.
    /// </summary>
    private bool InRange(int tileId) => tileId >= 0 && tileId < (tileReferences?.Length ?? 0) - 1;

    /// <summary>
    /// Call only after InRange has passed, since the table is indexed here without a null or bounds
    /// check.
    /// </summary>
    private AssetReference? ReferenceOf(int tileId)
    {
        var reference = tileReferences![tileId];
        if (AddressableUtils.IsValidReference(reference))
        {
            return reference;
        }

        LogUtils.LogError("WorldMapTiles.GetTileBlueprint() -> tile[" + tileId + "] is null");
        return defaultTileReference;
    }

    /// <summary>
    /// The callback runs before the texture load starts, so the receiver gets the tile first. The
    /// texture switch takes over the priority of the tile's own request.
    /// </summary>
    private static void Delivered(WorldMap3DTile? tile, Action<WorldMap3DTile>? onSuccess, int priority)
    {
        if (tile is null)
        {
            return;
        }

        onSuccess?.Invoke(tile);
        if (tile.SceneObject.GetComponent<BlueprintMaterialTextureSwitch>() is { } textures)
        {
            textures.Priority = priority;
            textures.Load();
        }
    }
}
