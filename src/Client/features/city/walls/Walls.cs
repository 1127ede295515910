/*
 * Keeps the walls in step with the number of unlocked city segments. Awake records where the
 * anchors were authored, and Start fills the pools and then asks for the terrain manager, whose
 * arrival triggers the first DoSegmentUnlock and whose unlock event triggers the later ones. Each
 * run stores wallsLayout, from which the ring, the gate's offset and the road are derived, and
 * ends with the damaged gatehouse if the tutorial calls for it. Between rebuilds, tutorial events
 * swap the two gatehouses in place. OnDestroy takes the subscriptions back.
 */
using System.Numerics;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering.Tiles;

namespace Zorvikar.Client.Features.City.Walls;

/// <summary>
/// The city's walls structure: a ring of pooled pieces around the unlocked segments with the gatehouse on the negative
/// z side, moved outward with its canvases and camera point once the segment in front of the gate opens, the road from
/// the gate into the city, and a damaged gatehouse while the tutorial that clears a nest from the walls runs.
/// </summary>
public sealed partial class Walls : Component
{
    public const string NestTutorialSubtype = "zorvik_tutorial_clear_nest_from_walls";
    public const string TutorialChapter = "tutorial_chapter";
    public const string TutorialMission = "tutorial_mission_4";

    /// <summary>
    /// Equals the distance between the two gate lines in PoolWalls, -155 and -365. The two have to
    /// change together, or the canvases and the collider part from the gatehouse.
    /// </summary>
    public static readonly Vector3 CanvasOffset = new(0f, 0f, -210f);
    public static readonly Vector3 BoxColliderPosition = new(0f, 10f, -140f);
    /// <summary>
    /// The inner road covers rows -11 to -15 and the outer one rows -32 to -36, 21 rows apart like
    /// the gate lines. They share no tile, so clearing the inner road leaves the outer one whole.
    /// </summary>
    public static readonly RealmVector[] RoadList1 = RoadRows(-11);
    public static readonly RealmVector[] RoadList4 = RoadRows(-32);

    public SceneObject? instancesParent;
    public BoxCollider? gatehouseBoxCollider;
    public SceneObject? levelCanvasOffset;
    public SceneObject? statusCanvasOffset;
    public SceneObject? actionCanvasOffset;
    public SceneObject? cameraFocusOffset;
    public SceneObject? gatehouse;
    public SceneObject? gatehouseDamaged;
    public SceneObject? cornerIn;
    public SceneObject? cornerOut;
    public SceneObject? wall5;
    public SceneObject? wall16;
    public SceneObject? wall21;

    /// <summary>The road's path tile; without one the road is left as it is.</summary>
    public TileBase? roadTile;

    public int wallsLayout;
    public List<SceneObject> cornerOutList = [];
    public List<SceneObject> wall5List = [];
    public List<SceneObject> wall16List = [];
    public List<SceneObject> wall21List = [];
    public Vector3 levelCanvasOffsetDefaultPosition;
    public Vector3 statusCanvasOffsetDefaultPosition;
    public Vector3 actionCanvasOffsetDefaultPosition;
    public Vector3 cameraFocusOffsetDefaultPosition;

    private CityTerrainManager? subscribedTerrain;
    private PlayerEvents? subscribedEvents;
    /// <summary>
    /// Set once Start has handed instancesParent over, so that OnDestroy removes it only if it was
    /// added.
    /// </summary>
    private bool registeredForRendering;

    public static Vector3 GetCanvasOffset() => CanvasOffset;

    /// <summary>The point the camera frames when it focuses on the walls.</summary>
    public Vector3 GetCameraFocusOffset() => cameraFocusOffset?.Transform.Position ?? Transform.Position;

