using System.Collections;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>
/// Draws alliance territory with its borders over the visible grids of the shown realm. Each grid's border pieces are
/// worked out on the pool from a copy of its territory, then laid on the terrain tiles of its chunk; the overlay of the
/// visible grids goes on together once every one of them is worked out, so no border shows half-updated. A single
/// pushed cell is drawn at once, with the eight around it, without working its grid out again.
/// </summary>
public sealed partial class WorldTerritoryBuilder : ITerritoryBuilder
{
    /// <summary>Seconds between two looks at the visible grids.</summary>
    public const float TickSeconds = 0.1f;

    /// <summary>Where the territory materials come from; the scene's world-map resources when not given.</summary>
    public ITerritoryMaterials? materials;

    /// <summary>Hands a grid's border work to a worker; false when it was not taken. The thread pool unless replaced.</summary>
    public Func<Action, bool> jobRunner = WorkItems.TryQueue;

    private readonly DefaultWorldMapBuilder builder;
    private readonly Dictionary<RealmVectorStruct, TerritoryGridState> gridStates = [];
    private readonly List<TerritoryGridState> activeGridStates = [];
    private long realmUid;
    private RealmCache? realmCache;
    private string? realmSubtype;
    private bool paused;
    private bool initialised;
    private bool loadingMaterials;
    private Routine? tickCadence;

    public WorldTerritoryBuilder(DefaultWorldMapBuilder builder)
    {
        this.builder = builder;
    }

    public long RealmUid => realmUid;

    public string? RealmSubtype => realmSubtype;

    public bool IsInitialised => initialised;

    public bool IsReady() => initialised && realmUid > 0;

    public RealmCache? GetRealmCache() => realmCache;

    /// <summary>The grid's overlay state; none for a grid not seen in this realm.</summary>
    public TerritoryGridState? GetGridState(int gridX, int gridY) => gridStates.GetValueOrDefault(new RealmVectorStruct(gridX, gridY));

    /// <summary>The realm's side in cells, as the territory cursor bounds it.</summary>
    public int GetRealmSize() => MoldManager.Get()?.GetMold<RealmMold>(realmSubtype)?.size ?? 0;

    public bool RunJob(Action work) => jobRunner(work);

    public void OnEnableWorld() => Init();

    public void OnDisableWorld() => Cleanup();

    public void OnRealmChanged() => ClearTerritory();

    /// <summary>
    /// Loads the territory materials once; every later call (the world shown again) starts the tick afresh, since
    /// hiding the world stopped it.
    /// </summary>
    public void Init()
    {
        FollowShownRealm();
        if (initialised)
        {
            Subscribe();
            StartTick();
            return;
        }

        if (loadingMaterials || Materials() is not { } source)
        {
            return;
        }

        if (source.TerritoryMaterialsLoaded)
        {
            OnMaterialsLoaded();
            return;
        }

        loadingMaterials = true;
        source.TerritoryMaterialLoadComplete += OnMaterialsLoaded;
        source.Init();
    }

    /// <summary>The view switched to a realm: another realm drops every grid state; the realm's territory events are followed.</summary>
    public void SetRealmUid(long realmUid)
    {
        if (realmUid != this.realmUid && this.realmUid > 0)
        {
            ClearTerritory();
        }

        Unsubscribe();
        this.realmUid = realmUid;
        var controller = RealmController.Get();
        realmCache = controller?.GetRealmCache(realmUid, true);
        Subscribe();

        realmSubtype = controller == null ? RealmMold.DefaultRealmMold : realmCache?.Realm?.Subtype ?? SharedRealmUtils.GetRealmSubtype(realmUid);
    }

    public void SetPaused(bool paused) => this.paused = paused;

    public void ClearTerritory()
    {
        LogUtils.LogWarning("Clear Territory");
        gridStates.Clear();
        activeGridStates.Clear();
    }

    /// <summary>Grids are drawn by the tick, not on demand.</summary>
    public void BuildChunks(List<RealmVectorStruct> grids)
    {
    }

    /// <summary>A chunk left the screen: its grid is drawn again when it comes back, on whatever tiles it gets.</summary>
    public void DeactivateChunk(RealmVectorStruct grid)
    {
        if (gridStates.TryGetValue(grid, out var state))
        {
            state.SetDirty(true);
        }
    }

    /// <summary>Stops the tick, the events and drops the grid states; the materials stay loaded.</summary>
    public void Cleanup()
    {
        tickCadence = Cadencer.Stop(tickCadence);
        Unsubscribe();
        gridStates.Clear();
        activeGridStates.Clear();
    }

    private ITerritoryMaterials? Materials() => materials ??= WorldMapResourceManager.Instance;

    private void OnMaterialsLoaded()
    {
        if (materials != null)
        {
            materials.TerritoryMaterialLoadComplete -= OnMaterialsLoaded;
        }

        loadingMaterials = false;
        LogUtils.LogWarning("Territory materials loaded");
        initialised = true;
        TerritoryTileSet.Instance = new ZorvikTerritoryTileSet();
        Subscribe();
        StartTick();
    }

    private void StartTick()
    {
        tickCadence = Cadencer.Stop(tickCadence);
        tickCadence = Cadencer.Start(Tick());
    }

    // Once only, whether the world was hidden meanwhile or not: hiding it stopped the events, showing it again follows them.
    private void Subscribe()
    {
        Unsubscribe();
        if (realmCache != null)
        {
            realmCache.TerritoryUpdateEvent += OnTerritoryUpdate;
        }
    }

    private void Unsubscribe()
    {
        if (realmCache != null)
        {
            realmCache.TerritoryUpdateEvent -= OnTerritoryUpdate;
        }
    }

    private IEnumerator Tick()
    {
        var wait = new WaitForSeconds(TickSeconds);
        while (true)
        {
            yield return wait;
            FollowShownRealm();
            if (paused || !initialised || realmUid <= 0)
            {
                continue;
            }

            GatherGridStates();
            yield return null;
            BuildGridsAsync();
        }
    }
}
