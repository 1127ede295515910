/*
 * Moves the camera along its view between minZoom and maxZoom, measured from the ground. Wheel and
 * pinch feed AdjustCameraZoom, which places targetZoomVector and sets zooming; ZoomCamera then
 * eases towards it frame by frame until it is close. SetCameraZoom can also go there at once.
 * While zooming is set, the frame step holds panning back, and OnZoomCamera has to follow a
 * position change so that level, listener and subscribers agree.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Camera;

public sealed partial class ZorvikCameraController
{
    /// <summary>
    /// Derived from the camera's height, whereas actualZoomLevel uses the distance along the view.
    /// </summary>
    public float GetZoomLevel() => camera == null || maxZoom == minZoom ? 0f : Math.Clamp((Position.Y - minZoom) / (maxZoom - minZoom), 0f, 1f);

    public float GetTargetZoomLevel() => maxZoom == minZoom ? 0f : Math.Clamp((targetZoomVector.Y - minZoom) / (maxZoom - minZoom), 0f, 1f);

    /// <summary>Moves the zoom target along the view: positive backs away, negative comes closer, within the zoom distances.</summary>
    public void AdjustCameraZoom(float value)
    {
        Vector3 zoomBase;
        if (zooming)
        {
            // Input during a running zoom adds to its target; a new zoom starts from where the
            // camera stands.
            zoomBase = targetZoomVector;
        }
        else
        {
            zooming = true;
            zoomBase = targetZoomVector = Position;
        }

        Vector3 forward = Forward;
        Vector3 candidate = zoomBase - (forward * value);
        if (collisionLayerMask != 0 && cameraBoundsUseCollisionLayer)
        {
            float length = MathF.Abs(value) + collisionThreshold;
            // If the way along the view is blocked, the step is tried straight up or down instead,
            // and given up when that is blocked too.
            if (Physics.Raycast(new Ray(targetZoomVector, Normalised(-forward * value)), out _, length, collisionLayerMask))
            {
                if (Physics.Raycast(new Ray(Position, Normalised(Vector3.UnitY * value)), out _, length, collisionLayerMask))
                {
                    zooming = false;
                    return;
                }

                candidate = Position + (Vector3.UnitY * value);
            }
        }

        var ray = new Ray(candidate, forward);
        // A step that passes through the ground, or a view that does not meet it, cancels the
        // zoom.
        if (!Hit(ray, groundPlane, out Vector3 ground))
        {
            zooming = false;
            return;
        }

        float distance = Vector3.Distance(candidate, ground);
        if (distance < minZoom)
        {
            // Corrects along the same ray, so the ground point in view stays: with a minimum of
            // 10, a candidate 6 away is moved back to 10.
            candidate = ground - (forward * minZoom);
        }
        else if (distance > maxZoom)
        {
            candidate = ground - (forward * maxZoom);
        }

        targetZoomVector = candidate;
    }

    /// <summary>Sets the zoom to a level between the near (0) and far (1) distances, at once or over the next frames.</summary>
    public void SetCameraZoom(float zoomLevel, bool animateZoom)
    {
        // With limits 10 and 50, level 0.25 gives a distance of 20.
        targetZoom = minZoom + (Math.Clamp(zoomLevel, 0f, 1f) * (maxZoom - minZoom));
        if (!Hit(ViewRay(), groundPlane, out Vector3 ground))
        {
            return;
        }

        targetZoomVector = ground - (Forward * targetZoom);
        if (animateZoom)
        {
            zooming = true;
            return;
        }

        Position = targetZoomVector;
        // The new distance may show ground outside the bounds, so x and z are clamped before the
        // level is measured and announced.
        ClampCamera();
        OnZoomCamera();
        if (zooming)
        {
            StopZoom();
        }
    }

    public void StopZoom()
    {
        // The flag is cleared before the event, so a listener that calls back in finds the zoom
        // ended, and ZoomCompleted is raised only if one was running.
        bool wasZooming = zooming;
        zooming = false;
        targetZoom = Position.Y;
        if (wasZooming)
        {
            RaiseGuarded(ZoomCompleted);
        }
    }

    /// <summary>Ends a move, a zoom and a drag.</summary>
    public void StopCamera()
    {
        // Remembered before the flag is cleared, so that CameraStopped is raised only for a real
        // move, after the zoom and drag have ended.
        bool wasMoving = moving;
        moving = false;
        StopZoom();
        SetDragging(false);
        if (wasMoving)
        {
            RaiseGuarded(CameraStopped);
        }
    }

    /// <summary>The wheel zooms unless the pointer is over a scroll view, which keeps the wheel.</summary>
    public void MouseZoom()
    {
        float axis = Input.MouseScrollDelta.Y * 0.1f;
        if (MathF.Abs(axis) < 1e-6f || IsPanelBlockingInput())
        {
            return;
        }

        cachedRaycasts ??= [];
        cachedRaycasts.Clear();
        if (UiSystem.For(Engine) is { } ui)
        {
            // The UI ray counts from the bottom, the mouse from the top, so y is flipped.
            ui.RaycastAll(new Vector2(Input.MousePosition.X, Engine.Screen.Height - Input.MousePosition.Y), cachedRaycasts);
            foreach (UiRaycastResult result in cachedRaycasts)
            {
                if (result.Graphic.SceneObject.GetComponentInParent<ScrollRect>() != null)
                {
                    return;
                }
            }
        }

        // A scroll of 1 gives 0.1 * -450 = -45 at the default speed, which comes closer.
        AdjustCameraZoom(axis * -mouseZoomSpeed);
    }

    /// <summary>
    /// Kept between calls to reuse the list; it is cleared before each cast.
    /// </summary>
    private List<UiRaycastResult>? cachedRaycasts;

    private void ZoomCamera()
    {
        // Zooming takes over from a pan, which ends here with its own event.
        if (moving)
        {
            moving = false;
            RaiseGuarded(CameraStopped);
        }

        if (Vector3.Distance(Position, targetZoomVector) > 0.1f)
        {
            // With smoothing 5 and a 0.02 s frame, a tenth of the remaining way is covered. The
            // zoom ends within 0.1 of the target without a final jump onto it.
            Position = Vector3.Lerp(Position, targetZoomVector, Math.Clamp(zoomSmoothing * Time.DeltaTime, 0f, 1f));
            ClampCamera();
            OnZoomCamera();
        }
        else
        {
            zooming = false;
            RaiseGuarded(ZoomCompleted);
        }
    }

    private void OnZoomCamera()
    {
        // The level comes first, because the listener's height and subscribers to the event read
        // it.
        UpdateActualZoomLevel();
        PlaceAudioListener();
        RaiseGuarded(CameraZoomed);
    }
}
