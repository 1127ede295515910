namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The source of tile models by tile id. Models load asynchronously, in the order of their priority; the
/// game's resource manager supplies the implementation.
/// </summary>
public abstract class WorldMapTileSet
{
    public virtual void Init()
    {
    }

    public abstract bool HasSeasonalMaterialSupport();

    /// <summary>Delivers the model of that tile id to <paramref name="onSuccess"/>, or calls <paramref name="onFail"/>.</summary>
    public abstract void GetTileBlueprint(int tileId, Action<WorldMap3DTile> onSuccess, Action? onFail, int priority);

    public abstract void GetDefaultTile(Action<WorldMap3DTile> onSuccess, int priority);

    public abstract bool IsEmptyTile(int tileId);

    public abstract bool IsCustomTile(int tileId);

    public abstract int GetLargestTileId();
}
