using System.Numerics;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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

    /// <summary>
    /// How many walks in a row, at least, must find the tree unchanged before it is built again from the top; a tree
    /// of more leaves waits for as many walks as it has leaves, so rebuilding never costs a walk more than a few steps.
    /// </summary>
    private const int QuietWalksBeforeRebuild = 16;

    // Whether leaves came, went or moved since the tree was last built from the top, and the walks since the last change.
    private bool changedSinceBuilt;
    private int quietWalks;

    // The leaves and their sort keys while the tree is built again, and the areas of the boxes right of each split.
    private int[] leaves = [];
    private float[] keys = [];
    private float[] rightAreas = [];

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
        (node.Min, node.Max) = Grow(min, max);
        node.Collider = collider;
        node.Height = 0;
        node.Layers = layers;
        InsertLeaf(leaf);
        count++;
        Changed();
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
        count--;
        Changed();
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
        (nodes[leaf].Min, nodes[leaf].Max) = Grow(min, max);
        InsertLeaf(leaf);
        Changed();
        return true;
    }

    /// <summary>The height of the tree (0 for a single leaf, −1 when empty).</summary>
    public int Height => root == Null ? -1 : nodes[root].Height;

    /// <summary>
    /// Walks the nodes on a layer of <paramref name="layerMask"/> that the ray from <paramref name="origin"/> along the
    /// unit <paramref name="direction"/> crosses within the visitor's reach, nearer child first, and hands it the
    /// colliders of the leaves reached; false when the visitor stopped the walk.
    /// </summary>
    public bool Walk<TVisitor>(Vector3 origin, Vector3 direction, ref float reach, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IVisitor
    {
        if (changedSinceBuilt && ++quietWalks >= Math.Max(QuietWalksBeforeRebuild, count))
        {
            Rebuild();
        }

        if (root == Null || (nodes[root].Layers & layerMask) == 0)
        {
            return true;
        }

        var ray = new SlabRay(origin, direction);
        if (!ray.Enters(nodes[root], reach, out _))
        {
            return true;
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
                    return false;
                }

                continue;
            }

            // The parent's entry was tested against an older reach when it was pushed; the children are tested now.
            var left = node.Left;
            var right = node.Right;
            ref var leftNode = ref nodes[left];
            ref var rightNode = ref nodes[right];
            ray.EntersEach(leftNode, rightNode, reach, out var enterLeft, out var nearLeft, out var enterRight, out var nearRight);
            enterLeft &= (leftNode.Layers & layerMask) != 0;
            enterRight &= (rightNode.Layers & layerMask) != 0;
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

        return true;
    }

    /// <summary>
    /// Builds the tree again from the top over the same leaves: each node's leaves split in two along the axis their
    /// centres spread most on, where the areas of the two boxes, each times its number of leaves, add up least. Leaves
    /// added one by one and kept balanced by rotations make a tree that casts walk deeper into.
    /// </summary>
    public void Rebuild()
    {
        changedSinceBuilt = false;
        if (count < 3)
        {
            return;
        }

        if (leaves.Length < count)
        {
            leaves = new int[count];
            keys = new float[count];
            rightAreas = new float[count];
        }

        var found = 0;
        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            var index = stack[--top];
            if (nodes[index].Height == 0)
            {
                leaves[found++] = index;
                continue;
            }

            if (top + 2 > stack.Length)
            {
                Array.Resize(ref stack, stack.Length * 2);
            }

            stack[top++] = nodes[index].Left;
            stack[top++] = nodes[index].Right;
            Release(index);
        }

        root = Build(0, found);
        nodes[root].Parent = Null;
    }

    /// <summary>Builds the subtree over leaves[start..end) and returns its top; takes only nodes the rebuild released.</summary>
    private int Build(int start, int end)
    {
        if (end - start == 1)
        {
            return leaves[start];
        }

        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        for (var i = start; i < end; i++)
        {
            var centre = Centre(leaves[i]);
            low = Vector3.Min(low, centre);
            high = Vector3.Max(high, centre);
        }

        var spread = high - low;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        var split = (start + end) / 2;
        if (spread[axis] > 0f)
        {
            for (var i = start; i < end; i++)
            {
                keys[i] = Centre(leaves[i])[axis];
            }

            Array.Sort(keys, leaves, start, end - start);
            var boxLow = nodes[leaves[end - 1]].Min;
            var boxHigh = nodes[leaves[end - 1]].Max;
            for (var i = end - 1; i > start; i--)
            {
                boxLow = Vector3.Min(boxLow, nodes[leaves[i]].Min);
                boxHigh = Vector3.Max(boxHigh, nodes[leaves[i]].Max);
                rightAreas[i] = Area(boxLow, boxHigh);
            }

            boxLow = nodes[leaves[start]].Min;
            boxHigh = nodes[leaves[start]].Max;
            var best = float.PositiveInfinity;
            for (var i = start + 1; i < end; i++)
            {
                // Splitting before leaf i: leaves start..i-1 on the left.
                var cost = (Area(boxLow, boxHigh) * (i - start)) + (rightAreas[i] * (end - i));
                if (cost < best)
                {
                    best = cost;
                    split = i;
                }

                boxLow = Vector3.Min(boxLow, nodes[leaves[i]].Min);
                boxHigh = Vector3.Max(boxHigh, nodes[leaves[i]].Max);
            }
        }

        var left = Build(start, split);
        var right = Build(split, end);
        var parent = Allocate();
        ref var node = ref nodes[parent];
        node.Left = left;
        node.Right = right;
        node.Height = 1 + Math.Max(nodes[left].Height, nodes[right].Height);
        node.Layers = nodes[left].Layers | nodes[right].Layers;
        node.Min = Vector3.Min(nodes[left].Min, nodes[right].Min);
        node.Max = Vector3.Max(nodes[left].Max, nodes[right].Max);
        nodes[left].Parent = parent;
        nodes[right].Parent = parent;
        return parent;
    }

    private Vector3 Centre(int index) => (nodes[index].Min + nodes[index].Max) * 0.5f;

    private void Changed()
    {
        changedSinceBuilt = true;
        quietWalks = 0;
    }

    /// <summary>Grows a collider's bounds by a share of their size and a little more, so rounding never loses a touch.</summary>
    private static (Vector3 Min, Vector3 Max) Grow(Vector3 min, Vector3 max)
    {
        var size = max - min;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var reach = Vector3.Max(Vector3.Abs(min), Vector3.Abs(max));
        var magnitude = MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z));
        var margin = new Vector3((largest * GrowthShare) + (1e-4f * (1f + magnitude)));
        return (min - margin, max + margin);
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
        // The box's corners, held four wide for the walk's slab test: the fourth lane spans everything, so it never
        // narrows a ray's interval.
        public Vector128<float> Low;
        public Vector128<float> High;
        public int Parent;
        public int Left;
        public int Right;

        /// <summary>0 for a leaf, −1 for a free node.</summary>
        public int Height;

        /// <summary>Bit n set: a leaf at or below this node is on layer n.</summary>
        public int Layers;
        public Collider? Collider;

        public Vector3 Min
        {
            readonly get => Low.AsVector3();
            set => Low = Vector128.Create(value.X, value.Y, value.Z, float.NegativeInfinity);
        }

        public Vector3 Max
        {
            readonly get => High.AsVector3();
            set => High = Vector128.Create(value.X, value.Y, value.Z, float.PositiveInfinity);
        }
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

        // Lanes (1, 0, 3, 2) and (2, 3, 0, 1) of each half.
        private const byte SwapPairs = 0b10_11_00_01;
        private const byte SwapHalves = 0b01_00_11_10;

        // The fourth lanes (origin 0, inverse 1) carry a box's endless fourth lane through as an endless interval.
        private readonly Vector128<float> origin;
        private readonly Vector128<float> inverse;

        public SlabRay(Vector3 origin, Vector3 direction)
        {
            this.origin = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
            inverse = Vector128.Create(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z), 1f);
        }

        /// <summary>Whether the ray meets the node's box within <paramref name="reach"/>, and where it comes in (0 when it starts inside).</summary>
        public bool Enters(in Node node, float reach, out float near)
        {
            // All three slabs at once. Plain minimum and maximum: nothing here is NaN (the boxes and the ray are
            // finite, and no inverse is zero), so the IEEE ones, which care for NaN and signed zeros, would only cost time.
            var t1 = (node.Low - origin) * inverse;
            var t2 = (node.High - origin) * inverse;
            var entries = Vector128.MaxNative(Vector128.MinNative(t1, t2), Vector128<float>.Zero);
            var exits = Vector128.MinNative(Vector128.MaxNative(t1, t2), Vector128.Create(reach));
            entries = Vector128.MaxNative(entries, Vector128.Shuffle(entries, Vector128.Create(1, 0, 3, 2)));
            entries = Vector128.MaxNative(entries, Vector128.Shuffle(entries, Vector128.Create(2, 3, 0, 1)));
            exits = Vector128.MinNative(exits, Vector128.Shuffle(exits, Vector128.Create(1, 0, 3, 2)));
            exits = Vector128.MinNative(exits, Vector128.Shuffle(exits, Vector128.Create(2, 3, 0, 1)));
            near = entries.ToScalar();
            return near <= exits.ToScalar();
        }

        /// <summary><see cref="Enters"/> for two nodes at once: eight lanes where the processor has them.</summary>
        public void EntersEach(in Node first, in Node second, float reach, out bool entersFirst, out float nearFirst, out bool entersSecond, out float nearSecond)
        {
            if (!Avx.IsSupported)
            {
                entersFirst = Enters(first, reach, out nearFirst);
                entersSecond = Enters(second, reach, out nearSecond);
                return;
            }

            // Each half is the four-wide test of one node; the in-half swaps gather each half's extremes in its lanes.
            var origins = Vector256.Create(origin, origin);
            var inverses = Vector256.Create(inverse, inverse);
            var t1 = Avx.Multiply(Avx.Subtract(Vector256.Create(first.Low, second.Low), origins), inverses);
            var t2 = Avx.Multiply(Avx.Subtract(Vector256.Create(first.High, second.High), origins), inverses);
            var entries = Avx.Max(Avx.Min(t1, t2), Vector256<float>.Zero);
            var exits = Avx.Min(Avx.Max(t1, t2), Vector256.Create(reach));
            entries = Avx.Max(entries, Avx.Permute(entries, SwapPairs));
            entries = Avx.Max(entries, Avx.Permute(entries, SwapHalves));
            exits = Avx.Min(exits, Avx.Permute(exits, SwapPairs));
            exits = Avx.Min(exits, Avx.Permute(exits, SwapHalves));
            nearFirst = entries.GetLower().ToScalar();
            nearSecond = entries.GetUpper().ToScalar();
            entersFirst = nearFirst <= exits.GetLower().ToScalar();
            entersSecond = nearSecond <= exits.GetUpper().ToScalar();
        }

        private static float Inverse(float d) => MathF.Abs(d) < 1e-12f ? Huge : 1f / d;
    }
}
