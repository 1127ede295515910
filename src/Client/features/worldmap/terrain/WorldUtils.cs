using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>How terrain tile work is ordered: near the camera first, collisions and details after their tile.</summary>
public static class WorldUtils
{
    public static Camera? GetWorldCamera() => CameraManager.Instance?.worldCamera;

    /// <summary>sizeConstant² over the squared ground distance to the reference (1 at least): near tiles come first.</summary>
    public static int CalculateTilePriority(float posX, float posZ, System.Numerics.Vector3 referencePosition, float sizeConstant)
    {
        float dx = posX - referencePosition.X;
        float dz = posZ - referencePosition.Z;
        return (int)(sizeConstant * sizeConstant / Math.Max(1f, (dx * dx) + (dz * dz)));
    }

    public static int CalculateTileCollisionPriority(int initialPriority, int maxCollisionPriority) =>
        initialPriority < 4 ? 1 : Math.Min(initialPriority >> 2, maxCollisionPriority);

    public static int CalculateTileDetailPriority(int initialPriority, int maxDetailPriority) =>
        initialPriority < 0 ? 0 : Math.Min(initialPriority >> 2, maxDetailPriority);
}
