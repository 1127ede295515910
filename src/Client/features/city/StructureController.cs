using System.Collections;
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// The city view's structure objects: which scene object shows a structure, and the objects of a kind. It is the
/// player's slot controller, so every structure change of the model reaches it.
/// </summary>
public sealed class StructureController : Component, ISlotController
{
    private static readonly ContextLocal<StructureController?> instance = new();
    private readonly List<StructureInstance> instances = [];

    /// <summary>The city view's controller, or null outside the city.</summary>
    public static StructureController? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public IReadOnlyList<StructureInstance> Instances => instances;

    /// <summary>Whether the level badges stand behind the action panel; a structure placed meanwhile joins them.</summary>
    public bool LevelBadgesSteppedBack { get; private set; }

    /// <summary>Sends every level badge of the city behind the action panel while it is up, and brings them back after.</summary>
    public void SetLevelBadgesSteppedBack(bool steppedBack)
    {
        LevelBadgesSteppedBack = steppedBack;
        foreach (var structureInstance in instances)
        {
            if (EngineObject.IsAlive(structureInstance))
            {
                structureInstance.SetLevelBadgeSteppedBack(steppedBack);
            }
        }
    }

    /// <summary>The action panel up over the city, whose buttons the city's labels give way to; none once it is down.</summary>
    public void SetActionsPanelOver(Actions.CityViewActionsPanel? panel) => actionsPanel = panel;

    /// <summary>Raised with each instance that <see cref="AddStructure"/> has just added.</summary>
    public event Action<StructureInstance>? OnStructureAdded;

    // The blocked expansions in the order they are cleared: the next one to offer is the first still standing.
    private static readonly StructureType[] OrderedBlockedStructures =
    [
        StructureType.BlockedNorth, StructureType.BlockedNortheast, StructureType.BlockedEast, StructureType.BlockedSoutheast,
        StructureType.BlockedSouth, StructureType.BlockedSouthwest, StructureType.BlockedWest, StructureType.BlockedNorthwest,
    ];

    /// <summary>The flash played over a structure whose upgrade finished at once; made from its blueprint on first use.</summary>
    public Blueprint<StructureUpgradeFlash>? structureUpgradeFlashBlueprint;

    private StructureUpgradeFlash? structureUpgradeFlashEffect;

    private readonly Structures.StructureCanvasController canvasController = new();

    private CityTerrainManager? subscribedTerrain;

    private readonly StructureStatusClearance statusClearance = new();
    private readonly StructureLabelPrecedence labelPrecedence = new();
    private Actions.CityViewActionsPanel? actionsPanel;

    // What the status buttons were last placed against.
    private readonly LabelPlacementKey placedFor = new();
    private FrameHook? statusClearanceHook;

    /// <summary>The canvas controller the controller owns.</summary>
    public Structures.StructureCanvasController GetCanvasController() => canvasController;
    /// <summary>The footprint effect every structure's selection look instantiates.</summary>
    public Blueprint<Placement.StructureSelectionEffect>? structureSelectionEffectBlueprint;

    /// <summary>Spawns the scene object of a structure under the city group.</summary>
    public StructureInstance Spawn(Structure structure) => Spawn(structure, null);

    /// <summary>
    /// Spawns the scene object of a structure, from the blueprint when one is given, under the city group. The box
    /// collider of a blocked expansion on a segment border (10) grows across the border.
    /// </summary>
    public StructureInstance Spawn(Structure structure, Blueprint? blueprint)
    {
        var parent = GameSceneGroup.Instance?.GetCityGroup() ?? SceneObject;
        if (blueprint is null && structure.Subtype == StructureTypeConverter.Get(StructureType.Walls))
        {
            blueprint = Structures.WallsStructureBlueprint.Blueprint;
        }

        var node = blueprint?.Instantiate(parent) ?? new SceneObject("Structure " + structure.Subtype, parent);
        node.Transform.Position = GetSpawnPosition(structure);
        node.Transform.Rotation = Quaternion.Identity;
        var structureInstance = node.GetComponent<StructureInstance>() ?? node.AddComponent<StructureInstance>();
        structureInstance.Init(structure);
        if (structure.IsBlockedStructure() && node.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Size += GetBlockedColliderGrowth(structure);
        }

        AddStructure(structureInstance);
        return structureInstance;
    }

