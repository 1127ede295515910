using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// The layer a soft tutorial step puts over the game: a pointer that follows its target every frame (a control, a
/// transform or a point of the 3D city), a blocker that swallows touches elsewhere, a press area on the pointer that
/// presses the real control, and a reset button that abandons the guide. The step that received it destroys it.
/// It is a tutorial indicator overlay to whatever lists the tutorial's overlays, but places its pointer itself and
/// raises no tutorial event.
/// </summary>
public sealed partial class SoftTutorialIndicatorOverlay : TutorialIndicatorOverlay
{
    public CanvasGroup? indicatorGroup;
    public Button? button;
    public Touchable? touchable;
    public Button? resetButton;

    private RectTransform? trackRectTransform;
    private Vector2 desiredPivot = new(0.5f, 0.5f);
    private Transform? trackTransform;
    private Transform? trackWorldTransform;
    private Vector3 trackWorldPosition;
    private Vector3 worldPositionOffset;
    private Button? redirectButton;
    private EventButton? eventButton;
    private Action? resetClicked;
    private bool pointerHidden;

    /// <summary>Raised by the reset button; the button shows only while someone listens, since only a guide can be abandoned.</summary>
    public event Action? OnResetButtonClicked
    {
        add
        {
            resetClicked += value;
            ShowResetButton();
        }

        remove
        {
            resetClicked -= value;
            ShowResetButton();
        }
    }

    /// <summary>Whether the blocker takes the touches that miss the pointer and the reset button.</summary>
    public bool IsTouchable => touchable?.RaycastTarget == true;

    /// <summary>Whether a press on the pointer reaches a control.</summary>
    public bool IsMimicking => indicatorGroup?.Interactable == true;

    /// <summary>Whether the pointer is drawn: a 3D target behind the camera hides it.</summary>
    public bool IsPointerShown => !pointerHidden;

    public new void TrackTransformWithPivot(RectTransform rect, Vector2 pivot)
    {
        trackRectTransform = rect;
        desiredPivot = pivot;
        PlacePointer();
        indicator?.Surround(rect);
    }

    public new void TrackTransform(Transform transform)
    {
        trackTransform = transform;
        PlacePointer();
    }

    public new void TrackWorldTransform(Transform transform, Vector3 offset)
    {
        trackWorldTransform = transform;
        worldPositionOffset = offset;
        PlacePointer();
        indicator?.SurroundInScene(transform);
    }

    /// <summary>A fixed point of the 3D scene; the tracked transforms are forgotten.</summary>
    public void TrackWorldTransform(Vector3 position)
    {
        trackRectTransform = null;
        trackTransform = null;
        trackWorldTransform = null;
        trackWorldPosition = position;
        worldPositionOffset = Vector3.Zero;
        PlacePointer();
        indicator?.Surround(null);
    }

    /// <summary>From now on a press on the pointer presses <paramref name="control"/>; only the first mimic wires the press area.</summary>
    public void MimicButton(Button control)
    {
        redirectButton = control;
        if (WireMimic())
        {
            button!.OnClick.AddListener(OnIndicatorButtonClick);
        }
    }

    public void MimicButton(EventButton control)
    {
        eventButton = control;
        if (WireMimic())
        {
            button!.OnClick.AddListener(OnIndicatorEventButtonClick);
        }
    }

    public void ToggleTouchable(bool enabled)
    {
        if (touchable != null)
        {
            touchable.RaycastTarget = enabled;
        }
    }

    // A control that is gone, hidden or switched off takes no press, as it would take none from the player's finger.
    public void OnIndicatorButtonClick()
    {
        if (IsAlive(redirectButton))
        {
            redirectButton!.Press();
        }
    }

    public void OnIndicatorEventButtonClick()
    {
        if (IsAlive(eventButton))
        {
            eventButton!.Press();
        }
    }

    public void OnResetButtonClick() => resetClicked?.Invoke();

    protected override void LateUpdate() => PlacePointer();

    private bool WireMimic()
    {
        if (indicatorGroup == null || button == null || indicatorGroup.Interactable)
        {
            return false;
        }

        indicatorGroup.Interactable = true;
        indicatorGroup.BlocksRaycasts = true;
        return true;
    }

    private void ShowResetButton()
    {
        if (IsAlive(resetButton))
        {
            resetButton!.SceneObject.SetActive(resetClicked != null);
        }
    }

    // Called every frame: it touches transforms and one camera projection and allocates nothing.
    private void PlacePointer()
    {
        if (indicatorTransform == null)
        {
            return;
        }

        if (IsAlive(trackRectTransform))
        {
            SetPointerHidden(false);
            indicatorTransform.Position = EngineUtils.GetPivotedWorldPosition(trackRectTransform!, desiredPivot);
        }
        else if (IsAlive(trackTransform))
        {
            SetPointerHidden(false);
            indicatorTransform.Position = trackTransform!.Position;
        }
        else
        {
            PlaceOverWorldPoint((IsAlive(trackWorldTransform) ? trackWorldTransform!.Position : trackWorldPosition) + worldPositionOffset);
        }
    }

    private void PlaceOverWorldPoint(Vector3 worldPoint)
    {
        if (CameraManager.Instance?.GetActiveCamera() is not { } camera || CoreCanvasScene.Get() is not { } scene
            || scene.GetCanvas()?.Transform is not RectTransform canvasRect || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(worldPoint);

        // Behind the camera the projection comes out mirrored onto the screen: a pointer there would point at nothing.
        SetPointerHidden(screen.Z <= 0f);
        Vector2 size = canvasRect.Rect.Size;
        Vector2 point = new(size.X * (screen.X / Screen.Width), size.Y * (screen.Y / Screen.Height));
        if (scene.GetCanvasChildTransform() is RectTransform child && IsStretched(child))
        {
            point -= child.OffsetMin;
        }

        indicatorTransform!.AnchoredPosition = point;
    }

    private static bool IsStretched(RectTransform child) =>
        NearlyEqual(child.AnchorMin.X, 0f) && NearlyEqual(child.AnchorMin.Y, 0f) && NearlyEqual(child.AnchorMax.X, 1f) && NearlyEqual(child.AnchorMax.Y, 1f);

    private static bool NearlyEqual(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    private void SetPointerHidden(bool hidden)
    {
        if (hidden == pointerHidden || indicatorGroup == null)
        {
            return;
        }

        pointerHidden = hidden;
        indicatorGroup.Alpha = hidden ? 0f : 1f;
        indicatorGroup.BlocksRaycasts = !hidden && indicatorGroup.Interactable;
    }
}
