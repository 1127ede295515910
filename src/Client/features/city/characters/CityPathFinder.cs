using System.Numerics;
using System.Runtime.InteropServices;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>
/// A* over the city's 8-connected node grid, where two points are connected when a ray between them meets nothing on
/// the obstacle layers. The path comes back from the destination to the start.
/// </summary>
public static class CityPathFinder
{
    /// <summary>How many cells the spiral around an off-grid start looks at, the starting cell included.</summary>
    public const int SpiralCells = 24;

    private static readonly (int X, int Y)[] SpiralDirections = [(0, -1), (-1, 0), (0, 1), (1, 0)];

    /// <summary>Whether <paramref name="to"/> can be seen from <paramref name="from"/>: a ray between them meets nothing on the layers.</summary>
    public static bool IsVisible(Vector3 from, Vector3 to, int obstacleLayerMask) => IsVisible(Physics.Here(), from, to, obstacleLayerMask);

    private static bool IsVisible(Physics.Caster caster, Vector3 from, Vector3 to, int obstacleLayerMask)
    {
        var offset = to - from;
        var distance = offset.Length();

        // The cast makes the direction unit length itself, so the offset goes as it is.
        return !caster.Raycast(new Ray(from, distance < 0.00001f ? Vector3.Zero : offset), distance, obstacleLayerMask);
    }

    /// <summary>The city nodes from the destination back to the start (an off-grid start included), or none when there is no way.</summary>
    public static List<CityNode>? GetPath(CityNode?[,] cityNodeArray, CityNode startNode, CityNode destinationNode, int obstacleLayer)
    {
        var path = new List<CityNode>();
        return GetPath(cityNodeArray, startNode, destinationNode, obstacleLayer, path) ? path : null;
    }

    /// <summary>
    /// Puts the city nodes from the destination back to the start into <paramref name="path"/>, emptied first, so that a
    /// caller that asks again and again keeps one list; false, with the list empty, when there is no way.
    /// </summary>
    public static bool GetPath(CityNode?[,] cityNodeArray, CityNode startNode, CityNode destinationNode, int obstacleLayer, List<CityNode> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        int width = cityNodeArray.GetLength(0), height = cityNodeArray.GetLength(1);
        var search = Search.ForThisThread(width * height);
        try
        {
            return Run(search, cityNodeArray, width, height, startNode, destinationNode, obstacleLayer, path);
        }
        finally
        {
            search.Clear(width * height);
        }
    }

    private static bool Run(Search search, CityNode?[,] cityNodeArray, int width, int height, CityNode startNode, CityNode destinationNode, int obstacleLayer, List<CityNode> path)
    {
        // The open list keeps its order (ties go to the earliest opened); membership is looked up by cell, which
        // answers as the linear scan of the lists would without walking hundreds of entries per neighbour.
        var open = search.Open;
        var closedCells = search.ClosedCells;
        var openCells = search.OpenCells;
        var openCosts = search.OpenCosts;
        var lines = search.Lines;
        lines.Begin(cityNodeArray, width, height, obstacleLayer);

        // One look-up of the engine for the whole search.
        var caster = Physics.Here();
        if (startNode.arrayPosX < 0)
        {
            if (GetClosestVisibleCityNodeFromArray(cityNodeArray, startNode.position, obstacleLayer) is not { } entry)
            {
                return false;
            }

            Open(search.Take(entry, 0f, 0f, search.Take(startNode, 0f, 0f, null)));
        }
        else
        {
            Open(search.Take(startNode, 0f, 0f, null));
        }

        while (open.Count > 0)
        {
            // The lowest cost; on a tie the one opened first, which keeps a search of a given scene the same. The costs
            // are scanned from their own array, in the open list's order.
            var count = open.Count;
            var best = 0;
            var lowest = openCosts[0];
            for (var i = 1; i < count; i++)
            {
                if (openCosts[i] < lowest)
                {
                    lowest = openCosts[i];
                    best = i;
                }
            }

            var current = open[best];
            open.RemoveAt(best);
            Array.Copy(openCosts, best + 1, openCosts, best, count - best - 1);
            closedCells[(current.posX * height) + current.posY] = true;
            if (IsVisible(caster, current.cityNode.position, destinationNode.position, obstacleLayer))
            {
                return Trace(current, destinationNode, path);
            }

            for (var x = current.posX - 1; x <= current.posX + 1; x++)
            {
                for (var y = current.posY - 1; y <= current.posY + 1; y++)
                {
                    if (x < 0 || y < 0 || x >= width || y >= height || cityNodeArray[x, y] is not { } neighbour || closedCells[(x * height) + y]
                        || !lines.IsClear(caster, current, neighbour, x, y))
                    {
                        continue;
                    }

                    var g = current.gCost + Vector3.Distance(current.cityNode.position, neighbour.position);
                    var h = Vector3.Distance(neighbour.position, destinationNode.position);
                    if (openCells[(x * height) + y] is not { } known)
                    {
                        Open(search.Take(neighbour, g, h, current));
                    }
                    else if (known.fCost > g + h)
                    {
                        known.UpdateCost(g, h, current);
                        openCosts[IndexOf(open, known)] = known.fCost;
                    }
                }
            }
        }

        return false;

        void Open(PathFinderNode node)
        {
            openCosts[open.Count] = node.fCost;
            open.Add(node);
            openCells[(node.posX * height) + node.posY] = node;
        }
    }