    /// <summary>A placed structure's object, when there is a current player to show it for.</summary>
    public StructureInstance? SpawnStructure(Structure structure, bool spawnParticles) =>
        !EngineObject.IsAlive(this) || Player.GetCurrentPlayer() is null ? null : Spawn(structure);

    /// <summary>A vanity piece's object on its cell; none (with a warning) without a home city.</summary>
    public StructureInstance? SpawnStructure(VanityStructureInstance vanityStructure)
    {
        if (!EngineObject.IsAlive(this))
        {
            return null;
        }

        if (Player.GetCurrentHome() is null)
        {
            LogUtils.LogWarning("Cannot find players city");
            return null;
        }

        int t = CityTerrainManager.GetTileSize(10);
        var parent = GameSceneGroup.Instance?.GetCityGroup() ?? SceneObject;
        var node = new SceneObject("Vanity " + vanityStructure.GetSubtype(), parent);
        node.Transform.Position = new Vector3(t * vanityStructure.GetX(), 0f, t * vanityStructure.GetY());
        var structureInstance = node.AddComponent<StructureInstance>();
        structureInstance.Init(vanityStructure);
        AddStructure(structureInstance);
        return structureInstance;
    }

    /// <summary>How much the collider of a blocked expansion grows: six tiles across each segment border it lies on.</summary>
    public static Vector3 GetBlockedColliderGrowth(Structure structure)
    {
        int t = CityTerrainManager.GetTileSize(10);
        return new Vector3(Math.Abs(structure.X) == 10 ? 6f * t : 0f, 0f, Math.Abs(structure.Y) == 10 ? 6f * t : 0f);
    }

    /// <summary>
    /// Where a structure's object stands: its tile, except the walls at the origin and the guard turret at its
    /// fixed place; a blocked expansion moves three tiles outward on each axis where its tile is off centre,
    /// but not on an axis where it lies on the segment border (10).
    /// </summary>
    public static Vector3 GetSpawnPosition(Structure structure)
    {
        int t = CityTerrainManager.GetTileSize(10);
        if (structure.Subtype == StructureTypeConverter.Get(StructureType.Walls))
        {
            return Vector3.Zero;
        }

        if (structure.Subtype == StructureTypeConverter.Get(StructureType.GuardTurret))
        {
            return new Vector3(-50f, 0f, -335f);
        }

        var position = new Vector3(t * structure.X, 0f, t * structure.Y);
        if (structure.IsBlockedStructure())
        {
            position.X += BlockedShift(structure.X, t);
            position.Z += BlockedShift(structure.Y, t);
        }

        return position;
    }

    /// <summary>
    /// Spawns a build preview of a document not built yet at tile (x, y) and hands it over. A preview is not one
    /// of the city's instances: it is looked up through the selection, and destroyed when it is removed.
    /// </summary>
    public void SpawnPreviewStructure(IPreviewStructure previewStructure, int x, int y, Action<StructureInstance?> onSpawned)
    {
        if (!EngineObject.IsAlive(this))
        {
            onSpawned(null);
            return;
        }

        var parent = GameSceneGroup.Instance?.GetCityGroup() ?? SceneObject;
        var node = new SceneObject("Preview " + previewStructure.GetSubtype(), parent);
        node.Transform.Position = CityTerrainManager.GetTilePosition(x, y, 0f);
        var preview = node.AddComponent<StructureInstance>();
        preview.InitPreview(previewStructure, x, y);
        OnPreviewSpawned?.Invoke(preview);
        onSpawned(preview);
    }

