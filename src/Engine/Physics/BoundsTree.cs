using System.Numerics;

namespace Zorvikar.Engine.Physics;

/// <summary>
/// A bounding-volume tree of collider world bounds: each leaf holds one collider's box grown by a margin, each inner
/// node the box round its two children. A leaf is moved only when the collider's bounds leave its grown box, and the
/// tree is kept balanced by rotations as leaves come and go. Each node also knows the layers beneath it. Ray casts walk
/// only the nodes whose box the ray crosses and that hold a layer the cast looks at.
/// </summary>
internal sealed class BoundsTree
{
    private const int Null = -1;

    /// <summary>How far a leaf's box reaches beyond the collider's bounds, as a share of their size.</summary>
    private const float GrowthShare = 0.1f;

    private Node[] nodes = [];
    private int root = Null;
    private int free = Null;
    private int count;
    private int[] stack = new int[64];

    /// <summary>What a cast does with each collider whose leaf the ray crosses.</summary>
    public interface IVisitor
    {
        /// <summary>Looks at the collider; may shorten <paramref name="reach"/>, past which no node is entered. False stops the walk.</summary>
        bool Visit(Collider collider, ref float reach);
    }

    public int Count => count;

    /// <summary>Adds a leaf for <paramref name="collider"/> round its bounds, on the layers of <paramref name="layers"/>; returns its id.</summary>
    public int Add(Collider collider, Vector3 min, Vector3 max, int layers)
    {
        var leaf = Allocate();
        ref var node = ref nodes[leaf];
        Grow(min, max, out node.Min, out node.Max);
        node.Collider = collider;
        node.Height = 0;
        node.Layers = layers;
        InsertLeaf(leaf);
        count++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
        count--;
    }

    /// <summary>Moves the leaf when the new bounds leave its grown box; true when it moved.</summary>
    public bool Move(int leaf, Vector3 min, Vector3 max)
    {
        ref var node = ref nodes[leaf];
        if (Contains(node.Min, node.Max, min, max))
        {
            return false;
        }

        RemoveLeaf(leaf);
        Grow(min, max, out nodes[leaf].Min, out nodes[leaf].Max);
        InsertLeaf(leaf);
        return true;
    }

    /// <summary>Puts the leaf on the layers of <paramref name="layers"/>, and tells the nodes above it.</summary>
    public void SetLayers(int leaf, int layers)
    {
        if (nodes[leaf].Layers == layers)
        {
            return;
        }

        nodes[leaf].Layers = layers;
        for (var index = nodes[leaf].Parent; index != Null; index = nodes[index].Parent)
        {
            nodes[index].Layers = nodes[nodes[index].Left].Layers | nodes[nodes[index].Right].Layers;
        }
    }

    /// <summary>The height of the tree (0 for a single leaf, −1 when empty).</summary>
    public int Height => root == Null ? -1 : nodes[root].Height;

    /// <summary>
    /// Walks the nodes on a layer of <paramref name="layerMask"/> that the ray from <paramref name="origin"/> along the
    /// unit <paramref name="direction"/> crosses within the visitor's reach, nearer child first, and hands it the
    /// colliders of the leaves reached.
    /// </summary>
    public void Walk<TVisitor>(Vector3 origin, Vector3 direction, float reach, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IVisitor
    {
        if (root == Null || (nodes[root].Layers & layerMask) == 0)
        {
            return;
        }

        var ray = new SlabRay(origin, direction);
        if (!ray.Enters(nodes[root].Min, nodes[root].Max, reach, out _))
        {
            return;
        }

        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            var index = stack[--top];
            ref var node = ref nodes[index];
            if (node.Height == 0)
            {
                if (!visitor.Visit(node.Collider!, ref reach))
                {
                    return;
                }

                continue;
            }

            // The parent's entry was tested against an older reach when it was pushed; the children are tested now.
            var left = node.Left;
            var right = node.Right;
            float nearLeft = 0f, nearRight = 0f;
            ref var leftNode = ref nodes[left];
            ref var rightNode = ref nodes[right];
            var enterLeft = (leftNode.Layers & layerMask) != 0 && ray.Enters(leftNode.Min, leftNode.Max, reach, out nearLeft);
            var enterRight = (rightNode.Layers & layerMask) != 0 && ray.Enters(rightNode.Min, rightNode.Max, reach, out nearRight);
            if (top + 2 > stack.Length)
            {
                Array.Resize(ref stack, stack.Length * 2);
            }

            if (enterLeft && enterRight)
            {
                if (nearLeft <= nearRight)
                {
                    stack[top++] = right;
                    stack[top++] = left;
                }
                else
                {
                    stack[top++] = left;
                    stack[top++] = right;
                }
            }
            else if (enterLeft)
            {
                stack[top++] = left;
            }
            else if (enterRight)
            {
                stack[top++] = right;
            }
        }
    }