    /// <summary>How many lines between neighbouring nodes this thread's searches have cast, rather than answered from earlier searches.</summary>
    internal static long NeighbourLinesCast => Search.ForThisThread(0).Lines.Cast;

    // Where the node stands in the open list; every node in the open cell table is in it.
    private static int IndexOf(List<PathFinderNode> open, PathFinderNode node)
    {
        var nodes = CollectionsMarshal.AsSpan(open);
        for (var i = 0; i < nodes.Length; i++)
        {
            if (ReferenceEquals(nodes[i], node))
            {
                return i;
            }
        }

        throw new InvalidOperationException("An open cell's node is not in the open list.");
    }

    /// <summary>The first grid node, on a short spiral from the cell just beyond the position, that can be seen from it; none when none can.</summary>
    public static CityNode? GetClosestVisibleCityNodeFromArray(CityNode?[,] cityNodes, Vector3 position, int obstacleLayerMask)
    {
        int width = cityNodes.GetLength(0), height = cityNodes.GetLength(1);
        int startX = width - 1, startY = height - 1;
        float bestX = float.PositiveInfinity, bestZ = float.PositiveInfinity;
        foreach (var node in cityNodes)
        {
            if (node is null)
            {
                continue;
            }

            if (node.position.X > position.X && node.position.X < bestX)
            {
                bestX = node.position.X;
                startX = node.arrayPosX;
            }

            if (node.position.Z > position.Z && node.position.Z < bestZ)
            {
                bestZ = node.position.Z;
                startY = node.arrayPosY;
            }
        }

        int x = startX, y = startY, direction = 0, leg = 1, legsAtLength = 0, stepped = 0;
        for (var examined = 0; examined < SpiralCells; examined++)
        {
            if (x >= 0 && y >= 0 && x < width && y < height && cityNodes[x, y] is { } candidate && IsVisible(position, candidate.position, obstacleLayerMask))
            {
                return candidate;
            }

            x += SpiralDirections[direction].X;
            y += SpiralDirections[direction].Y;
            if (++stepped == leg)
            {
                stepped = 0;
                direction = (direction + 1) % SpiralDirections.Length;
                if (++legsAtLength == 2)
                {
                    legsAtLength = 0;
                    leg++;
                }
            }
        }

        return null;
    }

    public static bool ListHasNode(CityNode testNode, List<PathFinderNode> nodeList) => GetNodeFromList(testNode, nodeList) is not null;

    public static PathFinderNode? GetNodeFromList(CityNode testNode, List<PathFinderNode> nodeList)
    {
        foreach (var node in nodeList)
        {
            if (node.Equals(testNode))
            {
                return node;
            }
        }

        return null;
    }

    private static bool Trace(PathFinderNode last, CityNode destination, List<CityNode> path)
    {
        path.Add(destination);
        for (var node = last; node is not null; node = node.parent)
        {
            path.Add(node.cityNode);
        }

        return true;
    }