    /// <summary>Raised for every build preview spawned, so the scene can dress it as it dresses the instances.</summary>
    public event Action<StructureInstance>? OnPreviewSpawned;

    /// <summary>
    /// In the city scene, spawns a placed structure that has no object yet and initialises again one that has;
    /// in any other scene nothing is spawned.
    /// </summary>
    public void HandleStructureState(Structure structure, bool init)
    {
        var existing = GetStructure(structure);
        if (GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() != SceneState.Game)
        {
            // Away from the city only the scaffolding of a shown structure follows its upgrade.
            if (existing is not null && structure.IsUpgrading())
            {
                existing.SpawnConstruction();
                existing.HideLevelCanvas();
            }
            else
            {
                existing?.ClearConstruction();
            }

            return;
        }

        if (existing is not null)
        {
            existing.Init(structure);
            return;
        }

        SpawnStructure(structure, !init);
    }

    /// <summary>
    /// Spawns a vanity piece on its cell. The same piece handed over again for a cell that already shows it (the
    /// start and the model's scene start both hand every piece over) initialises that object instead of a twin.
    /// </summary>
    public void HandleStructureState(VanityStructureInstance vanityStructureInstance, bool init)
    {
        var existing = instances.Find(candidate => candidate.GetPositionalStructure() is VanityStructureInstance shown
            && ReferenceEquals(shown.VanityStructure, vanityStructureInstance.VanityStructure)
            && shown.GetX() == vanityStructureInstance.GetX() && shown.GetY() == vanityStructureInstance.GetY());
        if (existing is not null)
        {
            existing.Init(vanityStructureInstance);
            return;
        }

        SpawnStructure(vanityStructureInstance);
    }

    public void Init()
    {
    }

    /// <summary>Every structure of the player's home city, then every placed vanity piece, each on its cell.</summary>
    public void SpawnStructures(Player player)
    {
        if (player.GetHomeCity() is not { } city)
        {
            return;
        }

        foreach (var structure in city.GetStructures())
        {
            HandleStructureState(structure, true);
        }

        foreach (var vanity in city.GetVanityStructures())
        {
            if (!vanity.HasVanity())
            {
                continue;
            }

            foreach (var cell in vanity.ParseCoordinates(null) ?? [])
            {
                HandleStructureState(new VanityStructureInstance(vanity, cell.x, cell.y), true);
            }
        }
    }

    /// <summary>Flashes the structure's object, the flash sized to its width; nothing without an object or a flash.</summary>
    public void StructureUpgradeFlashEffect(Structure structure)
    {
        if (GetStructure(structure) is not { } structureInstance)
        {
            return;
        }

        if (!EngineObject.IsAlive(structureUpgradeFlashEffect))
        {
            if (structureUpgradeFlashBlueprint is null)
            {
                return;
            }

            structureUpgradeFlashEffect = structureUpgradeFlashBlueprint.Instantiate<StructureUpgradeFlash>();
        }

        structureUpgradeFlashEffect!.Transform.Position = structureInstance.Transform.Position;
        structureUpgradeFlashEffect.Transform.Rotation = Quaternion.Identity;
        structureUpgradeFlashEffect.TriggerFlash(structureInstance.GetWidth());
    }

    /// <summary>The flash over upgrades, once made; none before.</summary>
    public StructureUpgradeFlash? GetUpgradeFlash() => EngineObject.IsAlive(structureUpgradeFlashEffect) ? structureUpgradeFlashEffect : null;

    /// <summary>The first object, in the order added, whose placed structure has that type.</summary>
    public StructureInstance? GetStructure(StructureType structureType)
    {
        string subtype = StructureTypeConverter.Get(structureType);
        return instances.Find(candidate => candidate.Structure is { } structure && structure.Subtype == subtype);
    }

    /// <summary>The first object of any kind standing on that tile.</summary>
    public StructureInstance? GetStructure(int positionX, int positionY) =>
        instances.Find(candidate => candidate.GetX() == positionX && candidate.GetY() == positionY);

