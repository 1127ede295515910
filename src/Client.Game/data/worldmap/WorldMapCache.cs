using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The world map of one realm subtype, loaded once and kept for the process. A load asks the resource loader
/// for the map asset, reads it on a pool thread, asks for the tile document and publishes the finished map,
/// which raises <see cref="WorldMapInit"/> on the main thread. Only the read runs off the main thread: the
/// pool thread touches nothing but the bytes and the map it builds, and hands the rest back through the
/// message queue, so neither this cache nor the resource loader is ever reached from a worker.
/// </summary>
public class WorldMapCache : IDisposable
{
    /// <summary>The suffix of the tile document's name after the realm subtype.</summary>
    public const string TileDataSuffix = "_tiles";

    private readonly string realmSubtype;
    private WorldMap? worldMap;
    private bool disposed;
    private int loading;

    public WorldMapCache(string realmSubtype)
    {
        this.realmSubtype = realmSubtype ?? throw new ArgumentNullException(nameof(realmSubtype));
    }

    /// <summary>Raised once the map is published, with the map as its sender; only for handlers subscribed at that moment.</summary>
    public event EventHandler? WorldMapInit;

    public string RealmSubtype => realmSubtype;

    public bool IsDisposed => disposed;

    /// <summary>The published map, or none. Publishing a map queues <see cref="WorldMapInit"/> for its current subscribers.</summary>
    public WorldMap? WorldMap
    {
        get => worldMap;
        set
        {
            worldMap = value;
            if (value != null && WorldMapInit != null)
            {
                MessageQueue.Invoke(WorldMapInit, value, EventArgs.Empty);
            }
        }
    }

    public string GetRealmSubtype() => realmSubtype;

    public bool IsLoading() => worldMap == null && Volatile.Read(ref loading) != 0;

    /// <summary>Whether the map is published: what waits for the map (a grid to store, a march to check) asks this first.</summary>
    public bool IsLoaded() => worldMap != null;

    /// <summary>
    /// Starts loading the map: true while a load is under way (subscribe to <see cref="WorldMapInit"/> and
    /// wait), false when the map is already there or none can be loaded without a game manager.
    /// </summary>
    public bool LoadWorldMap()
    {
        if (worldMap != null)
        {
            return false;
        }

        if (IsLoading())
        {
            return true;
        }

        if (GameClient.GetManager()?.GetAsyncResourceLoader() is not { } resources)
        {
            return false;
        }

        Volatile.Write(ref loading, 1);
        resources.LoadResourceAsync(new EngineAsyncResourceRequest<TextResource>(realmSubtype, BuiltInResources.WorldMapFolder,
            BuiltInResources.BinaryExtension, OnWorldMapLoaded));
        return true;
    }

    public void ClearInitEvent() => WorldMapInit = null;

    public void Dispose()
    {
        disposed = true;
        GC.SuppressFinalize(this);
    }

    private void OnWorldMapLoaded(TextResource? asset)
    {
        if (asset == null)
        {
            LogUtils.LogError("Failed to load World Map");
            EndLoad();
            return;
        }

        byte[] bytes = asset.Bytes;
        asset.Release();
        if (bytes.Length == 0)
        {
            LogUtils.LogError("Bytes are null");
            EndLoad();
            return;
        }

        if (GameClient.GetManager() == null || !WorkItems.TryQueue(() => LoadWorldMapDataThreaded(bytes)))
        {
            EndLoad();
        }
    }

    // Pool thread: reads the bytes it was given into a map of its own; everything after runs on the main thread.
    private void LoadWorldMapDataThreaded(byte[] bytes)
    {
        WorldMap? map = null;
        Exception? failure = null;
        try
        {
            map = WorldMap.Load(bytes);
            map.SetName(realmSubtype);
        }
        catch (Exception exception)
        {
            failure = exception;
        }

        MessageQueue.InvokeAction(() => OnWorldMapRead(map, failure));
    }

    private void OnWorldMapRead(WorldMap? map, Exception? failure)
    {
        if (map == null)
        {
            if (failure != null)
            {
                LogUtils.LogException(failure);
            }

            EndLoad();
            return;
        }

        if (GameClient.GetManager()?.GetAsyncResourceLoader() is not { } resources)
        {
            EndLoad();
            return;
        }

        resources.LoadResourceAsync(new EngineAsyncResourceRequest<TextResource>(realmSubtype + TileDataSuffix, BuiltInResources.WorldMapFolder,
            asset => OnTileDataLoaded(asset, map)));
    }

    private void OnTileDataLoaded(TextResource? asset, WorldMap map)
    {
        try
        {
            if (asset?.GetText() is { } text && JsonUtils.ConvertToJsonData(text) is { } json)
            {
                map.Load3DData(json);
            }

            WorldMap = map;
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
        finally
        {
            asset?.Release();
            EndLoad();
        }
    }

    private void EndLoad() => Volatile.Write(ref loading, 0);
}