    /// <summary>
    /// Whether the line between two neighbouring grid nodes is clear, as <see cref="IsVisible(Vector3, Vector3, int)"/> answered it, kept for
    /// the grid last searched. When colliders on the search's layers change, only the answers whose line comes near a
    /// change are dropped; all are dropped when the grid, the layers or the engine change, or when the engine no longer
    /// remembers every change since the answers were found. A cell's answers are dropped when another node stands in
    /// it or its node has moved.
    /// </summary>
    private sealed class NeighbourLines
    {
        private const byte Unknown = 0;
        private const byte Clear = 1;
        private const byte Blocked = 2;

        /// <summary>More changes than this since the last search drop every answer, which is then quicker.</summary>
        private const int MostChangesDroppedOneByOne = 32;

        private readonly WeakReference<EngineLoop?> engine = new(null);
        private readonly List<Bounds> changes = [];
        private CityNode?[,]? grid;
        private int height;
        private int layerMask;
        private long stamp = -1;

        // Per cell, x major: the node and position its answers were found for, and its nine answers towards the
        // cells round it, by (dx + 1) * 3 + (dy + 1).
        private CityNode?[] nodes = [];
        private Vector3[] positions = [];
        private byte[] answers = [];

        /// <summary>How many lines this thread's searches have cast between neighbouring nodes.</summary>
        public long Cast { get; private set; }

        public void Begin(CityNode?[,] cityNodeArray, int width, int gridHeight, int obstacleLayerMask)
        {
            var now = Physics.ChangeStamp(obstacleLayerMask);
            var current = EngineLoop.Current;
            var cells = width * gridHeight;
            if (ReferenceEquals(grid, cityNodeArray) && height == gridHeight && layerMask == obstacleLayerMask && nodes.Length == cells
                && engine.TryGetTarget(out var known) && ReferenceEquals(known, current))
            {
                if (stamp == now || DropNearChanges())
                {
                    stamp = now;
                    return;
                }
            }

            if (nodes.Length != cells)
            {
                nodes = new CityNode?[cells];
                positions = new Vector3[cells];
                answers = new byte[cells * 9];
            }
            else
            {
                Array.Clear(nodes);
                Array.Clear(answers);
            }

            grid = cityNodeArray;
            height = gridHeight;
            layerMask = obstacleLayerMask;
            stamp = now;
            engine.SetTarget(current);
        }

        // Drops the answers whose line's box meets the box of a change since the stamp; false when they all must go.
        private bool DropNearChanges()
        {
            changes.Clear();
            if (!Physics.ChangesSince(stamp, layerMask, changes) || changes.Count > MostChangesDroppedOneByOne)
            {
                return false;
            }

            // A hit lies in the collider's bounds, up to rounding in the casts: a little room keeps a grazing line too.
            for (var i = 0; i < changes.Count; i++)
            {
                var change = changes[i];
                var room = 1e-3f * (1f + MathF.Max(change.Center.Length(), 1f));
                changes[i] = new Bounds(change.Center, change.Extents + new Vector3(room));
            }

            var width = nodes.Length / height;
            for (var cell = 0; cell < nodes.Length; cell++)
            {
                if (nodes[cell] is null)
                {
                    continue;
                }

                var from = positions[cell];
                int cellX = cell / height, cellY = cell % height;
                for (var slot = 0; slot < 9; slot++)
                {
                    ref var answer = ref answers[(cell * 9) + slot];
                    if (answer == Unknown)
                    {
                        continue;
                    }

                    int x = cellX + (slot / 3) - 1, y = cellY + (slot % 3) - 1;
                    if (x < 0 || y < 0 || x >= width || y >= height)
                    {
                        continue;
                    }

                    var to = positions[(x * height) + y];
                    var min = Vector3.Min(from, to);
                    var max = Vector3.Max(from, to);
                    foreach (var change in changes)
                    {
                        if (Meets(min, max, change.Min, change.Max))
                        {
                            answer = Unknown;
                            break;
                        }
                    }
                }
            }

            return true;
        }

        private static bool Meets(Vector3 min, Vector3 max, Vector3 otherMin, Vector3 otherMax) =>
            min.X <= otherMax.X && otherMin.X <= max.X && min.Y <= otherMax.Y && otherMin.Y <= max.Y && min.Z <= otherMax.Z && otherMin.Z <= max.Z;

