using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering.Tiles;

namespace Zorvikar.Client.Features.City.Placement;

public sealed partial class CityStructurePreviewController
{
    /// <summary>
    /// The path tile of the piece standing at (x, y): none, a piece that is not a vanity piece or one ignored gives
    /// <paramref name="onNotFound"/>; a path piece gives its tile (or not-found when the tile cannot be had); any
    /// other vanity piece neither.
    /// </summary>
    public static void GetVanityTileAt(int x, int y, IReadOnlyList<StructureInstance>? ignoredInstances, Action<TileBase> onFound, Action onNotFound)
    {
        var instance = StructureController.Instance?.GetStructure(x, y);
        if (instance is null || !instance.IsVanityStructure() || (ignoredInstances is not null && ignoredInstances.Contains(instance)))
        {
            onNotFound();
            return;
        }

        if (!instance.IsPath())
        {
            return;
        }

        FetchPathTile(instance, tile =>
        {
            if (tile is null)
            {
                onNotFound();
            }
            else
            {
                onFound(tile);
            }
        });
    }

    /// <summary>The previous place gets the tile of a piece still standing there (or none), the new one the given tile.</summary>
    public void HandleMoveStructureUpdate(GridCell previous, GridCell position, TileBase? tile)
    {
        GetVanityTileAt(previous.x, previous.y, previewStructures, found => SetPathTile(previous, found), () => SetPathTile(previous, null));
        SetPathTile(position, tile);
    }

    // The tile a piece leaves goes back to a path piece standing there (not one of the ignored), or is cleared.
    private static void RestorePathTile(int x, int y, IReadOnlyList<StructureInstance>? ignored)
    {
        var cell = new GridCell(x, y);
        GetVanityTileAt(x, y, ignored, tile => SetPathTile(cell, tile), () => SetPathTile(cell, null));
    }

    /// <summary>The path tile of a path piece's kind; null when it cannot be had. It may arrive frames later.</summary>
    private static void FetchPathTile(StructureInstance instance, Action<TileBase?> done)
    {
        if (VanityStructureBlueprintResourceManager.Instance is not { } blueprints)
        {
            done(null);
            return;
        }

        var subtype = instance.GetSubtype();
        blueprints.GetTile(
            instance,
            VanityStructureTypeConverter.Get(subtype),
            result => done(result.Asset is Blueprint blueprint ? new BlueprintTile(subtype ?? "path", blueprint) : null),
            _ => done(null));
    }

    private static void SetPathTile(GridCell cell, TileBase? tile) =>
        TilemapSetter.Instance?.SetTile(new RealmVector(cell.x, cell.y), tile, false);
}
