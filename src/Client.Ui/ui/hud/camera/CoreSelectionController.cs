using System.Numerics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Events;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>
/// The base of the scene's tap selection: the camera and its controller on the same node, a pending tap
/// forgotten as soon as the camera drags, and the pointer queries that tell taps on the scene from taps on the UI.
/// </summary>
public abstract class CoreSelectionController : Component
{
    public const string FireButton = "Fire1";

    public EngineCamera? selectionCamera;
    public IAdvancedCameraController? cameraController;

    /// <summary>A press that began on the scene may still become a tap.</summary>
    public bool validSelection;

    /// <summary>A press that began anywhere may still become an override tap.</summary>
    public bool validOverrideSelection;

    public abstract void HandleSelection();

    public abstract void HandleMouseSelection();

    public abstract void HandleTouchSelection();

    public abstract void OnFireButtonDown();

    public abstract void OnFireButtonUp();

    public abstract ICurrentSelection? GetCurrentSelection();

    /// <summary>The current selection as a <typeparamref name="T"/>; null when there is none.</summary>
    public T? GetCurrentSelection<T>()
        where T : class, ICurrentSelection => GetCurrentSelection() is { } selection ? (T)selection : null;

    public EngineCamera? GetSelectionCamera() => selectionCamera;

    public IAdvancedCameraController? GetCameraController() => cameraController;

    /// <summary>Whether the UI event system has that pointer over a UI element.</summary>
    public bool IsTouchOverUI(int touchId) => EventSystem.For(Engine) is { } events && events.IsPointerOverUi(touchId);

    /// <summary>Whether the mouse pointer, or the first touch's finger while touching, is over a UI element.</summary>
    public bool IsMouseOverUI() =>
        Input.TouchCount == 0 ? IsTouchOverUI(-1) : IsTouchOverUI(Input.GetTouch(0).FingerId);

    /// <summary>The first touch's screen position while touching, else the mouse position.</summary>
    public Vector3 GetInputPosition() => Input.TouchCount > 0
        ? new Vector3(Input.GetTouch(0).Position, 0f)
        : new Vector3(Input.MousePosition, 0f);

    protected override void Awake()
    {
        selectionCamera = SceneObject.GetComponent<EngineCamera>();
        cameraController = SceneObject.GetComponent<ZorvikCameraController>();
    }

    protected override void Start()
    {
        if (cameraController == null)
        {
            LogUtils.LogWarning("Missing ICameraController");
            return;
        }

        cameraController.OnDragChanged += OnDragChanged;
    }

    /// <summary>A press that turned into a camera drag never becomes a tap.</summary>
    protected virtual void OnDragChanged(bool dragging)
    {
        validSelection = false;
        validOverrideSelection = false;
    }

    protected override void Update() => HandleSelection();
}
