using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Camera;

public sealed partial class ZorvikCameraController
{
    private Tween? moveTweener;

    /// <summary>
    /// Frames a structure at a viewport point, nearest zoom when asked; the focus and its lock hold until
    /// <see cref="ReturnFromFocus"/>. A speed of 0 or less takes the default time.
    /// </summary>
    public void FocusOnStructure(Component? instance, Vector3 viewPortPosition, bool preventCameraManipulation, float zoomSpeed, bool zoomOnStructure)
    {
        if (instance == null)
        {
            LogUtils.LogError("Instance is null FocusOnStructure");
            return;
        }

        isFocusing = true;
        this.preventCameraManipulation = preventCameraManipulation;
        StopCamera();
        cachedZoomTime = zoomSpeed > 0f ? zoomSpeed : defaultZoomTime;

        // A structure's width only ever clamps to the nearest level, so the focus ends at the nearest zoom.
        Vector3 zoomLocation = zoomOnStructure ? GetZoomVectorForFocus(0f) : Position;
        Vector3 focus = instance.Transform.Position;
        Vector3 result = FocusToTarget(zoomLocation, viewPortPosition, focus);
        Vector3 end = zoomLocation + (result - Position);
        KillMove();
        moveTweener = Tweens.To(() => Position, FocusStep, end, cachedZoomTime)
            .SetEase(Ease.InOutCubic)
            .SetLink(SceneObject)
            .OnComplete(() => zooming = false)
            .OnKill(() => CameraFocused?.Invoke());
    }

    /// <summary>Back from a focus: at once (raising nothing), or animated to the cached position; a drag or zoom cuts it.</summary>
    public void ReturnFromFocus(Vector3 cachedCamPosition, bool instant)
    {
        if (instant)
        {
            preventCameraManipulation = false;
            isFocusing = false;
            return;
        }

        KillMove();
        preventCameraManipulation = false;
        isFocusing = false;
        OnDragChanged += CutReturnOnDrag;
        CameraZoomed += CutReturnOnZoom;
        moveTweener = Tweens.To(() => Position, ReturnStep, cachedCamPosition, cachedZoomTime)
            .SetEase(Ease.InOutCubic)
            .SetLink(SceneObject)
            .OnKill(() =>
            {
                preventCameraManipulation = false;
                isFocusing = false;
                OnDragChanged -= CutReturnOnDrag;
                CameraZoomed -= CutReturnOnZoom;
                CameraUnfocused?.Invoke();
            });
    }

    private Vector3 GetZoomVectorForFocus(float zoomLevel) =>
        Hit(ViewRay(), groundPlane, out Vector3 ground)
            ? ground - (Forward * (minZoom + (Math.Clamp(zoomLevel, 0f, 1f) * (maxZoom - minZoom))))
            : targetZoomVector;

    // A camera of the same rotation and projection standing at the zoom location sees the viewport point along
    // the real camera's ray shifted by the same offset.
    private Vector3 FocusToTarget(Vector3 zoomLocation, Vector3 viewPortPosition, Vector3 focus)
    {
        if (camera == null)
        {
            return targetCameraPosition;
        }

        Ray real = camera.ScreenPointToRay(new Vector2(viewPortPosition.X * camera.PixelWidth, viewPortPosition.Y * camera.PixelHeight));
        var shifted = new Ray(real.Origin + (zoomLocation - Position), real.Direction);
        if (!Hit(shifted, groundPlane, out Vector3 seen))
        {
            return targetCameraPosition;
        }

        Vector3 f = new(focus.X, seen.Y, focus.Z);
        return Position - (seen - f);
    }

    private void FocusStep(Vector3 position)
    {
        Position = position;
        UpdateGroundPoint();
        RaiseGuarded(CameraMoved, false);
        OnZoomCamera();
    }

    private void ReturnStep(Vector3 position)
    {
        Position = position;
        OnZoomCamera();
    }

    private void CutReturnOnDrag(bool isDragging)
    {
        if (isDragging)
        {
            KillMove();
            isFocusing = false;
        }
    }

    private void CutReturnOnZoom()
    {
        if (zooming)
        {
            KillMove();
            isFocusing = false;
        }
    }

    private void KillMove()
    {
        Tween? running = moveTweener;
        moveTweener = null;
        running?.Kill();
    }
}
