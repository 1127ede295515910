using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// One tutorial indicator on the tutorial layer: it follows its target every frame, carries the button the player
/// presses in place of the target, and turns that press into the tutorial event of its substep.
/// </summary>
public partial class TutorialIndicatorOverlay : Component
{
    public RectTransform? indicatorTransform;
    public Button? indicatorButton;
    public ClientTutorialSubstep? substep;
    public TutorialIndicator? indicator;

    private Transform? trackTransform;
    private Transform? trackWorldTransform;
    private RectTransform? trackRectTransform;
    private Vector2 currentSize;
    private Vector2 desiredPivot = new(0.5f, 0.5f);
    private Vector3 worldPositionOffset;
    private Vector2 blueprintHitSize;

    /// <summary>The size of the press area: the blueprint's, grown to a larger target so that the whole target presses.</summary>
    public Vector2 HitAreaSize => indicatorButton?.SceneObject.EnsureRectTransform().SizeDelta ?? Vector2.Zero;

    /// <summary>What the indicator follows: a control, a scene object or a world-map place; none before it tracks one.</summary>
    public Transform? TrackedTarget => (Transform?)trackRectTransform ?? trackTransform ?? trackWorldTransform;

    public void Init(ClientTutorialSubstep? boundSubstep) => substep = boundSubstep;

    public void SetIndicator(TutorialIndicator? made) => indicator = made;

    public void TrackTransformWithPivot(RectTransform target, Vector2 pivot)
    {
        trackRectTransform = target;
        desiredPivot = pivot;
        PlaceOnRect(target);
        indicator?.Surround(target);
        SizeHitArea(target.Rect.Size);
        Show();
    }

    public void TrackTransform(Transform target)
    {
        trackTransform = target;
        if (indicatorTransform != null)
        {
            indicatorTransform.Position = target.Position;
        }

        Show();
    }

    public void TrackWorldTransform(Transform target, Vector3 offset)
    {
        trackWorldTransform = target;
        worldPositionOffset = offset;
        PlaceOnWorld(target);
        indicator?.SurroundInScene(target);
        Show();
    }

    /// <summary>Puts the indicator once over a point of the 3D scene, seen through the active camera.</summary>
    public void PlaceOnWorldPoint(Vector3 worldPoint)
    {
        PlaceOver(worldPoint);
        Show();
    }

    protected override void Awake() => indicatorButton?.OnClick.AddListener(OnButtonClick);

    protected override void LateUpdate()
    {
        if (EngineObject.IsAlive(trackRectTransform))
        {
            PlaceOnRect(trackRectTransform!);
            if (trackRectTransform!.Rect.Size != currentSize)
            {
                SizeHitArea(trackRectTransform.Rect.Size);
            }
        }
        else if (EngineObject.IsAlive(trackTransform))
        {
            if (indicatorTransform != null)
            {
                indicatorTransform.Position = trackTransform!.Position;
            }
        }
        else if (EngineObject.IsAlive(trackWorldTransform))
        {
            PlaceOnWorld(trackWorldTransform!);
        }
    }

    private void OnButtonClick()
    {
        if (substep?.PlayButtonSound() == true)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        }

        if (substep != null)
        {
            CorePlayerEvents.FireTutorialDelegate(new TutorialIndicatorEventArgs(TutorialIndicatorEventType.IndicatorPressed, substep));
        }

        Destroy(SceneObject);
    }

    private void Show() => SceneObject.SetActive(true);

    private void PlaceOnRect(RectTransform target)
    {
        if (indicatorTransform != null)
        {
            indicatorTransform.Position = EngineUtils.GetPivotedWorldPosition(target, desiredPivot);
        }
    }

    private void PlaceOnWorld(Transform target) => PlaceOver(target.Position + worldPositionOffset);

    // The screen point is taken into the slot's parent, and from there to the slot's anchor: an anchored position
    // counts from the anchor (the overlay's middle), not from the canvas's lower-left corner, so a point measured
    // from the corner put every indicator half a screen up and to the right of its structure.
    private void PlaceOver(Vector3 worldPoint)
    {
        if (indicatorTransform?.Parent is not RectTransform parent || CameraManager.Instance?.GetActiveCamera() is not { } camera
            || CoreCanvasScene.Get()?.GetCanvas() is not { } canvas)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.X, screen.Y), canvas.EventCamera, out Vector2 local))
        {
            return;
        }

        Rect area = parent.Rect;
        indicatorTransform.AnchoredPosition = local - (area.Min + (area.Size * indicatorTransform.AnchorMin));
    }

    // A target larger than the indicator can be pressed anywhere on it; a smaller one keeps the blueprint's area.
    private void SizeHitArea(Vector2 size)
    {
        currentSize = size;
        if (indicatorButton == null)
        {
            return;
        }

        RectTransform area = indicatorButton.SceneObject.EnsureRectTransform();
        // Taken at the first sizing, which comes before the overlay is first shown.
        if (blueprintHitSize == Vector2.Zero)
        {
            blueprintHitSize = area.SizeDelta;
        }

        area.SizeDelta = Vector2.Max(blueprintHitSize, size);
    }
}