    /// <summary>Rebuilds the ring, the road and the gatehouse's look for the current number of unlocked segments.</summary>
    public void DoSegmentUnlock(bool isInit)
    {
        // Stored first because PoolWalls and SetRoad both read the field instead of taking the
        // count as an argument.
        wallsLayout = CityTerrainManager.GetUnlockedSegments();
        PoolWalls();
        SetRoad(isInit);
        // Comes after PoolWalls, which shows the intact gatehouse for layouts 1 to 9 and would
        // undo an earlier swap. The damaged one also takes its position from the gatehouse just
        // placed.
        if (ToggleDamagedWalls())
        {
            SetDamagedGatehouse();
        }
    }

    public void OnSegmentUnlock() => DoSegmentUnlock(false);

    public void OnCityTerrainManagerAvailable(CityTerrainManager? manager)
    {
        // Ignoring the manager already subscribed to keeps the unlock handler from being added
        // twice. The alive check covers a callback that arrives after this component was
        // destroyed.
        if (manager is null || !EngineObject.IsAlive(this) || subscribedTerrain == manager)
        {
            return;
        }

        subscribedTerrain = manager;
        manager.onSegmentUnlock += OnSegmentUnlock;
        DoSegmentUnlock(true);
    }

    /// <summary>
    /// Lays the road from the gate: the inner rows while the gate stands at the first segments, the outer rows once it
    /// moved. A rebuild that moves the gate outward clears the inner rows first, whatever count it jumped to.
    /// </summary>
    public void SetRoad(bool isInit)
    {
        if (roadTile is null || wallsLayout is < 1 or > 9 || TilemapSetter.Instance is not { } setter)
        {
            return;
        }

        if (wallsLayout < 4)
        {
            setter.SetTiles(RoadList1, roadTile);
            return;
        }

        // The first build has no earlier road of its own to remove. Later ones clear the inner
        // rows at any count from 4 up, so a jump from 2 segments to 6 removes them although layout
        // 4 was never built.
        if (!isInit)
        {
            setter.SetTiles(RoadList1, null);
        }

        setter.SetTiles(RoadList4, roadTile);
    }

    /// <summary>Moves the gatehouse's collider and its four anchors 21 tiles outward, or back to where they were authored.</summary>
    public void OffsetGatehouse(bool applyOffset)
    {
        // The offset is added to fixed base positions, not to the current ones, so repeated calls
        // do not add up: the collider's centre is at z -140 or at -140 - 210 = -350.
        var offset = applyOffset ? CanvasOffset : Vector3.Zero;
        if (gatehouseBoxCollider is not null)
        {
            gatehouseBoxCollider.Center = BoxColliderPosition + offset;
        }

        SetAnchor(levelCanvasOffset, levelCanvasOffsetDefaultPosition + offset);
        SetAnchor(statusCanvasOffset, statusCanvasOffsetDefaultPosition + offset);
        SetAnchor(actionCanvasOffset, actionCanvasOffsetDefaultPosition + offset);
        SetAnchor(cameraFocusOffset, cameraFocusOffsetDefaultPosition + offset);
    }

    public static void EnablePart(SceneObject? part, Vector3 localPosition, Vector3 localRotation)
    {
        if (part is null)
        {
            return;
        }

        part.SetActive(true);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalEulerAngles = localRotation;
    }

    public static void DisablePart(SceneObject? part) => part?.SetActive(false);

    public bool ToggleDamagedWalls() => WallsTutorialActive() && !WallsBattleComplete();

    public static bool WallsTutorialActive() =>
        CurrentTutorial.Get() is { } controller
        && controller.IsTutorialActive()
        && controller.ActiveTutorialSubtype == NestTutorialSubtype;

    /// <summary>
    /// A missing player, chapter or mission counts as not complete, so the gatehouse stays damaged
    /// during the tutorial until the mission is found with at least one completion.
    /// </summary>
    public static bool WallsBattleComplete()
    {
        var mission = Player.GetCurrentPlayer()?.GetBattleChapter(TutorialChapter)?.GetMissions()
            .Find(candidate => candidate.Subtype == TutorialMission);
        return mission is not null && mission.TotalCompleted > 0;
    }

