using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Physics;

/// <summary>Ray casts against the enabled colliders of the engine of the calling context, filtered by a layer mask.</summary>
/// <remarks>
/// A cast walks the bounds trees of the layers it looks at and tests only the colliders whose leaf the ray crosses:
/// first their layer and whether they run, then their world bounds, then their shape. Between hits at the same
/// distance the collider enabled first wins, so a cast answers as testing every collider in the order they were
/// enabled would, whichever way the trees are built.
/// </remarks>
public static class Physics
{
    /// <summary>The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/> on a layer of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        var nearest = new Nearest(Normalised(ray), maxDistance, layerMask);
        Cast(ref nearest);
        hit = nearest.Hit;
        return nearest.Found;
    }

    /// <summary>As <see cref="Raycast(Ray, out RaycastHit, float, int)"/>, in <paramref name="world"/> rather than the calling context's engine.</summary>
    internal static bool Raycast(PhysicsWorld world, Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        var nearest = new Nearest(Normalised(ray), maxDistance, layerMask);
        Cast(world, ref nearest);
        hit = nearest.Hit;
        return nearest.Found;
    }

    /// <summary>Whether anything on a layer of <paramref name="layerMask"/> lies along the ray within <paramref name="maxDistance"/>; stops at the first hit found.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers) =>
        Here().Raycast(ray, maxDistance, layerMask);

    /// <summary>The engine of the calling context, found once, for a run of casts in a row.</summary>
    public static Caster Here() => new(EngineLoop.RequireCurrent().PhysicsWorld);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        var all = new All(Normalised(ray), maxDistance, layerMask, []);
        Cast(ref all);
        all.Hits.Sort(static (a, b) => Compare(a, b));
        return all.Hits.ToArray();
    }

    /// <summary>
    /// Writes the nearest hits, nearest first, into <paramref name="results"/> without allocating; returns how many.
    /// When there are more hits than room, the farthest are left out.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0)
        {
            return 0;
        }

        var nearestFew = new NearestFew(Normalised(ray), maxDistance, layerMask, results);
        Cast(ref nearestFew);
        return nearestFew.Count;
    }

    /// <summary>
    /// A stamp of the colliders on the layers of <paramref name="layerMask"/> in the engine of the calling context: it
    /// changes whenever one of them is enabled, disabled, destroyed, moved or reshaped, or an object moves one to or
    /// from those layers. While it stays the same, casts on those layers answer as they did.
    /// </summary>
    public static long ChangeStamp(int layerMask) => EngineLoop.RequireCurrent().PhysicsWorld.ChangeStamp(layerMask);

    /// <summary>
    /// Adds to <paramref name="changed"/> the world box of each change on the layers of <paramref name="layerMask"/>
    /// since <paramref name="stamp"/> (one taken from <see cref="ChangeStamp"/> in this engine): the box round a
    /// collider's bounds before and after it was enabled, disabled, destroyed, moved, reshaped or moved to or from those
    /// layers. Casts on those layers that meet none of the boxes answer as they did. False, with nothing added, when
    /// the engine no longer remembers every such change since the stamp: then any cast on those layers may answer
    /// otherwise.
    /// </summary>
    public static bool ChangesSince(long stamp, int layerMask, List<Bounds> changed)
    {
        ArgumentNullException.ThrowIfNull(changed);
        return EngineLoop.RequireCurrent().PhysicsWorld.ChangesSince(stamp, layerMask, changed);
    }

    private static void Cast<TVisitor>(ref TVisitor visitor)
        where TVisitor : struct, ICast =>
        Cast(EngineLoop.RequireCurrent().PhysicsWorld, ref visitor);

    private static void Cast<TVisitor>(PhysicsWorld world, ref TVisitor visitor)
        where TVisitor : struct, ICast
    {
        world.Update(visitor.Layers);
        var ray = visitor.Ray;

        // A reach that compares false with everything would leave the tree unwalked, where testing every collider finds them.
        var reach = float.IsNaN(visitor.MaxDistance) ? float.PositiveInfinity : visitor.MaxDistance;
        if (!IsFinite(ray.Origin) || !IsFinite(ray.Direction))
        {
            // Box tests of a ray that is not finite say little; such a ray is tested against every collider.
            foreach (var collider in world.Colliders)
            {
                if (!visitor.Visit(collider, ref reach))
                {
                    return;
                }
            }

            return;
        }

        foreach (var collider in world.Unbounded)
        {
            if (!visitor.Visit(collider, ref reach))
            {
                return;
            }
        }

        var layers = visitor.Layers;
        for (var bits = (uint)(layers & world.TreeLayers); bits != 0; bits &= bits - 1)
        {
            if (!world.TreeOf(BitOperations.TrailingZeroCount(bits)).Walk(ray.Origin, ray.Direction, ref reach, layers, ref visitor))
            {
                return;
            }
        }
    }

    /// <summary>Whether the collider is on a layer of the mask, runs, has bounds the ray enters in reach and a shape it hits.</summary>
    /// <remarks>The ray's direction is unit length already.</remarks>
    private static bool Test(Collider collider, Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return Reaches(collider, ray, maxDistance, layerMask) && collider.Raycast(ray, maxDistance, out hit);
    }

    /// <summary>As <see cref="Test"/>, for a cast that needs only a yes or no.</summary>
    private static bool Hits(Collider collider, Ray ray, float maxDistance, int layerMask) =>
        Reaches(collider, ray, maxDistance, layerMask) && collider.Hits(ray, maxDistance);

    private static bool Reaches(Collider collider, Ray ray, float maxDistance, int layerMask) =>
        LayerMask.Contains(layerMask, collider.SceneObject.Layer)
        && collider.IsActiveAndEnabled
        && Enters(collider.worldBounds, ray.Origin, ray.Direction, out var enter)
        && !(enter > maxDistance);

    /// <summary><see cref="Bounds.IntersectRay"/> step for step, for a unit direction, without the normal.</summary>
    private static bool Enters(in Bounds bounds, Vector3 origin, Vector3 direction, out float distance)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        distance = 0f;
        if (!Slab(origin.X, direction.X, min.X, max.X, ref near, ref far)
            || !Slab(origin.Y, direction.Y, min.Y, max.Y, ref near, ref far)
            || !Slab(origin.Z, direction.Z, min.Z, max.Z, ref near, ref far))
        {
            return false;
        }

        distance = MathF.Max(near, 0f);
        return true;
    }

    private static bool Slab(float origin, float d, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            // Written as the bounds test writes it, so a NaN passes here as it passes there.
            return !(origin < min || origin > max);
        }

        var t1 = (min - origin) / d;
        var t2 = (max - origin) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > near)
        {
            near = t1;
        }

        far = MathF.Min(far, t2);
        return !(near > far || far < 0f);
    }

    /// <summary>Nearer first; at the same distance the collider enabled first.</summary>
    private static int Compare(in RaycastHit a, in RaycastHit b)
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider.order.CompareTo(b.Collider.order);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Ray Normalised(Ray ray)
    {
        // Divided by the root of the same square, as Vector3.Normalize does.
        var lengthSquared = ray.Direction.LengthSquared();
        return new(ray.Origin, lengthSquared > 0f ? ray.Direction / MathF.Sqrt(lengthSquared) : Vector3.UnitZ);
    }

    /// <summary>Ray casts in one engine's colliders, as <see cref="Physics"/> makes them in the engine of the calling context.</summary>
    public readonly struct Caster
    {
        private readonly PhysicsWorld world;

        internal Caster(PhysicsWorld world) => this.world = world;

        /// <summary>As <see cref="Physics.Raycast(Ray, float, int)"/>, in this caster's engine.</summary>
        public bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
        {
            var any = new Any(Normalised(ray), maxDistance, layerMask);
            Cast(world ?? throw new InvalidOperationException("A caster comes from Physics.Here()."), ref any);
            return any.Found;
        }
    }

    private interface ICast : BoundsTree.IVisitor
    {
        Ray Ray { get; }

        float MaxDistance { get; }

        int Layers { get; }
    }

    /// <summary>Keeps the nearest hit, and enters no node beyond it.</summary>
    private struct Nearest(Ray ray, float maxDistance, int layerMask) : ICast
    {
        public bool Found;
        public RaycastHit Hit;

        public readonly Ray Ray => ray;

        public readonly float MaxDistance => maxDistance;

        public readonly int Layers => layerMask;

        public bool Visit(Collider collider, ref float reach)
        {
            if (Test(collider, ray, maxDistance, layerMask, out var candidate) && (!Found || Compare(candidate, Hit) < 0))
            {
                Hit = candidate;
                Found = true;

                // A collider hit at this same distance enters its bounds no later, so it is still reached.
                if (candidate.Distance < reach)
                {
                    reach = candidate.Distance;
                }
            }

            return true;
        }
    }

    /// <summary>Stops at the first hit.</summary>
    private struct Any(Ray ray, float maxDistance, int layerMask) : ICast
    {
        public bool Found;

        public readonly Ray Ray => ray;

        public readonly float MaxDistance => maxDistance;

        public readonly int Layers => layerMask;

        public bool Visit(Collider collider, ref float reach)
        {
            Found = Hits(collider, ray, maxDistance, layerMask);
            return !Found;
        }
    }

    /// <summary>Gathers every hit.</summary>
    private readonly struct All(Ray ray, float maxDistance, int layerMask, List<RaycastHit> hits) : ICast
    {
        public List<RaycastHit> Hits => hits;

        public Ray Ray => ray;

        public float MaxDistance => maxDistance;

        public int Layers => layerMask;

        public bool Visit(Collider collider, ref float reach)
        {
            if (Test(collider, ray, maxDistance, layerMask, out var hit))
            {
                hits.Add(hit);
            }

            return true;
        }
    }

    /// <summary>Keeps the nearest hits that fit, in order; once full, enters no node beyond the farthest kept.</summary>
    private struct NearestFew(Ray ray, float maxDistance, int layerMask, RaycastHit[] results) : ICast
    {
        public int Count;

        public readonly Ray Ray => ray;

        public readonly float MaxDistance => maxDistance;

        public readonly int Layers => layerMask;

        public bool Visit(Collider collider, ref float reach)
        {
            if (!Test(collider, ray, maxDistance, layerMask, out var hit))
            {
                return true;
            }

            if (Count == results.Length)
            {
                if (Compare(hit, results[Count - 1]) >= 0)
                {
                    return true;
                }

                Count--;
            }

            var i = Count;
            while (i > 0 && Compare(results[i - 1], hit) > 0)
            {
                results[i] = results[i - 1];
                i--;
            }

            results[i] = hit;
            Count++;
            if (Count == results.Length && results[Count - 1].Distance < reach)
            {
                reach = results[Count - 1].Distance;
            }

            return true;
        }
    }
}
