using System.Numerics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// Turns a tap on the world map into its selection (a march on its way, a march leader, a roaming brakka, or a cell
/// that stands for what is on it) and answers every change of the selection: the tile marker, the camera's zoom or
/// follow, and the actions panel of the realm being viewed. A press that became a drag, or began on the interface,
/// never selects; a press beside an open window closes it instead. It sits on the world camera's node.
/// </summary>
public sealed partial class WorldMapSelectionController : CoreSelectionController
{
    /// <summary>A release later than this after the press is a long press and never selects.</summary>
    public const float MaxTapSeconds = 1.0f;

    /// <summary>Objects whose hit selects the cell under the hit point.</summary>
    public const int SelectableLayer = 7;

    /// <summary>March leaders, whose hit selects their march.</summary>
    public const int MarchLeaderLayer = 8;

    /// <summary>The drawn marches on their ways.</summary>
    public const int MarchLayer = 9;

    /// <summary>The roaming brakka.</summary>
    public const int BrakkaLayer = 10;

    /// <summary>
    /// How high above a followed march the camera aims, in world units (a cell is one unit wide): a cell's height, so
    /// that the march stays in the middle of the screen.
    /// </summary>
    public const float MarchFollowHeight = 1f;

    /// <summary>How high above a followed brakka the camera aims, in world units: three cells' height, over its taller body.</summary>
    public const float BrakkaFollowHeight = 3f;

    /// <summary>The zoom the search panel's selections take at once, before the camera glides to the cell.</summary>
    public const float SearchSelectionZoom = 0.5f;

    /// <summary>The realm size taken while the viewed realm's document is not cached.</summary>
    public const int DefaultRealmSize = 550;

    private static readonly ContextLocal<WorldMapSelectionController?> instance = new();

    private WorldMapSelection selection = new();
    private PlayerEvents? cityEvents;
    private double pressTime;
    private Routine? delayedMarchSelectCadence;

    /// <summary>Layers of the selectable map objects and the march leaders.</summary>
    public int selectablesMask { get; set; } = (1 << SelectableLayer) | (1 << MarchLeaderLayer);

    public float marchSelectionDistance { get; set; } = 10000f;

    public int marchTargetMask { get; set; } = 1 << MarchLayer;

    public int brakkaTargetMask { get; set; } = 1 << BrakkaLayer;

    public float searchZoomLevel { get; set; } = SearchSelectionZoom;

    /// <summary>While set, <see cref="Deselect"/> keeps the selection.</summary>
    public bool keepSelection { get; private set; }

    /// <summary>The location search panel is open.</summary>
    public bool searchPanelActive { get; private set; }

    /// <summary>The actions panel opened last.</summary>
    public WorldMapBaseActionsPanel? currentActionsPanel { get; private set; }

    /// <summary>The scene's controller; none outside the world map scene.</summary>
    public static WorldMapSelectionController? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public WorldMapSelection Selection => selection;

    public override ICurrentSelection GetCurrentSelection() => selection;

    public void SetKeepSelection(bool keep) => keepSelection = keep;

    public void SetSearchPanelActive(bool active) => searchPanelActive = active;

    /// <summary>Deselects, unless the search panel asked to keep the selection.</summary>
    public void Deselect()
    {
        if (!keepSelection)
        {
            selection.Deselect();
        }
    }

    /// <summary>Selects the cell with nothing on it marked; the tutorial's pointer at a location uses it.</summary>
    public void SelectLocation(RealmVector cell, IRealmLocation? location) => selection.SelectTile(cell, null, false);

    /// <summary>Selects the cell, as a tap on it would, with the pooled object there marked.</summary>
    public void SelectTile(int x, int y) => selection.SelectTile(new RealmVector(x, y), GetSelectableFromPools(new RealmVectorStruct(x, y)), false);

    public override void HandleSelection() => HandleTouchSelection();

    // The desktop's left button arrives as the engine's touch 0, so the touch rules serve the mouse too.
    public override void HandleMouseSelection()
    {
    }

    public override void HandleTouchSelection()
    {
        if (Input.TouchCount != 1)
        {
            validSelection = false;
            return;
        }

        Touch touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            BeginPress(touch);
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            bool tap = validSelection && Time.UnscaledTime - pressTime <= MaxTapSeconds && !IsTouchOverUI(touch.FingerId);
            validSelection = false;
            if (tap)
            {
                OnFireButtonUp();
            }
        }
    }

    /// <summary>A press that may become a tap; it closes the heads-up display's side bar.</summary>
    public override void OnFireButtonDown()
    {
        pressTime = Time.UnscaledTime;
        BaseHud.Instance?.CloseSideBar();
    }

    public override void OnFireButtonUp()
    {
        if (selectionCamera is not { } camera)
        {
            return;
        }

        // The pointer counts from the window's top, the camera's pixels from its bottom.
        Vector3 position = GetInputPosition();
        Pick(camera.ScreenPointToRay(new Vector2(position.X, Zorvikar.Engine.Runtime.Screen.Height - position.Y)));
    }

    protected override void Awake()
    {
        base.Awake();
        instance.Value = this;
    }

    protected override void OnEnable()
    {
        selection = new WorldMapSelection();
        selection.Deselect();
        selection.SelectionChanged += OnSelectionChanged;
        cityEvents = PlayerEvents.Get();
        if (cityEvents != null)
        {
            cityEvents.CityEvent += OnCityEvent;
        }
    }

    protected override void OnDisable()
    {
        selection.Deselect();
        selection.SelectionChanged -= OnSelectionChanged;
        if (cityEvents != null)
        {
            cityEvents.CityEvent -= OnCityEvent;
            cityEvents = null;
        }
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private void OnCityEvent(object? sender, Data.Events.CityEventArgs args)
    {
        if (args.eventType == Data.Events.CityEventType.CityRelocated && !IsDestroyed)
        {
            Deselect();
        }
    }

    private void BeginPress(Touch touch)
    {
        validSelection = false;
        if (IsTouchOverUI(touch.FingerId))
        {
            return;
        }

        if (ActivityManager.HasActivity())
        {
            ActivityManager.Close(false);
            return;
        }

        if (cameraController is { } camera && (camera.IsDragging() || camera.IsCameraLocked()))
        {
            return;
        }

        validSelection = true;
        OnFireButtonDown();
    }
}