    /// <summary>Grows a collider's bounds by a share of their size and a little more, so rounding never loses a touch.</summary>
    private static void Grow(Vector3 min, Vector3 max, out Vector3 grownMin, out Vector3 grownMax)
    {
        var size = max - min;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var reach = Vector3.Max(Vector3.Abs(min), Vector3.Abs(max));
        var magnitude = MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z));
        var margin = new Vector3((largest * GrowthShare) + (1e-4f * (1f + magnitude)));
        grownMin = min - margin;
        grownMax = max + margin;
    }

    private static bool Contains(Vector3 outerMin, Vector3 outerMax, Vector3 min, Vector3 max) =>
        outerMin.X <= min.X && outerMin.Y <= min.Y && outerMin.Z <= min.Z && max.X <= outerMax.X && max.Y <= outerMax.Y && max.Z <= outerMax.Z;

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return 2f * ((d.X * d.Y) + (d.Y * d.Z) + (d.Z * d.X));
    }

    private int Allocate()
    {
        if (free == Null)
        {
            var old = nodes.Length;
            Array.Resize(ref nodes, Math.Max(16, old * 2));
            for (var i = nodes.Length - 1; i >= old; i--)
            {
                nodes[i] = new Node { Parent = free, Height = -1 };
                free = i;
            }
        }

        var index = free;
        free = nodes[index].Parent;
        nodes[index] = new Node { Parent = Null, Left = Null, Right = Null };
        return index;
    }

    private void Release(int index)
    {
        nodes[index] = new Node { Parent = free, Height = -1 };
        free = index;
    }

    private void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            nodes[leaf].Parent = Null;
            return;
        }

        // The sibling that costs least: the area of the new parent plus what enlarging every box above it adds.
        var leafMin = nodes[leaf].Min;
        var leafMax = nodes[leaf].Max;
        var index = root;
        while (nodes[index].Height > 0)
        {
            ref var node = ref nodes[index];
            var area = Area(node.Min, node.Max);
            var combinedArea = Area(Vector3.Min(node.Min, leafMin), Vector3.Max(node.Max, leafMax));
            var cost = 2f * combinedArea;
            var inheritance = 2f * (combinedArea - area);
            var costLeft = ChildCost(node.Left, leafMin, leafMax) + inheritance;
            var costRight = ChildCost(node.Right, leafMin, leafMax) + inheritance;
            if (cost < costLeft && cost < costRight)
            {
                break;
            }

            index = costLeft < costRight ? node.Left : node.Right;
        }

        var sibling = index;
        var oldParent = nodes[sibling].Parent;
        var newParent = Allocate();
        ref var parent = ref nodes[newParent];
        parent.Parent = oldParent;
        parent.Min = Vector3.Min(leafMin, nodes[sibling].Min);
        parent.Max = Vector3.Max(leafMax, nodes[sibling].Max);
        parent.Height = nodes[sibling].Height + 1;
        parent.Layers = nodes[sibling].Layers | nodes[leaf].Layers;
        parent.Left = sibling;
        parent.Right = leaf;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        if (oldParent == Null)
        {
            root = newParent;
        }
        else if (nodes[oldParent].Left == sibling)
        {
            nodes[oldParent].Left = newParent;
        }
        else
        {
            nodes[oldParent].Right = newParent;
        }

        Refit(nodes[leaf].Parent);
    }

    private float ChildCost(int child, Vector3 leafMin, Vector3 leafMax)
    {
        ref var node = ref nodes[child];
        var combined = Area(Vector3.Min(node.Min, leafMin), Vector3.Max(node.Max, leafMax));
        return node.Height == 0 ? combined : combined - Area(node.Min, node.Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }

        var parent = nodes[leaf].Parent;
        var grandParent = nodes[parent].Parent;
        var sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        if (grandParent == Null)
        {
            root = sibling;
            nodes[sibling].Parent = Null;
        }
        else
        {
            if (nodes[grandParent].Left == parent)
            {
                nodes[grandParent].Left = sibling;
            }
            else
            {
                nodes[grandParent].Right = sibling;
            }

            nodes[sibling].Parent = grandParent;
            Refit(grandParent);
        }

        Release(parent);
        nodes[leaf].Parent = Null;
    }

    /// <summary>Balances and re-boxes every node from <paramref name="index"/> up to the root.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref var node = ref nodes[index];
            ref var left = ref nodes[node.Left];
            ref var right = ref nodes[node.Right];
            node.Height = 1 + Math.Max(left.Height, right.Height);
            node.Layers = left.Layers | right.Layers;
            node.Min = Vector3.Min(left.Min, right.Min);
            node.Max = Vector3.Max(left.Max, right.Max);
            index = node.Parent;
        }
    }

    /// <summary>When one child of <paramref name="a"/> is two levels taller than the other, lifts the taller one; returns the subtree's new top.</summary>
    private int Balance(int a)
    {
        ref var nodeA = ref nodes[a];
        if (nodeA.Height < 2)
        {
            return a;
        }

        var b = nodeA.Left;
        var c = nodeA.Right;
        var balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1)
        {
            return Rotate(a, c, b, leftSide: false);
        }

        if (balance < -1)
        {
            return Rotate(a, b, c, leftSide: true);
        }

        return a;
    }

    /// <summary>Lifts <paramref name="up"/>, the taller child of <paramref name="a"/>, into its place; <paramref name="other"/> is a's other child.</summary>
    private int Rotate(int a, int up, int other, bool leftSide)
    {
        var f = nodes[up].Left;
        var g = nodes[up].Right;

        // up takes a's place.
        nodes[up].Left = a;
        nodes[up].Parent = nodes[a].Parent;
        nodes[a].Parent = up;
        var upParent = nodes[up].Parent;
        if (upParent == Null)
        {
            root = up;
        }
        else if (nodes[upParent].Left == a)
        {
            nodes[upParent].Left = up;
        }
        else
        {
            nodes[upParent].Right = up;
        }

        // The taller of up's children stays under up; the shorter goes under a, in up's old place.
        var (keep, give) = nodes[f].Height > nodes[g].Height ? (f, g) : (g, f);
        nodes[up].Right = keep;
        if (leftSide)
        {
            nodes[a].Left = give;
        }
        else
        {
            nodes[a].Right = give;
        }

        nodes[give].Parent = a;
        ref var nodeA = ref nodes[a];
        nodeA.Min = Vector3.Min(nodes[other].Min, nodes[give].Min);
        nodeA.Max = Vector3.Max(nodes[other].Max, nodes[give].Max);
        nodeA.Height = 1 + Math.Max(nodes[other].Height, nodes[give].Height);
        nodeA.Layers = nodes[other].Layers | nodes[give].Layers;
        ref var nodeUp = ref nodes[up];
        nodeUp.Min = Vector3.Min(nodeA.Min, nodes[keep].Min);
        nodeUp.Max = Vector3.Max(nodeA.Max, nodes[keep].Max);
        nodeUp.Height = 1 + Math.Max(nodeA.Height, nodes[keep].Height);
        nodeUp.Layers = nodeA.Layers | nodes[keep].Layers;
        return up;
    }

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Parent;
        public int Left;
        public int Right;

        /// <summary>0 for a leaf, −1 for a free node.</summary>
        public int Height;

        /// <summary>Bit n set: a leaf at or below this node is on layer n.</summary>
        public int Layers;
        public Collider? Collider;
    }

    /// <summary>
    /// A ray set up for box tests: its origin and the inverse of its direction. An axis the ray runs along (as the
    /// colliders' exact test takes it) gets a huge inverse in place of an infinite one, so a box whose slab holds the
    /// origin spans the whole ray there and one whose slab does not lies, at worst, so far off that only an endless
    /// reach enters it: the test may let a box through that the exact one refuses, never the other way round.
    /// </summary>
    private readonly struct SlabRay
    {
        private const float Huge = 1e30f;

        private readonly Vector3 origin;
        private readonly Vector3 inverse;

        public SlabRay(Vector3 origin, Vector3 direction)
        {
            this.origin = origin;
            inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        }

        /// <summary>Whether the ray meets the box within <paramref name="reach"/>, and where it comes in (0 when it starts inside).</summary>
        public bool Enters(in Vector3 min, in Vector3 max, float reach, out float near)
        {
            // Plain comparisons: nothing here is NaN (the boxes and the ray are finite), so the IEEE minimum and
            // maximum, which care for NaN and signed zeros, would only cost time.
            near = 0f;
            var far = reach;
            float t1 = (min.X - origin.X) * inverse.X, t2 = (max.X - origin.X) * inverse.X;
            Narrow(t1, t2, ref near, ref far);
            t1 = (min.Y - origin.Y) * inverse.Y;
            t2 = (max.Y - origin.Y) * inverse.Y;
            Narrow(t1, t2, ref near, ref far);
            t1 = (min.Z - origin.Z) * inverse.Z;
            t2 = (max.Z - origin.Z) * inverse.Z;
            Narrow(t1, t2, ref near, ref far);
            return near <= far;
        }

        private static void Narrow(float t1, float t2, ref float near, ref float far)
        {
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            near = t1 > near ? t1 : near;
            far = t2 < far ? t2 : far;
        }

        private static float Inverse(float d) => MathF.Abs(d) < 1e-12f ? Huge : 1f / d;
    }
}