    public StructureInstance? GetStructure(RealmVector position) => GetStructure(position.x, position.y);

    public StructureInstance? GetStructure(RealmVectorStruct position) => GetStructure(position.x, position.y);

    /// <summary>The first vanity object on that tile.</summary>
    public StructureInstance? GetVanityStructure(int positionX, int positionY) =>
        instances.Find(candidate => candidate.IsVanityStructure() && candidate.GetX() == positionX && candidate.GetY() == positionY);

    /// <summary>The blocked expansion to clear next, or null when all are gone.</summary>
    public StructureInstance? GetNextBlockedStructure()
    {
        foreach (var type in OrderedBlockedStructures)
        {
            if (GetStructure(type) is { } blocked)
            {
                return blocked;
            }
        }

        return null;
    }

    public void RemoveStructure(Structure structure)
    {
        if (GetStructure(structure) is { } found)
        {
            RemoveStructure(found);
        }
    }

    /// <summary>Removes the object that shows that vanity placement.</summary>
    public void RemoveVanityStructure(VanityStructureInstance vanityStructure)
    {
        if (GetVanityStructure(vanityStructure) is { } found)
        {
            RemoveStructure(found);
        }
    }

    /// <summary>The object whose placed piece is that vanity placement.</summary>
    public StructureInstance? GetVanityStructure(VanityStructureInstance vanityStructure) =>
        instances.Find(candidate => ReferenceEquals(candidate.GetPositionalStructure(), vanityStructure));

    public void RemoveVanityStructure(int x, int y)
    {
        if (GetVanityStructure(x, y) is { } found)
        {
            RemoveStructure(found);
        }
    }

    /// <summary>
    /// Takes the object out of every lookup at once; its scene node goes at the end of the frame, so what still
    /// holds it in this frame finds a live node. The grid is repainted in every case.
    /// </summary>
    public void RemoveStructure(StructureInstance structureInstance)
    {
        if (instances.Remove(structureInstance))
        {
            StartRoutine(DestroyAtEndOfFrame(structureInstance));
        }

        CityTerrainManager.Instance?.RefreshGrid();
    }

    /// <summary>Adds a spawned instance to the list, repaints the grid and announces it; a second add is refused.</summary>
    public void AddStructure(StructureInstance structureInstance)
    {
        if (instances.Contains(structureInstance))
        {
            LogUtils.LogError("Tried to add duplicate structure, ignoring");
            return;
        }

        instances.Add(structureInstance);
        if (LevelBadgesSteppedBack)
        {
            structureInstance.SetLevelBadgeSteppedBack(true);
        }

        CityTerrainManager.Instance?.RefreshGrid();
        OnStructureAdded?.Invoke(structureInstance);
    }

    /// <summary>
    /// The footprint tiles that other placed instances cover, structures and vanity pieces apart. Previews and
    /// instances being moved are skipped, so a moved structure never overlaps itself.
    /// </summary>
    public void GetOverlappingTiles(int posX, int posY, int width, int height, out List<GridCell> overlappingStructureTiles, out List<GridCell> overlappingVanityTiles)
    {
        overlappingStructureTiles = [];
        overlappingVanityTiles = [];
        foreach (StructureInstance candidate in instances)
        {
            if (candidate.IsBuildPreview() || candidate.IsSelected() || candidate.ChangedPreviewPosition())
            {
                continue;
            }

            int x0 = candidate.GetX();
            int y0 = candidate.GetY();
            int w = candidate.GetWidth();
            int h = candidate.GetHeight();
            if (!Data.Model.Cities.City.IsOverlappingRange(x0, y0, w, h, posX, posY, width, height))
            {
                continue;
            }

            var target = candidate.IsVanityStructure() ? overlappingVanityTiles : overlappingStructureTiles;
            for (int x = x0; x < x0 + w; x++)
            {
                for (int y = y0; y < y0 + h; y++)
                {
                    if (x >= posX && x < posX + width && y >= posY && y < posY + height)
                    {
                        target.Add(new GridCell(x, y));
                    }
                }
            }
        }
    }

