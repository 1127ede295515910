/*
 * Intersects view and screen rays with the ground plane and derives from the hits what panning,
 * zooming and sound need. Nothing here refreshes itself: code that moves the camera calls
 * UpdateGroundPoint afterwards, and code that zooms calls UpdateActualZoomLevel, which turns the
 * distance along the view into the shared zoom level.
 */
using System.Numerics;
using Zorvikar.Engine.Ui;
using EnginePlane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Ui.Hud.Camera;

public sealed partial class ZorvikCameraController
{
    /// <summary>The ground under a screen point (pixels from the bottom left, as the camera's rays take them); the zero vector when the ray misses it.</summary>
    public Vector3 GetGroundPosition(Vector3 screenPoint) =>
        camera != null && Hit(camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y)), groundPlane, out Vector3 point) ? point : Vector3.Zero;

    /// <summary>The ground at the screen centre; the zero vector when the ray misses it.</summary>
    public Vector3 GetCameraGroundPosition() => Hit(CentreRay(), groundPlane, out Vector3 point) ? point : Vector3.Zero;

    /// <summary>Camera position minus the point the screen centre shows; added to a ground point it centres that point.</summary>
    public override Vector3 GetCameraOffset()
    {
        EnginePlane plane = groundPlane;
        if (followSelectionObject != null)
        {
            // Measured at the followed object's height, so the offset centres the object itself
            // and not the ground beneath it.
            plane = FollowPlane();
        }

        return Hit(CentreRay(), plane, out Vector3 point) ? Position - point : Vector3.Zero;
    }

    /// <summary>
    /// Use the point only on true: on false it is zero for a parallel ray, otherwise a spot at or
    /// behind the origin.
    /// </summary>
    private static bool Hit(Ray ray, EnginePlane plane, out Vector3 point)
    {
        float denominator = Vector3.Dot(ray.Direction, plane.Normal);
        if (MathF.Abs(denominator) < 8 * float.Epsilon)
        {
            point = Vector3.Zero;
            return false;
        }

        // Points on the plane satisfy dot(normal, p) + Distance = 0. From height 20 straight down
        // to ground at 0: -(20 + 0) / -1 = 20.
        float distance = -(Vector3.Dot(ray.Origin, plane.Normal) + plane.Distance) / denominator;
        point = ray.Origin + (ray.Direction * distance);
        return distance > 0f;
    }

    /// <summary>
    /// Unlike Hit it keeps the sign, and a parallel ray gives 0.
    /// </summary>
    private static float HitDistance(Ray ray, EnginePlane plane)
    {
        float denominator = Vector3.Dot(ray.Direction, plane.Normal);
        return MathF.Abs(denominator) < 8 * float.Epsilon ? 0f : -(Vector3.Dot(ray.Origin, plane.Normal) + plane.Distance) / denominator;
    }

    private Vector3 Forward => Normalised(Transform.Forward);

    private Ray ViewRay() => new(Position, Forward);

    private Ray CentreRay() => camera == null ? ViewRay() : camera.ScreenPointToRay(new Vector2(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f));

    /// <summary>
    /// With the ground at 0, an object at height 2 and an offset of 1 give Distance -3, the plane
    /// at height 3.
    /// </summary>
    private EnginePlane FollowPlane() => followSelectionObject == null
        ? groundPlane
        : new EnginePlane(groundPlane.Normal, groundPlane.Distance - followOffsetY - followSelectionObject.Transform.Position.Y);

    private Vector3 CalculateGroundPoint(EnginePlane plane) => Hit(ViewRay(), plane, out Vector3 point) ? point : Vector3.Zero;

    private void UpdateGroundPoint()
    {
        groundPoint = CalculateGroundPoint(groundPlane);
        PlaceAudioListener();
    }

    private void PlaceAudioListener()
    {
        if (audioListener != null)
        {
            audioListener.Transform.Position = groundPoint + (Vector3.UnitY * (zoom * audioZoomHeight));
        }
    }

    private void UpdateActualZoomLevel()
    {
        float distance = HitDistance(ViewRay(), groundPlane);
        // With limits 10 and 30, a distance of 20 gives 0.5; equal limits would divide by zero, so
        // they give 0.
        zoom = maxZoom - minZoom == 0f ? 0f : Math.Clamp((distance - minZoom) / (maxZoom - minZoom), 0f, 1f);
    }
}
