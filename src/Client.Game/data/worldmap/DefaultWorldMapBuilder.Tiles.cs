using System.Numerics;

namespace Zorvikar.Client.Data.WorldMap;

// Tile models by tile id, each with the one rotation every tile of that id shows until the map changes.
public abstract partial class DefaultWorldMapBuilder
{
    private static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    private readonly Dictionary<int, TileBlueprint> tileCache = new(64);

    // Chosen before the model arrives, so tiles of one id asked for while it loads share the turn too.
    private readonly Dictionary<int, float> tileAngles = new(64);

    /// <summary>
    /// Hands the model of the tile id to <paramref name="callback"/>: from the cache at once, or from the tile
    /// set, falling back to its default tile when it has none.
    /// </summary>
    public void GetTileBlueprint(WorldMap map, WorldMapTileSet tileSet, int tileId, Action<TileBlueprint> callback, int priority)
    {
        if (tileCache.TryGetValue(tileId, out var cached))
        {
            callback(cached);
            return;
        }

        LoadTileBlueprint(map, tileSet, tileId, callback, priority);
    }

    // Apart from GetTileBlueprint, whose cached path, taken for every tile id of every chunk filled, would otherwise
    // make this path's closures for nothing.
    private void LoadTileBlueprint(WorldMap map, WorldMapTileSet tileSet, int tileId, Action<TileBlueprint> callback, int priority)
    {
        if (!tileAngles.TryGetValue(tileId, out float angle))
        {
            angle = PickAngle(map, tileId);
            tileAngles[tileId] = angle;
        }

        void Deliver(WorldMap3DTile model)
        {
            model.SetTileId(tileId);
            if (!tileCache.TryGetValue(tileId, out var prepared))
            {
                prepared = new TileBlueprint(model, Rotation(angle));
                tileCache[tileId] = prepared;
            }

            callback(prepared);
        }

        void Fallback() => tileSet.GetDefaultTile(Deliver, priority);

        tileSet.GetTileBlueprint(
            tileId,
            model =>
            {
                if (model == null)
                {
                    Fallback();
                }
                else
                {
                    Deliver(model);
                }
            },
            Fallback,
            priority);
    }

    /// <summary>The tile id's model when it has arrived before: what <see cref="GetTileBlueprint"/> would hand over at once.</summary>
    protected bool TryGetCachedTileBlueprint(int tileId, out TileBlueprint cached) => tileCache.TryGetValue(tileId, out cached!);

    /// <summary>The map's own turn of the tile when it carries one, else the turn chosen for the model.</summary>
    public Quaternion GetTileRotation(WorldMap map, TileBlueprint tileBlueprint, int tileX, int tileY) =>
        map.HasRotationData() ? Rotation(map.GetRotation(tileX, tileY) * 90f) : tileBlueprint.rotation;

    public override void ResetTileCache()
    {
        tileCache.Clear();
        tileAngles.Clear();
    }

    private static float PickAngle(WorldMap map, int tileId)
    {
        int[]? rotations = map.GetWorldMapTile3D(tileId)?.rotations;
        return rotations is { Length: > 0 } ? rotations[Random.Shared.Next(rotations.Length)] * 90f : 0f;
    }

    // Tile models are made with z up: the turn is about the model's own up, before it is stood upright, so that a
    // turned tile still lies flat (turning after standing it up would tip it onto its side).
    private static Quaternion Rotation(float degreesAboutZ) =>
        Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesAboutZ * MathF.PI / 180f), Upright);
}