    /// <summary>The object of the highest-level structure of that type (the first of equal levels), or null.</summary>
    public StructureInstance? GetHighestLevelStructureOfType(StructureType structureType)
    {
        string subtype = StructureTypeConverter.Get(structureType);
        StructureInstance? best = null;
        foreach (StructureInstance candidate in instances)
        {
            if (candidate.Structure is { } structure && structure.Subtype == subtype
                && (best == null || structure.GetLevel() > best.Structure!.GetLevel()))
            {
                best = candidate;
            }
        }

        return best;
    }

    private static float BlockedShift(int tile, int t) => tile == 0 || Math.Abs(tile) == 10 ? 0f : Math.Sign(tile) * 3f * t;

    private static IEnumerator DestroyAtEndOfFrame(StructureInstance structureInstance)
    {
        yield return WaitForEndOfFrame.Instance;
        if (EngineObject.IsAlive(structureInstance))
        {
            structureInstance.CancelAnimation();
            Destroy(structureInstance.SceneObject);
        }
    }

    public StructureInstance? GetStructure(Structure structure) => instances.Find(candidate => ReferenceEquals(candidate.Structure, structure));

    /// <summary>A new list of the objects whose structure has that subtype.</summary>
    public List<StructureInstance> GetAllStructuresOfType(string? subtype) =>
        instances.FindAll(candidate => string.Equals(candidate.Subtype, subtype, StringComparison.Ordinal));

    /// <summary>The objects of that structure type's subtype.</summary>
    public List<StructureInstance> GetAllStructuresOfType(StructureType structureType) => GetAllStructuresOfType(StructureTypeConverter.Get(structureType));

    /// <summary>The objects of that structure's subtype.</summary>
    public List<StructureInstance> GetAllStructuresOfType(Structure structure) => GetAllStructuresOfType(structure.Subtype);

    protected override void Awake()
    {
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
    }

    // The status buttons are placed, and the labels they and the others cover give way, once the frame's camera has moved
    // and every canvas has turned to it.
    protected override void OnEnable()
    {
        if (instance.Value == this)
        {
            statusClearanceHook ??= Engine.AddFrameHook(FramePhase.LateUpdate, PlaceStatusButtons);
        }
    }

    protected override void OnDisable()
    {
        statusClearanceHook?.Dispose();
        statusClearanceHook = null;
    }

    private void PlaceStatusButtons()
    {
        List<Characters.CityCrystal>? crystals = Characters.CityCrystals.Instance?.spawnedCityCrystals;
        var hud = Zorvikar.Client.Ui.Hud.BaseHud.Instance;
        if (placedFor.Holds(Engine.PlacementVersion, instances, crystals, actionsPanel, hud))
        {
            return;
        }

        statusClearance.Place(instances);
        labelPrecedence.GiveWay(instances, statusClearance.Seen, actionsPanel, crystals, hud);
        // Taken after the placing, whose own moves of the buttons and plates and fades of the labels would otherwise
        // count as changes: placed again from where they now stand, they land where they are.
        placedFor.Keep(Engine.PlacementVersion, instances, crystals, actionsPanel, hud);
        Placements++;
    }

    /// <summary>How many frames placed the status buttons and let the labels give way (tests read it to see still frames skip it).</summary>
    internal int Placements { get; private set; }

    /// <summary>Places the status buttons and lets the labels give way now, whether or not anything moved since they last were.</summary>
    internal void PlaceStatusButtonsAfresh()
    {
        placedFor.Forget();
        PlaceStatusButtons();
    }

