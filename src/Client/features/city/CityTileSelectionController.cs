using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// Turns taps and drags on the city into its selection, moves and placements: a tap on a piece selects it (or
/// collects what it holds), a tap on the selected piece bounces it again, a tap on empty ground deselects; a drag
/// that starts on the selected piece moves it on the grid instead of panning; a build preview can be dragged, then
/// confirmed or cancelled. It sits on the city camera's node and holds that camera's controller.
/// </summary>
public sealed partial class CityTileSelectionController : CoreSelectionController, ICityStructureDrag
{
    /// <summary>A structure holding more than this many production steps collects on a tap instead of being selected.</summary>
    public const long CollectOnTapTicks = 5;

    /// <summary>A release later than this after the press is a long press and never selects.</summary>
    public const float MaxTapSeconds = 1.0f;

    /// <summary>Premium icons a collected crystal sends to the header.</summary>
    public const int CrystalTrailIcons = 6;

    private static readonly ContextLocal<CityTileSelectionController?> instance = new();

    private readonly CityTileSelection selection = new();

    // A selection ray reports at most three hits, into this one buffer.
    private readonly RaycastHit[] raycastHits = new RaycastHit[3];
    private double lastButtonDownTime;
    private bool keepSelection;

    /// <summary>The camera is being dragged.</summary>
    public bool isDragging;

    /// <summary>The layers of the colliders that count as selectable.</summary>
    public int selectablesMask = LayerMask.DefaultRaycastLayers;

    public float raySelectionDistance = 5000f;

    /// <summary>Raised when something becomes selected, and when the selection empties.</summary>
    public event Action? onSelectStructureStart;

    public event Action? onSelectStructureEnd;

    /// <summary>Raised when the grid gets its first preview, and when its last preview goes.</summary>
    public event Action? onEditStructureStart;

    public event Action? onEditStructureEnd;

    public static CityTileSelectionController? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>The city camera's controller.</summary>
    public ZorvikCameraController? controller { get; set; }

    public CityTileSelection Selection => selection;

    public StructureInstance? GetSelectedInstance() => selection.GetSingleSelection();

    public void SelectStructure(StructureInstance structureInstance) =>
        selection.SelectTile(new GridCell(structureInstance.GetX(), structureInstance.GetY()), structureInstance);

    public void SelectStructure(GridCell coordinates, StructureInstance structureInstance) => selection.SelectTile(coordinates, structureInstance);

    public void ReselectCurrentSelection() => selection.Reselect();

    /// <summary>Empties the selection unless it is being kept (around a confirmation window).</summary>
    public void Deselect()
    {
        if (!keepSelection)
        {
            selection.Deselect();
        }
    }

    public void SetKeepSelection(bool keep) => keepSelection = keep;

    /// <summary>The tile under a world position on the ground.</summary>
    public static GridCell GetTile(float worldX, float worldZ)
    {
        int tileSize = CityTerrainManager.GetTileSize(10);
        return new GridCell((int)MathF.Floor(worldX / tileSize), (int)MathF.Floor(worldZ / tileSize));
    }

    public override void HandleSelection() => HandleTouchSelection();

    // The desktop's left button arrives as the engine's touch 0, so the touch rules serve the mouse too.
    public override void HandleMouseSelection()
    {
    }

    /// <summary>The first touch's press and release, once a frame; a pinch (two touches) never taps.</summary>
    public override void HandleTouchSelection()
    {
        int count = Input.TouchCount;
        if (count == 0)
        {
            return;
        }

        if (count == 2)
        {
            validSelection = false;
            validOverrideSelection = false;
            return;
        }

        Touch touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            BeginPress(touch);
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            EndPress(touch);
        }

