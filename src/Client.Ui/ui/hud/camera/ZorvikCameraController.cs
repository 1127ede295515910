using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;
using EnginePlane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>
/// The controller on the city and world-map cameras: touch drags pan so that the ground under the finger
/// stays under it, a fast release glides on, a pinch moves along the view between two distances, and the
/// camera keeps to its bounds. Everything runs in the frame step.
/// </summary>
public sealed partial class ZorvikCameraController : AdvancedCameraController
{
    public const float defaultZoomTime = 0.6f;

    public bool preventCameraManipulation;
    public bool zooming;
    public bool dragAttempted;
    public bool dragging;
    public bool moving;
    public bool keyboardMovement;
    public Vector3 initialDragPosition;
    public Vector3 lastDragPosition;
    public Vector3 initialCameraWorldPosition;
    public float cachedZoomTime = defaultZoomTime;
    public bool isFocusing;
    public Vector3 targetCameraPosition;
    public float targetZoom;
    public Vector3 targetZoomVector;
    public SceneObject? followSelectionObject;
    public float followOffsetY;
    public EnginePlane followOffsetPlane;
    public CamType cameraType = CamType.Default;

    /// <summary>The ground rectangle (x and z) the view stays in.</summary>
    public Rect cameraBounds;
    public float movementSmoothing = 1f;
    public float followSpeedMultiplier = 1f;
    public float swipeMovementMultiplier = 10f;
    public float minimumSwipeMovement = 1f;
    public float movementThreshold = 35f;
    public float keyboardSpeed = 1.75f;
    public float zoomSmoothing = 5f;
    public float minZoom;
    public float maxZoom;

    /// <summary>How far past the near and far zoom limits the zoom may stretch; objects scaled to the zoom read them.</summary>
    public float zoomElasticRangeMin;
    public float zoomElasticRangeMax;
    public float mouseZoomSpeed = 450f;
    public float touchZoomSpeed = 10f;
    public int collisionLayerMask;
    public float collisionThreshold = 2f;
    public bool cameraBoundsUseCollisionLayer;
    public AudioListener? audioListener;
    public float audioZoomHeight;
    public float dragSpeed;
    public Vector3 lastCameraPositionUpdate;
    public Vector3 lastCameraTargetGroundPosition;
    public Vector3 deltaDrag;
    public Vector3 deltaOneFrame;
    public EnginePlane groundPlane = new(Vector3.UnitY, 0f);

    private EngineCamera? camera;
    private float zoom;

    public override event DragChanged? OnDragChanged;

    public override event Action? CameraEnabled;

    public override event Action<bool>? CameraMoved;

    public override event Action? CameraZoomed;

    public override event Action? CameraStopped;

    public override event Action? ZoomCompleted;

    public event Action? CameraFocused;

    public event Action? CameraUnfocused;

    /// <summary>0 at <see cref="minZoom"/> from the ground, 1 at <see cref="maxZoom"/>.</summary>
    public float actualZoomLevel => zoom;

    /// <summary>Where the view ray meets the ground.</summary>
    public Vector3 groundPoint { get; private set; }

    private Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public override EngineCamera? GetCamera() => camera;

    public override bool IsDragging() => dragging;

    public override bool IsZooming() => zooming;

    public override bool IsMoving() => moving;

    public override bool IsManipulatingCamera() => zooming || dragging || moving;

    public override bool IsCameraLocked() => preventCameraManipulation;

    public override bool HasFollowSelection() => followSelectionObject != null;

    public override SceneObject? GetFollowSelectionObject() => followSelectionObject;

    public override void ClearFollowSelection() => SetFollowSelection(null, 0f);

    public override void LockCamera(bool stopCamera)
    {
        preventCameraManipulation = true;
        if (stopCamera)
        {
            StopCamera();
        }
    }

    public override void UnlockCamera() => preventCameraManipulation = false;

    public bool IsFocusing() => isFocusing;

    public float GetActualZoomLevel() => zoom;

    public Vector3 GetGroundPoint() => groundPoint;

    /// <summary>Sets the zoom level directly (clamped to 0..1) and announces it, for views composed without zoom distances.</summary>
    public void SetZoomLevel(float level)
    {
        zoom = Math.Clamp(level, 0f, 1f);
        RaiseGuarded(CameraZoomed);
    }

    /// <summary>Moves the view's ground point at once, announcing the move and then the stop.</summary>
    public void MoveTo(Vector3 point, bool tracked = false)
    {
        groundPoint = point;
        Position = point;
        RaiseGuarded(CameraMoved, tracked);
        RaiseGuarded(CameraStopped);
    }

    protected override void Awake()
    {
        camera = SceneObject.GetComponent<EngineCamera>();
        targetCameraPosition = Position;
        targetZoomVector = Position;
        targetZoom = Position.Y;
        UpdateActualZoomLevel();
    }

    protected override void OnEnable()
    {
        moving = false;
        zooming = false;
        SetDragging(false);
        UpdateGroundPoint();
        CameraEnabled?.Invoke();
    }

    protected override void OnDisable()
    {
        preventCameraManipulation = false;
        keyboardMovement = false;
        ClearFollowSelection();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            zooming = false;
            SetDragging(false);
        }
    }

    protected override void Update()
    {
        bool previewing = IsStructurePreviewed();
        if (!preventCameraManipulation && ((CurrentTutorial.Get() is not null && !IsTutorialActive()) || previewing))
        {
            TouchZoom();
            TouchMovement(previewing);

            // On the desktop the wheel is the pinch.
            MouseZoom();
        }

        if (followSelectionObject != null || IsDraggingStructure())
        {
            TrackCamera();
        }

        if (zooming)
        {
            ZoomCamera();
        }

        if (moving && !zooming)
        {
            MoveCamera();
        }
    }

    /// <summary>The city's structure drag, which the city's selection hands the city camera; null elsewhere.</summary>
    public ICityStructureDrag? structureDrag;

    private bool IsDraggingStructure() => structureDrag?.isDraggingStructure == true;

    // The city shows a build or move preview in the base view.
    private bool IsStructurePreviewed() =>
        HudStateManager.Instance?.GetState() == HudState.PlayerBase && structureDrag?.hasStructurePreview == true;

    // A tutorial guides, or a soft tutorial leads the player to build.
    private static bool IsTutorialActive() =>
        CurrentTutorial.Get()?.IsTutorialActive() == true || Player.GetCurrentPlayer()?.Controller?.GetCurrentLiteAction()?.HoldsCityCamera == true;

    // Touches and the mouse count from the top-left corner, cameras and canvases from the bottom-left one.
    private Vector3 ToScreenPoint(Vector2 inputPosition) => new(inputPosition.X, Engine.Screen.Height - inputPosition.Y, 0f);

    private static Vector3 Normalised(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);

    // A listener that throws must not stop the camera: the frame step that raised the event carries on.
    private static void RaiseGuarded(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    private static void RaiseGuarded<T>(Action<T>? handlers, T value)
    {
        try
        {
            handlers?.Invoke(value);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    private static void RaiseGuarded(DragChanged? handlers, bool value)
    {
        try
        {
            handlers?.Invoke(value);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