        public bool IsClear(Physics.Caster caster, PathFinderNode from, CityNode to, int toX, int toY)
        {
            var fromNode = from.cityNode;
            var fromCell = (from.posX * height) + from.posY;
            Check(fromCell, fromNode);
            Check((toX * height) + toY, to);
            ref var answer = ref answers[(fromCell * 9) + ((toX - from.posX + 1) * 3) + (toY - from.posY + 1)];
            if (answer == Unknown)
            {
                answer = IsVisible(caster, fromNode.position, to.position, layerMask) ? Clear : Blocked;
                Cast++;
            }

            return answer == Clear;
        }

        // Drops the cell's answers, both ways, when they were found for another node or another position.
        private void Check(int cell, CityNode node)
        {
            if (ReferenceEquals(nodes[cell], node) && positions[cell] == node.position)
            {
                return;
            }

            var cellX = cell / height;
            var cellY = cell % height;
            var width = nodes.Length / height;
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    answers[(cell * 9) + ((dx + 1) * 3) + dy + 1] = Unknown;
                    int x = cellX + dx, y = cellY + dy;
                    if (x >= 0 && y >= 0 && x < width && y < height)
                    {
                        answers[(((x * height) + y) * 9) + ((1 - dx) * 3) + 1 - dy] = Unknown;
                    }
                }
            }

            nodes[cell] = node;
            positions[cell] = node.position;
        }
    }

    /// <summary>
    /// The lists, cell tables and search nodes of one thread's searches, kept from one search to the next; a search
    /// hands back only its path. Searches on one thread never overlap: a search calls nothing that searches.
    /// </summary>
    private sealed class Search
    {
        private const int MinimumNodesMade = 64;

        [ThreadStatic]
        private static Search? current;

        private readonly List<PathFinderNode> nodes = [];
        private int taken;

        public List<PathFinderNode> Open { get; } = [];

        /// <summary>The answers of the line tests between neighbouring nodes of the last grid searched.</summary>
        public NeighbourLines Lines { get; } = new();

        /// <summary>Per cell, x major: whether its node was closed.</summary>
        public bool[] ClosedCells { get; private set; } = [];

        /// <summary>Per cell, x major: its open search node.</summary>
        public PathFinderNode?[] OpenCells { get; private set; } = [];

        /// <summary>The cost of each node of the open list, in its order.</summary>
        public float[] OpenCosts { get; private set; } = [];

        public static Search ForThisThread(int cells)
        {
            var search = current ??= new Search();
            if (search.ClosedCells.Length < cells)
            {
                search.ClosedCells = new bool[cells];
                search.OpenCells = new PathFinderNode?[cells];
                search.OpenCosts = new float[cells + 1];
                search.Open.EnsureCapacity(cells + 1);
                search.MakeNodes(cells + 1);
            }

            return search;
        }

        /// <summary>
        /// Makes search nodes up to <paramref name="count"/>: a search takes one node per cell it opens and one for an
        /// off-grid start, so a grid's cells and one more serve every search of it without a node made later.
        /// </summary>
        public void MakeNodes(int count)
        {
            nodes.EnsureCapacity(count);
            var standIn = new CityNode(Vector3.Zero);
            while (nodes.Count < count)
            {
                nodes.Add(new PathFinderNode(standIn));
            }
        }

        /// <summary>A search node for the city node with these costs, reused from an earlier search when one is free.</summary>
        public PathFinderNode Take(CityNode cityNode, float gCost, float hCost, PathFinderNode? parent)
        {
            // The nodes are made in runs as many as those already kept, so that the searches of a city, which grow
            // now and then as the walkers wander further, stop making nodes after a few longer ones.
            if (taken == nodes.Count)
            {
                for (int made = Math.Max(MinimumNodesMade, nodes.Count); made > 0; made--)
                {
                    nodes.Add(new PathFinderNode(cityNode));
                }
            }

            var node = nodes[taken++];
            node.cityNode = cityNode;
            node.posX = cityNode.arrayPosX;
            node.posY = cityNode.arrayPosY;
            node.UpdateCost(gCost, hCost, parent);
            return node;
        }

        /// <summary>Forgets the search: the cell tables cleared, the nodes free again and their parents let go.</summary>
        public void Clear(int cells)
        {
            Array.Clear(ClosedCells, 0, cells);
            Array.Clear(OpenCells, 0, cells);
            Open.Clear();
            for (var i = 0; i < taken; i++)
            {
                nodes[i].parent = null;
            }

            taken = 0;
        }
    }
}
