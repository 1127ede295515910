using System.Numerics;

namespace Zorvikar.Engine.Physics;

/// <summary>Where a ray met a collider: the world point, the surface normal there, the distance along the ray and what was hit.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
