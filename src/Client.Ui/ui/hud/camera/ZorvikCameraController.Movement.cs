/*
 * Pans the camera by way of a target: SetCameraPosition, TrackCamera and EdgeScroll set
 * targetCameraPosition and the moving flag, and MoveCamera carries the position there during the
 * frame step. How it travels depends on keyboardMovement and dragging, which jump to the target,
 * while other moves ease towards it. ClampToBounds limits requested targets to the bounds before
 * they are stored. TrackCamera has to run before MoveCamera in a frame, so that the move uses the
 * fresh target.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Camera;

public sealed partial class ZorvikCameraController
{
    public override void SetCameraPosition(Vector3 position) => SetCameraPosition(position, false, false);

    /// <summary>Moves the camera towards the position at its own height, within its bounds.</summary>
    public void SetCameraPosition(Vector3 position, bool clearFollowSelection, bool keyboardMovement)
    {
        if (followSelectionObject != null)
        {
            if (clearFollowSelection)
            {
                ClearFollowSelection();
            }
            else if (IsDraggingStructure())
            {
                // While a structure is dragged, edge scrolling owns the target, so other requests
                // are dropped unless they end the follow.
                return;
            }
        }

        this.keyboardMovement = keyboardMovement;
        moving = true;
        // During a drag, a change of 0.01 or less keeps the old target; outside a drag the target
        // is always rewritten.
        if (Vector3.Distance(position, targetCameraPosition) > 0.01f || !dragging)
        {
            targetCameraPosition = ClampToBounds(new Vector3(position.X, Position.Y, position.Z));
        }

        lastCameraPositionUpdate = Position;
    }

    /// <summary>Moves along the view's ground axes: the arrows pass (0, 0, −1) for up and (1, 0, 0) for left.</summary>
    public void ApplyKeyboardMovement(Vector3 movementVector)
    {
        // Successive key steps build on the pending target, while the first starts from the
        // camera, so a leftover target of another move is not used.
        Vector3 start = moving && keyboardMovement ? targetCameraPosition : Position;
        Vector3 m = movementVector * Time.DeltaTime * keyboardSpeed;
        const float Diagonal = 0.70710677f;
        // The axes are turned by 45 degrees: a scaled step of (0, 0, -1) adds about 0.707 to both
        // x and z, and (1, 0, 0) takes 0.707 from x and adds it to z. Passing true for the follow
        // flag makes a key press end a follow.
        SetCameraPosition(new Vector3(start.X - (Diagonal * m.Z) - (Diagonal * m.X), start.Y, start.Z - (Diagonal * m.Z) + (Diagonal * m.X)), true, true);
    }

    public override void SnapCameraPosition(Vector3 targetPosition)
    {
        ClearFollowSelection();
        // Stopping first ends a running glide or zoom, which would otherwise pull the camera away
        // from the snapped place in the next frames.
        StopCamera();
        targetCameraPosition = ClampToBounds(new Vector3(targetPosition.X, Position.Y, targetPosition.Z));
        Position = new Vector3(targetCameraPosition.X, Position.Y, targetCameraPosition.Z);
        UpdateGroundPoint();
        RaiseGuarded(CameraMoved, false);
        // The height stays, but the clamped position may see different ground, so the zoom level
        // is measured again and announced.
        OnZoomCamera();
    }

    public override void SetFollowSelection(SceneObject? node, float followOffsetY)
    {
        // The position is recorded when a follow starts or switches to another object, not when
        // the same object is set again.
        if (followSelectionObject == null || (node != null && node != followSelectionObject))
        {
            lastCameraPositionUpdate = Position;
        }

        followSelectionObject = node;
        this.followOffsetY = node == null ? 0f : followOffsetY;
        if (node != null)
        {
            // Needs both fields above already set, because FollowPlane reads them.
            followOffsetPlane = FollowPlane();
        }
    }

    private void TrackCamera()
    {
        if (cameraType == CamType.World && followSelectionObject != null)
        {
            moving = true;
            // GetCameraOffset measures on a plane at this same raised height, so adding it to the
            // raised point puts that point at the screen centre.
            targetCameraPosition = ClampToBounds(followSelectionObject.Transform.Position + new Vector3(0f, followOffsetY, 0f) + GetCameraOffset());
            UpdateGroundPoint();
            RaiseGuarded(CameraMoved, true);
        }
        else if (cameraType == CamType.City && IsDraggingStructure())
        {
            EdgeScroll();
        }
        else
        {
            moving = true;
        }
    }

    /// <summary>
    /// A structure dragged into the outer quarter of the screen scrolls the city that way, faster nearer the edge,
    /// at up to <see cref="followSpeedMultiplier"/> a frame. In the middle the camera holds where it is; a move is
    /// not started there, since every frame of it would announce a move and a stop of a camera that stands still.
    /// </summary>
    private void EdgeScroll()
    {
        if (camera == null)
        {
            return;
        }

        Vector3 pointer = ToScreenPoint(Input.MousePosition);
        float ex = EdgeFactor(pointer.X, camera.PixelWidth);
        float ey = EdgeFactor(pointer.Y, camera.PixelHeight);
        if (ex == 0f && ey == 0f)
        {
            // If a scroll was still running, the target becomes the place the camera last reached,
            // so it stops instead of easing on towards the edge.
            targetCameraPosition = lastCameraPositionUpdate;
            return;
        }

        moving = true;
        // Turns the screen direction into the camera's own axes; the height it picks up is dropped
        // when the target is built below.
        Vector3 d = Vector3.Transform(new Vector3(ex, 0f, ey), Transform.Rotation);
        lastCameraPositionUpdate = Position;
        Vector3 target = Position + (d * followSpeedMultiplier);
        targetCameraPosition = ClampToBounds(new Vector3(target.X, Position.Y, target.Z));
        UpdateGroundPoint();
        RaiseGuarded(CameraMoved, followSelectionObject != null);
    }

    // −1 … 0 across the low quarter band, 0 … 1 across the high one, 0 between.
    private static float EdgeFactor(float position, float size)
    {
        // With a size of 1000 the band is 250: position 50 gives -(250 - 50) / 250 = -0.8,
        // position 900 gives (900 - 750) / 250 = 0.6, and 500 gives 0.
        float band = size * 0.25f;
        if (band <= 0f)
        {
            return 0f;
        }

        if (position < band)
        {
            return -(band - position) / band;
        }

        return position > size - band ? (position - (size - band)) / band : 0f;
    }

    /// <summary>
    /// Runs once a frame while moving is set and no zoom is running.
    /// </summary>
    private void MoveCamera()
    {
        Vector3 current = Position;
        Vector3 next;
        bool stop = false;
        if (keyboardMovement)
        {
            // Keys go straight to the target. A step of 0.5 or more leaves moving set, and the
            // next frame, finding the camera there, ends the move.
            next = targetCameraPosition;
            if (Vector3.Distance(current, targetCameraPosition) < 0.5f)
            {
                Position = targetCameraPosition;
                moving = false;
                keyboardMovement = false;
                RaiseGuarded(CameraStopped);
            }
        }
        else if (dragging)
        {
            // No easing during a drag, or the ground would lag behind the finger.
            next = targetCameraPosition;
        }
        else
        {
            // Covers a share of the remaining way: smoothing 1 and a 0.02 s frame give 2 percent.
            // The clamp keeps a long frame from overshooting. A follow does not stop on arrival,
            // since its object may move on.
            next = Vector3.Lerp(current, targetCameraPosition, Math.Clamp(movementSmoothing * Time.DeltaTime, 0f, 1f));
            if (followSelectionObject == null && Vector3.Distance(next, targetCameraPosition) < 0.1f)
            {
                next = targetCameraPosition;
                stop = true;
            }
        }

        if (collisionLayerMask != 0)
        {
            float travel = Vector3.Distance(next, current);
            Vector3 direction = Normalised(next - current);
            float length = travel + collisionThreshold;
            // The ray reaches past the step by the threshold, so the camera keeps that distance
            // from a collider; a zero step has no direction to test.
            if (travel > 0f && Physics.Raycast(new Ray(current, direction), out RaycastHit hit, length, collisionLayerMask))
            {
                // The tangent runs level along the wall, and the move keeps only its part in that
                // direction. For a wall normal of (-1, 0, 0) and direction (0.6, 0, 0.8), the
                // slide is (0, 0, 0.8), so a step of 5 becomes 4 along the wall.
                Vector3 tangent = Vector3.Cross(hit.Normal, Vector3.UnitY);
                Vector3 slide = tangent * Vector3.Dot(direction, tangent);
                if (Physics.Raycast(new Ray(current, Normalised(slide)), out _, length, collisionLayerMask))
                {
                    // Blocked along the wall as well: the target is pulled back to the camera, and
                    // nothing is announced because nothing moved.
                    targetCameraPosition = current;
                    return;
                }

                next = current + (slide * travel);
                targetCameraPosition = next;
            }
        }

        Position = next;
        lastCameraPositionUpdate = next;
        UpdateGroundPoint();
        RaiseGuarded(CameraMoved, followSelectionObject != null);
        // Stopping waits until the last position is stored and announced, so listeners get
        // CameraMoved before CameraStopped.
        if (stop)
        {
            StopCamera();
        }
    }

    private void ClampCamera()
    {
        Vector3 clamped = ClampToBounds(Position);
        Position = new Vector3(clamped.X, Position.Y, clamped.Z);
        // The pan target follows, so a later move does not start by pulling back to a place from
        // before the zoom.
        targetCameraPosition = clamped;
    }

    /// <summary>Keeps what the view shows inside the bounds rectangle; colliders replace it when the scene says so.</summary>
    private Vector3 ClampToBounds(Vector3 position)
    {
        if (camera == null || (collisionLayerMask != 0 && cameraBoundsUseCollisionLayer))
        {
            return position;
        }

        Vector3 c = Position;
        // The view's corners are read at depth 1 for the camera where it stands now; the tests
        // below shift them by the requested move, which holds as long as the rotation stays the
        // same.
        Vector3 bl = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 1f));
        Vector3 tr = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.PixelHeight, 1f));
        float width = cameraBounds.Width;
        float height = cameraBounds.Height;
        if (cameraType == CamType.World && CoreWorldMapController.Instance is DefaultWorldMapController world
            && world.View.GetViewingRealm() > 0
            && RealmController.Get()?.GetRealmCache(world.View.GetViewingRealm(), false).Realm is { } realm
            && world.GetWorldBuilder() is { } builder)
        {
            // On the world map the rectangle grows by the viewed realm's extent: its size in tiles
            // times the x distance between neighbouring tiles, used for both axes.
            float tileSize = builder.GetWorldPosition(1, 0).X - builder.GetWorldPosition(0, 0).X;
            width += realm.Size * tileSize;
            height += realm.Size * tileSize;
        }

        float x = position.X;
        float z = position.Z;
        // Example: camera x 10, left corner 8, bound 5, request 6. The corner would land at 4, so
        // x becomes 10 + (5 - 8) = 7, which puts it exactly on 5. The low edge is tested first and
        // wins when the view is wider than the bounds.
        if (cameraBounds.X >= bl.X - (c.X - x))
        {
            x = c.X + (cameraBounds.X - bl.X);
        }
        else if (tr.X - (c.X - x) >= width + cameraBounds.X)
        {
            x = c.X + (width + cameraBounds.X - tr.X);
        }

        if (cameraBounds.Y >= bl.Z - (c.Z - z))
        {
            z = c.Z + (cameraBounds.Y - bl.Z);
        }
        else if (tr.Z - (c.Z - z) >= height + cameraBounds.Y)
        {
            z = c.Z + (height + cameraBounds.Y - tr.Z);
        }

        return new Vector3(x, position.Y, z);
    }
}