    protected override void Start()
    {
        if (instance.Value != this)
        {
            return;
        }

        // The canvases first, so that they are refreshed before this controller removes or flashes a structure.
        canvasController.Init();
        if (PlayerEvents.Get() is { } events)
        {
            subscribedEvents = events;
            events.UnitProductionEvent += OnProductionQueueEvent;
            events.StructureEvent += OnStructureEvent;
            events.VanityStructureEvent += OnVanityStructureEvent;
        }

        if (GameSession.GetCurrentSession() is { IsDisposed: false } session && session.IsPlayerInitialised() && session.GetPlayer() is Player player)
        {
            LinkAndSpawn(session, player);
        }
        else
        {
            // A scene built before the player controller's own scene set-up shows the city once that is done:
            // nothing else would hand the structures over to a controller that is not yet the slot controller.
            CoreGameSession.OnPlayerSceneInit(OnPlayerSceneInitialised);
        }

        CityTerrainManager.OnAvailable(OnCityTerrainManagerAvailable);
    }

    private void OnCityTerrainManagerAvailable(CityTerrainManager manager)
    {
        if (instance.Value != this || subscribedTerrain == manager)
        {
            return;
        }

        subscribedTerrain = manager;
        manager.onSegmentUnlock += OnSegmentUnlock;
        OnSegmentUnlock();
    }

    /// <summary>Gives the badge to every structure that waited for its blocked area to open.</summary>
    public void OnSegmentUnlock()
    {
        foreach (var structureInstance in instances)
        {
            if (structureInstance.IsAwaitingExpansion)
            {
                structureInstance.CreateLevelCanvas();
            }
        }
    }

    private void OnPlayerSceneInitialised(IPlayer initialised)
    {
        if (instance.Value == this && initialised is Player player && GameSession.GetCurrentSession() is { IsDisposed: false } session)
        {
            LinkAndSpawn(session, player);
        }
    }

    private void LinkAndSpawn(GameSession session, Player player)
    {
        if (session.GetPlayerController() is { } playerController)
        {
            playerController.SetSlotController(this);
        }
        else
        {
            EngineConsole.LogError("Player Controller is null, unable to link structure controller");
        }

        SpawnStructures(player);
    }

    protected override void OnDestroy()
    {
        if (instance.Value != this)
        {
            return;
        }

        canvasController.OnDestroy();
        if (subscribedTerrain is not null)
        {
            subscribedTerrain.onSegmentUnlock -= OnSegmentUnlock;
            subscribedTerrain = null;
        }

        if (subscribedEvents is { } events)
        {
            events.UnitProductionEvent -= OnProductionQueueEvent;
            events.StructureEvent -= OnStructureEvent;
            events.VanityStructureEvent -= OnVanityStructureEvent;
            subscribedEvents = null;
        }

        if (GameSession.GetCurrentSession()?.GetPlayerController() is { } playerController && playerController.GetSlotController() == this)
        {
            playerController.SetSlotController(null);
        }

        instances.Clear();
        instance.Value = null;
    }

    private PlayerEvents? subscribedEvents;

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (args.eventType == StructureEventType.StructureInstantCompleted)
        {
            StructureUpgradeFlashEffect(args.structure);
        }
        else if (args.eventType == StructureEventType.StructureDemolished)
        {
            RemoveStructure(args.structure);
        }
    }

    private void OnVanityStructureEvent(object? sender, VanityStructureEventArgs args)
    {
        if (args.vanityStructure is null)
        {
            return;
        }

        if (args.eventType == VanityStructureEventType.Constructed)
        {
            SpawnStructure(new VanityStructureInstance(args.vanityStructure, args.x, args.y));
        }
        else if (args.eventType == VanityStructureEventType.Demolished)
        {
            RemoveVanityStructure(args.x, args.y);
        }
    }

    private void OnProductionQueueEvent(object? sender, ProductionQueueEventArgs args)
    {
        if (args.eventType == ProductionEventType.Collected)
        {
            LogUtils.Log("Collected Units");
        }
    }
}
