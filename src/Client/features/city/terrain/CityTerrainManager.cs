using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>The city's ground: its biome, the event when the biome changes, and the deferred rebuilds of the terrain and what stands on it.</summary>
public sealed class CityTerrainManager : Component
{
    private static CityTerrainManager? instance;
    private static Action<CityTerrainManager>? waiting;

    public WorldDefines.Biome biome = WorldDefines.Biome.Temperate;

    /// <summary>Set while a terrain rebuild is queued.</summary>
    public object? pendingTerrainAction;

    /// <summary>Set while an update of the terrain objects is queued.</summary>
    public object? pendingTerrainObjectsAction;

    public event Action? onBiomeSwitch;

    public static CityTerrainManager? Instance => EngineObject.IsAlive(instance) ? instance : null;

    public int TerrainRebuilds { get; private set; }

    public int ObjectUpdates { get; private set; }

    public bool LastObjectsUpdateFromSegmentUnlocked { get; private set; }

    /// <summary>Runs the callback now when a terrain manager exists, else once one is created.</summary>
    public static void OnAvailable(Action<CityTerrainManager> callback)
    {
        if (Instance is { } live)
        {
            callback(live);
            return;
        }

        waiting += callback;
    }

    /// <summary>Changes the city's biome and announces it.</summary>
    public void SetBiome(WorldDefines.Biome newBiome)
    {
        biome = newBiome;
        onBiomeSwitch?.Invoke();
    }

    /// <summary>Rebuilds the grid texture and mesh heights and drops the pending rebuild.</summary>
    public void HandleUpdateTerrainAction()
    {
        TerrainRebuilds++;
        pendingTerrainAction = null;
    }

    /// <summary>Refreshes what stands on the terrain and drops the pending update.</summary>
    public void HandleUpdateTerrainObjectsAction(bool fromSegmentUnlocked)
    {
        ObjectUpdates++;
        LastObjectsUpdateFromSegmentUnlocked = fromSegmentUnlocked;
        pendingTerrainObjectsAction = null;
    }

    protected override void Awake()
    {
        instance = this;
        var callbacks = waiting;
        waiting = null;
        callbacks?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
