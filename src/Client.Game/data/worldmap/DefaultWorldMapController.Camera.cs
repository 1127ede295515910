using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using EngineRay = Zorvikar.Engine.Ui.Ray;
using Plane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Data.WorldMap;

// Where the world camera looks: rays through the screen onto the ground the map is built on.
public abstract partial class DefaultWorldMapController
{
    /// <summary>The ground: the plane through the origin facing up, at world height 0.</summary>
    private readonly Plane groundPlane = new(Vector3.UnitY, 0f);

    public override ICameraController? GetCameraController() => cameraController;

    /// <summary>The cell under the middle of the screen; invalid without a camera or a builder.</summary>
    public override RealmVectorStruct GetCameraTile()
    {
        if (cameraController?.GetCamera() is not { } camera || builder == null)
        {
            return RealmVectorStruct.Invalid;
        }

        Vector2 ground = GroundPoint(camera, 0.5f, 0.5f);
        return builder.GetTilePosition(ground.X, ground.Y);
    }

    /// <summary>The ground's x and z under the lower-left, then the upper-right corner of the screen; all 0 without a camera.</summary>
    public (float MinX, float MinZ, float MaxX, float MaxZ) GetCameraRect()
    {
        if (cameraController?.GetCamera() is not { } camera)
        {
            return (0f, 0f, 0f, 0f);
        }

        Vector2 lowerLeft = GroundPoint(camera, 0f, 0f);
        Vector2 upperRight = GroundPoint(camera, 1f, 1f);
        return (lowerLeft.X, lowerLeft.Y, upperRight.X, upperRight.Y);
    }

    /// <summary>The world centre of the cell at the given height; the origin without a builder.</summary>
    public Vector3 GetPosition(int tileX, int tileY, float height) =>
        builder is { } shown ? WithHeight(shown.GetWorldPositionCenter(tileX, tileY), height) : Vector3.Zero;

    /// <summary>The world corner of the cell at the given height; the origin without a builder.</summary>
    public Vector3 GetPositionUncentered(int tileX, int tileY, float height) =>
        builder is { } shown ? WithHeight(shown.GetWorldPosition(tileX, tileY), height) : Vector3.Zero;

    // A ray that runs parallel to the ground or away from it stands for the world's origin.
    private Vector2 GroundPoint(Camera camera, float viewportX, float viewportY)
    {
        Rect pixels = camera.PixelRect;
        EngineRay ray = camera.ScreenPointToRay(new Vector2(pixels.X + (viewportX * pixels.Width), pixels.Y + (viewportY * pixels.Height)));
        if (!groundPlane.Raycast(ray, out float distance))
        {
            return Vector2.Zero;
        }

        Vector3 hit = ray.GetPoint(distance);
        return new Vector2(hit.X, hit.Z);
    }

    private static Vector3 WithHeight(Vector3 position, float height) => new(position.X, height, position.Z);
}
