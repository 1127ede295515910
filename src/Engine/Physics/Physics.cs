using System.Numerics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Physics;

/// <summary>Ray casts against the enabled colliders of the engine of the calling context, filtered by a layer mask.</summary>
public static class Physics
{
    /// <summary>The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/> on a layer of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        var unit = Normalised(ray);
        foreach (var collider in PhysicsWorld.For(EngineLoop.RequireCurrent()).Colliders)
        {
            if (Test(collider, unit, maxDistance, layerMask, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        var unit = Normalised(ray);
        foreach (var collider in PhysicsWorld.For(EngineLoop.RequireCurrent()).Colliders)
        {
            if (Test(collider, unit, maxDistance, layerMask, out var hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>
    /// Writes the nearest hits, nearest first, into <paramref name="results"/> without allocating; returns how many.
    /// When there are more hits than room, the farthest are left out.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = 0;
        var unit = Normalised(ray);
        foreach (var collider in PhysicsWorld.For(EngineLoop.RequireCurrent()).Colliders)
        {
            if (results.Length == 0 || !Test(collider, unit, maxDistance, layerMask, out var hit))
            {
                continue;
            }

            if (count == results.Length)
            {
                if (hit.Distance >= results[count - 1].Distance)
                {
                    continue;
                }

                count--;
            }

            // Insert in distance order.
            var i = count;
            while (i > 0 && results[i - 1].Distance > hit.Distance)
            {
                results[i] = results[i - 1];
                i--;
            }

            results[i] = hit;
            count++;
        }

        return count;
    }

    private static bool Test(Collider collider, Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!LayerMask.Contains(layerMask, collider.SceneObject.Layer) || !collider.IsActiveAndEnabled)
        {
            return false;
        }

        if (!collider.Bounds.IntersectRay(ray, out var enter, out _) || enter > maxDistance)
        {
            return false;
        }

        return collider.Raycast(ray, maxDistance, out hit);
    }

    private static Ray Normalised(Ray ray) => new(ray.Origin, ray.Direction.LengthSquared() > 0f ? Vector3.Normalize(ray.Direction) : Vector3.UnitZ);
}
