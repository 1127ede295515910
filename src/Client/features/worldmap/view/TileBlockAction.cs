using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>One tile position of a chunk: where its tile stands in the realm and how soon it is wanted.</summary>
public readonly record struct TileInstanceData(int index, int xTile, int yTile, int priority);

/// <summary>
/// Gives a block of a chunk's tiles of one tile id their model, at the priority of the nearest of them; a block
/// meant for a grid the chunk has since left does nothing.
/// </summary>
public sealed class TileBlockAction(ZorvikWorldMapBuilder builder, WorldMap3DChunkZorvik chunk, int version, Map map, TileBlueprint blueprint, TileInstanceData[] tiles)
    : BaseFrameAction(tiles[0].priority)
{
    public IReadOnlyList<TileInstanceData> Tiles => tiles;

    public override void Execute()
    {
        chunk.OnFrameActionDone(this);
        if (chunk.Version != version)
        {
            return;
        }

        builder.PlaceTiles(chunk, map, blueprint, tiles);
        chunk.DeductBlueprintMeshAction();
    }

    public override string GetName() => "TileBlockAction [" + tiles.Length + " of " + blueprint.blueprint.GetTileId() + "]";
}