        if ((isMovingStructure || isBuildingStructure) && isDraggingStructure && cameraController?.IsDragging() != true)
        {
            HandleMoveStructure();
        }
    }

    /// <summary>A press that may become a tap; it closes the heads-up display's side bar.</summary>
    public override void OnFireButtonDown()
    {
        lastButtonDownTime = Time.UnscaledTime;
        BaseHud.Instance?.CloseSideBar();
    }

    /// <summary>The release of a press that may be a tap, through the pointer's position.</summary>
    public override void OnFireButtonUp()
    {
        if (selectionCamera is { } camera)
        {
            // The pointer counts from the window's top, the camera's pixels from its bottom.
            Vector3 position = GetInputPosition();
            OnFireButtonUp(camera.ScreenPointToRay(new Vector2(position.X, Zorvikar.Engine.Runtime.Screen.Height - position.Y)));
        }
    }

    public override ICurrentSelection GetCurrentSelection() => selection;

    /// <summary>The release of a press that may be a tap, with the ray through the pointer.</summary>
    public void OnFireButtonUp(Ray ray)
    {
        if (isDraggingStructure)
        {
            EndDragStructure();
            return;
        }

        isMovingStructure = false;
        if (previewController.GetPrimaryPreviewStructure()?.IsBuildPreview() == true)
        {
            return;
        }

        if (Time.UnscaledTime - lastButtonDownTime > MaxTapSeconds)
        {
            return;
        }

        int count = Physics.RaycastNonAlloc(ray, raycastHits, raySelectionDistance, selectablesMask);
        if (GetStructureFromRaycasts(raycastHits, count) is not { } hit)
        {
            Deselect();
            return;
        }

        if (hit.Structure is { } structure && Player.GetCurrentHome() is { } home)
        {
            if (!hit.IsBlockedStructure && home.IsInBlockedArea(structure))
            {
                return;
            }

            if (Player.GetCurrentPlayer() is { } player && StructureCollectOverride(player, home, structure, hit))
            {
                hit.Poke();
                return;
            }
        }

        if (hit.IsDebris && hit.Structure?.IsUpgrading() == true)
        {
            return;
        }

        if (selection.HasStructureInstance(hit))
        {
            if (selection.HasMultipleSelection())
            {
                selection.Deselect();
            }
            else
            {
                CancelPreviews();
                selection.Reselect();
            }

            return;
        }

        var position = hit.Transform.Position;
        selection.SelectTile(GetTile(position.X, position.Z), hit);
    }

    /// <summary>
    /// The piece a tap picks among the ray's hits: with something selected the first other piece (so repeated
    /// taps cycle overlapping pieces), else the first piece outside a locked expansion area; an expansion blocker
    /// only when nothing else was hit.
    /// </summary>
    public StructureInstance? GetStructureFromRaycasts(RaycastHit[] hits, int count)
    {
        if (CityCrystal.FindTapped(hits, count) is { } tapped)
        {
            CollectCrystal(tapped.Crystal, tapped.Hit.Point);
            return null;
        }

        StructureInstance? fallback = null;
        var current = selection.GetSingleSelection();
        var home = Player.GetCurrentHome();
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Collider is not { } collider || !EngineObject.IsAlive(collider)
                || collider.SceneObject.GetComponentInParent<StructureInstance>() is not { } candidate)
            {
                continue;
            }

            if (current is not null)
            {
                if (candidate != current)
                {
                    return candidate;
                }

                fallback = candidate;
            }
            else if (candidate.IsBlockedStructure)
            {
                fallback = candidate;
            }
            else if (home is null || !home.IsInBlockedArea(candidate.GetX(), candidate.GetY(), candidate.GetWidth(), candidate.GetHeight()))
            {
                return candidate;
            }
        }

        return fallback;
    }

    /// <summary>A tapped crystal's reward is collected from the home city; only an accepted collection plays and sends its icons up.</summary>
    public void CollectCrystal(CityCrystal crystal, Vector3 tappedPoint)
    {
        var task = new CollectResourceRewardTask(crystal.GetResourceReward(), Player.GetCurrentHome());
        if (!task.Execute())
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("Failed to collect: " + task);
            return;
        }

        crystal.OnClick();
        Vector3 screen = selectionCamera?.WorldToScreenPoint(tappedPoint) ?? Vector3.Zero;
        HudCurrencyTrail.AddCurrencyTrailBurst(AddressableUtils.GetGlobalAssetTrackers(), CurrencyExtensions.PremiumCurrency, new Vector3(screen.X, screen.Y, 0f), CrystalTrailIcons, 0f);
    }

    /// <summary>
    /// What a tap on a built structure collects instead of selecting it, first match wins: resources of more
    /// than five production steps (or a full store), trained troops, the salvage drop's periodic reward.
    /// </summary>
    public bool StructureCollectOverride(Player player, Data.Model.Cities.City home, Structure structure, StructureInstance structureInstance)
    {
        if (structure.GetLevel() < 1)
        {
            return false;
        }

        if (StructureUtils.HasResourcesGenerated(structure, CollectOnTapTicks) && !CorePlayerController.HasLiteActionInProgress())
        {
            return StructureCollection.CollectResources(AddressableUtils.GetGlobalAssetTrackers(), structure, ScreenPointOf(structureInstance));
        }

        if (SharedResourceCollectUtils.CanCollectUnits(player, home, structure))
        {
            return new CollectUnitTask(home, structure).Execute();
        }

        if (player.CanCollectPeriodReward() && structure.GetStructureType() == StructureType.SalvageDrop && new CollectPeriodicRewardTask(false).Execute())
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionClaimReward();
            return true;
        }

        return false;
    }

    protected override void Awake()
    {
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        base.Awake();
        controller ??= cameraController as ZorvikCameraController;
        structurePositionsLocked = StructureUtils.GetSavedStructureLock();
    }

    protected override void Start()
    {
        base.Start();
        controller ??= cameraController as ZorvikCameraController;
        if (controller is not null)
        {
            controller.structureDrag = this;
        }
    }

    /// <summary>A camera drag forgets the pending tap; in the city it keeps the selection.</summary>
    protected override void OnDragChanged(bool dragging)
    {
        base.OnDragChanged(dragging);
        isDragging = dragging;
    }

    protected override void OnEnable()
    {
        selection.Deselect();
        selection.SelectionChanged += OnSelectionChanged;
        SubscribeDeselectionTriggers();
    }

    protected override void OnDisable()
    {
        selection.Deselect();
        selection.SelectionChanged -= OnSelectionChanged;
        UnsubscribeDeselectionTriggers();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private void BeginPress(Touch touch)
    {
        validSelection = false;
        validOverrideSelection = true;
        if (IsTouchOverUI(touch.FingerId))
        {
            return;
        }

        // A press beside an open window closes it, unless the top window is still opening or closing.
        if (ActivityManager.HasActivity())
        {
            if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is not Window { } window || window.GetAnimationState() == PanelAnimState.Idle)
            {
                ActivityManager.Close(false);
            }

            return;
        }

        if (cameraController is { } camera && (camera.IsDragging() || camera.IsCameraLocked()))
        {
            return;
        }

        validSelection = true;
        OnFireButtonDown();
    }

    private void EndPress(Touch touch)
    {
        bool tap = validSelection;
        bool overrideTap = validOverrideSelection;
        validSelection = false;
        validOverrideSelection = false;
        if (tap)
        {
            if (!IsTouchOverUI(touch.FingerId))
            {
                OnFireButtonUp();
            }
        }
        else if (overrideTap)
        {
            OnFireButtonUpOverride();
        }
    }

    // A release that was no tap: it ends a structure drag, or any move.
    private void OnFireButtonUpOverride()
    {
        if (isDraggingStructure)
        {
            EndDragStructure();
        }
        else
        {
            isMovingStructure = false;
        }
    }

    private Vector2 ScreenPointOf(StructureInstance structureInstance)
    {
        if (selectionCamera is not { } camera)
        {
            return Vector2.Zero;
        }

        Vector3 screen = camera.WorldToScreenPoint(structureInstance.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private void OnSelectionChanged(ICurrentSelection currentSelection)
    {
        if (selection.HasSelection())
        {
            if (selection.GetSingleSelection() is { } single)
            {
                ZoomToStructureIfOutOfBounds(single);
            }

            if (previewController.HasPreviews() && !selection.HasPreviewSelection(previewController.GetPreviewStructures()))
            {
                CancelPreviews();
            }

            if (!isBuildingStructure)
            {
                selection.Poke();
            }

            onSelectStructureStart?.Invoke();
            PlayActionSelection();
            HideQuestContainer();
        }
        else
        {
            CancelPreviews();
            onSelectStructureEnd?.Invoke();
            ShowQuestContainer();
        }

        UpdateActionsPanel(true);
    }
}