    public void SetDamagedGatehouse()
    {
        // Copying the intact gatehouse's position puts the damaged one on the inner or outer gate
        // line without asking for the layout.
        if (gatehouse is not null)
        {
            EnablePart(gatehouseDamaged, gatehouse.Transform.LocalPosition, Vector3.Zero);
        }

        DisablePart(gatehouse);
    }

    public void OnTutorialEvent(object? sender, EventArgs args)
    {
        // The pattern binds the change only for a tutorial change event, so the subtype is
        // compared last. Other tutorials leave the gatehouse alone.
        if (!EngineObject.IsAlive(this)
            || args is not TutorialChangeEventArgs { eventType: TutorialEventType.TutorialChange } change
            || change.tutorial.GetTutorialSubtype() != NestTutorialSubtype)
        {
            return;
        }

        switch (change.changeEventType)
        {
            case TutorialChangeEventType.Skipped or TutorialChangeEventType.Completed:
                // The hidden gatehouse has kept its position, so enabling it there returns it to
                // the current gate line without a rebuild of the ring.
                if (gatehouse is not null)
                {
                    EnablePart(gatehouse, gatehouse.Transform.LocalPosition, Vector3.Zero);
                }

                DisablePart(gatehouseDamaged);
                break;
            case TutorialChangeEventType.Started:
                SetDamagedGatehouse();
                break;
        }
    }

    protected override void Awake()
    {
        // Has to run before the first OffsetGatehouse, or an already moved position would be taken
        // as the default. A missing anchor gives zero, which has no effect because SetAnchor skips
        // a null anchor.
        levelCanvasOffsetDefaultPosition = levelCanvasOffset?.Transform.LocalPosition ?? Vector3.Zero;
        statusCanvasOffsetDefaultPosition = statusCanvasOffset?.Transform.LocalPosition ?? Vector3.Zero;
        actionCanvasOffsetDefaultPosition = actionCanvasOffset?.Transform.LocalPosition ?? Vector3.Zero;
        cameraFocusOffsetDefaultPosition = cameraFocusOffset?.Transform.LocalPosition ?? Vector3.Zero;
    }

    protected override void Start()
    {
        // Pools are filled before the terrain manager is asked for, because its callback lays the
        // ring. With empty lists PoolWalls would place none of the pooled walls and corners, and
        // raise no error.
        MakePools();
        if (instancesParent is not null && RenderingController.Instance is { } rendering)
        {
            rendering.AddTarget(instancesParent);
            registeredForRendering = true;
        }

        CityTerrainManager.OnAvailable(OnCityTerrainManagerAvailable);
        if (PlayerEvents.Get() is { } events)
        {
            subscribedEvents = events;
            events.TutorialEvent += OnTutorialEvent;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedTerrain is not null)
        {
            subscribedTerrain.onSegmentUnlock -= OnSegmentUnlock;
            subscribedTerrain = null;
        }

        if (registeredForRendering && instancesParent is not null)
        {
            RenderingController.Instance?.RemoveTarget(instancesParent);
        }

        if (subscribedEvents is not null)
        {
            subscribedEvents.TutorialEvent -= OnTutorialEvent;
            subscribedEvents = null;
        }
    }

    private static void SetAnchor(SceneObject? anchor, Vector3 localPosition)
    {
        if (anchor is not null)
        {
            anchor.Transform.LocalPosition = localPosition;
        }
    }

    private static RealmVector[] RoadRows(int firstRow)
    {
        var tiles = new RealmVector[25];
        for (int row = 0; row < 5; row++)
        {
            for (int column = 0; column < 5; column++)
            {
                // Tiles are stored row by row, with columns -2 to 2 centred on the gate and rows
                // running outward. RoadRows(-11) starts with (-2, -11) at index 0 and ends with
                // (2, -15) at index 24.
                tiles[(row * 5) + column] = new RealmVector(column - 2, firstRow - row);
            }
        }

        return tiles;
    }
}
