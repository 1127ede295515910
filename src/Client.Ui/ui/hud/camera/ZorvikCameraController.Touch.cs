/*
 * Turns touches into pans and pinches, working on the shared drag state. In a frame TouchZoom
 * comes first and, for two fingers, ends a running drag; TouchMovement then handles the single
 * finger. A press goes through BeginTouch, becomes a drag once it has moved past
 * movementThreshold, and ends in Release, which may start a glide. Drag changes go through
 * SetDragging, which gives a dragged structure precedence over the camera.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Hud.Camera;

public sealed partial class ZorvikCameraController
{
    /// <summary>
    /// A missing manager, activity or panel counts as not blocking.
    /// </summary>
    private static bool IsPanelBlockingInput() =>
        ActivityManager.HasActivityManager() && ActivityManager.GetActivityManager().CurrentActivity?.GetCurrentPanel() is { } panel && panel.BlockInput();

    private void TouchZoom()
    {
        if (ActiveTouchCount() != 2 || IsPanelBlockingInput())
        {
            return;
        }

        // Also ends the zoom of the previous frame, so AdjustCameraZoom starts again from the
        // camera's position and pinch steps do not pile up on an unreached target.
        StopCamera();
        Touch first = Input.GetTouch(0);
        Touch second = Input.GetTouch(1);
        float previous = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        float current = Vector2.Distance(first.Position, second.Position);
        // Fingers spreading from 100 to 120 pixels give (100 - 120) * 10 = -200 at the default
        // speed, and a negative value comes closer.
        AdjustCameraZoom((previous - current) * touchZoomSpeed);
    }

    // A touch on the frame it ends is a release, not one more drag frame: read as still down, it would measure
    // the release frame's zero movement and no release could ever glide.
    private static int ActiveTouchCount()
    {
        int count = 0;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                count++;
            }
        }

        return count;
    }

    // Drag positions are screen points (bottom-left origin), as the camera's rays take them.
    private void TouchMovement(bool previewing)
    {
        int touches = ActiveTouchCount();
        if (!dragging)
        {
            if (touches == 0)
            {
                dragAttempted = false;
                return;
            }

            if (touches != 1)
            {
                return;
            }

            Touch touch = Input.GetTouch(0);
            Vector3 position = ToScreenPoint(touch.Position);
            // A press on the UI starts no drag, except during a structure preview while a tutorial
            // is active.
            if (touch.Phase == TouchPhase.Began && (!IsTouchOverUi() || (previewing && IsTutorialActive())))
            {
                BeginTouch(position);
            }
            else if (touch.Phase == TouchPhase.Moved && dragAttempted
                && (MathF.Abs(position.X - lastDragPosition.X) > movementThreshold || MathF.Abs(position.Y - lastDragPosition.Y) > movementThreshold))
            {
                // Until now this held the press position, so the threshold measured the whole way
                // from there. Restarting it here keeps the camera from jumping by that distance.
                lastDragPosition = position;
                StopZoom();
                SetDragging(true);
                ClearFollowSelection();
            }

            return;
        }

        if (touches == 1)
        {
            Vector3 position = ToScreenPoint(Input.GetTouch(0).Position);
            // Both points are taken through the same camera, old minus new: a finger moving over
            // the ground from x 10 to 12 gives -2, and moving the camera by -2 brings the grabbed
            // ground back under it.
            deltaOneFrame = GetGroundPosition(lastDragPosition) - GetGroundPosition(position);
            deltaDrag += deltaOneFrame;
            dragSpeed = deltaOneFrame.Length();
            // Built from the ground centre at the press plus the sum of the steps, not from the
            // camera's clamped position.
            lastCameraTargetGroundPosition = initialCameraWorldPosition + deltaDrag;
            SetCameraPosition(lastCameraTargetGroundPosition + GetCameraOffset());
            lastDragPosition = position;
            return;
        }

        Release(1.75f);
    }

    /// <summary>
    /// Records the press as the base that later drag steps are measured from; the drag itself has
    /// not begun.
    /// </summary>
    private void BeginTouch(Vector3 position)
    {
        initialDragPosition = position;
        initialCameraWorldPosition = GetCameraGroundPosition();
        deltaDrag = Vector3.Zero;
        if (moving)
        {
            // A new touch catches a gliding camera where it is.
            targetCameraPosition = initialCameraWorldPosition + GetCameraOffset();
            Position = targetCameraPosition;
            moving = false;
            RaiseGuarded(CameraStopped);
            UpdateGroundPoint();
        }

        lastDragPosition = initialDragPosition;
        dragAttempted = true;
    }

    /// <summary>Ends the drag; a fast last frame glides on, farther when zoomed in.</summary>
    private void Release(float nearFactor)
    {
        // Must come before the glide target is set: MoveCamera eases only when dragging is false
        // and would otherwise jump there.
        SetDragging(false);
        if (!moving)
        {
            return;
        }

        if (dragSpeed > minimumSwipeMovement)
        {
            float z = maxZoom == minZoom ? 0f : (targetZoomVector.Y - minZoom) / (maxZoom - minZoom);
            // With the defaults and a near factor of 1.75, the factor is 17.5 at the nearest zoom
            // and 7.5 at the farthest, so a last step of 2 glides 35 or 15 units.
            float factor = swipeMovementMultiplier * (nearFactor - Math.Clamp(z, 0f, 1f));
            SetCameraPosition(lastCameraTargetGroundPosition + (Normalised(deltaOneFrame) * dragSpeed * factor) + GetCameraOffset());
        }
        else
        {
            moving = false;
            RaiseGuarded(CameraStopped);
        }
    }

    private void SetDragging(bool value)
    {
        if (IsDraggingStructure())
        {
            // While a structure is dragged, a camera drag can only be ended, not started.
            value = false;
        }

        // Listeners hear of changes only, so callers may repeat the same value freely.
        if (value == dragging)
        {
            return;
        }

        // A press on the selected structure drags the structure, not the camera.
        if (value && structureDrag?.StartDragStructure() == true)
        {
            return;
        }

        dragging = value;
        dragAttempted = false;
        RaiseGuarded(OnDragChanged, value);
    }

    /// <summary>
    /// Asks about pointer 0, the first touch; without an event system the answer is no.
    /// </summary>
    private bool IsTouchOverUi() => EventSystem.For(Engine) is { } events && events.IsPointerOverUi(0);
}
