using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Rendering;

/// <summary>
/// Keeps the drawing order of every canvas of an engine and draws it. The order (canvas groups sorted by sorting
/// layer, sorting order and enable sequence; graphics depth-first in sibling order inside each) is rebuilt only when
/// the UI's structure changed; drawing walks the cached order and allocates nothing.
/// </summary>
internal sealed partial class CanvasDrawer
{
    private static readonly Comparison<DrawGroup> ByCanvasOrder = CompareGroups;

    private readonly UiSystem system;
    private readonly List<DrawGroup> groups = new();
    private readonly List<DrawGroup> spareGroups = new();
    private readonly List<DrawItem> items = new();
    private readonly List<ClipNode> clips = new();
    private readonly List<AlphaNode> alphas = new();
    private readonly List<Graphic> scratchGraphics = new();

    public CanvasDrawer(UiSystem system)
    {
        this.system = system;
    }

    /// <summary>Number of times the order was rebuilt (tests read it).</summary>
    public int OrderRebuildCount { get; private set; }

    // The tree's shape and the drawing order the groups' roots were found for. A root changes only with the tree's shape
    // (a parent, an object turned on or off, a component added or removed) or with a canvas enabled or disabled, which
    // marks the order to rebuild; every camera's turn and every raycast of a frame asked each group's canvas to walk up
    // to its root again.
    private long rootsForHierarchy = -1;
    private int rootsForOrder = -1;

    /// <summary>Brings each group's <see cref="DrawGroup.Root"/> up to date; call after the order is ensured.</summary>
    public void RefreshRoots()
    {
        long hierarchy = system.Engine.HierarchyVersion;
        if (hierarchy == rootsForHierarchy && OrderRebuildCount == rootsForOrder)
        {
            return;
        }

        rootsForHierarchy = hierarchy;
        rootsForOrder = OrderRebuildCount;
        foreach (var group in groups)
        {
            group.Root = group.Canvas.RootCanvas;
        }
    }

    public IReadOnlyList<DrawGroup> Groups => groups;

    public IReadOnlyList<DrawItem> Items => items;

    public void RebuildOrder(List<Canvas> canvases)
    {
        OrderRebuildCount++;
        foreach (var item in items)
        {
            item.Graphic.Depth = -1;
        }

        spareGroups.AddRange(groups);
        groups.Clear();
        items.Clear();
        clips.Clear();
        alphas.Clear();

        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.DrawsSeparately)
            {
                DrawGroup group;
                if (spareGroups.Count > 0)
                {
                    group = spareGroups[^1];
                    spareGroups.RemoveAt(spareGroups.Count - 1);
                    group.Canvas = canvas;
                }
                else
                {
                    group = new DrawGroup(canvas);
                }

                groups.Add(group);
            }
        }

        groups.Sort(ByCanvasOrder);
        foreach (var group in groups)
        {
            group.FirstItem = items.Count;
            int depth = 0;
            Visit(group.Canvas.SceneObject, group.Canvas, group.Canvas, -1, -1, ref depth);
            group.ItemCount = items.Count - group.FirstItem;
        }
    }

    private void Visit(SceneObject node, Canvas groupCanvas, Canvas nearestCanvas, int clip, int alpha, ref int depth)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        // One walk over the node's components finds the first enabled one of each kind and its enabled graphics.
        Canvas? ownCanvas = null;
        CanvasGroup? group = null;
        Mask? mask = null;
        IClipRegion? region = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (ownCanvas is null && component is Canvas canvas)
            {
                ownCanvas = canvas;
            }

            if (group is null && component is CanvasGroup canvasGroup)
            {
                group = canvasGroup;
            }

            if (mask is null && component is Mask nodeMask)
            {
                mask = nodeMask;
            }

            if (component is Graphic graphic)
            {
                scratchGraphics.Add(graphic);
            }

            if (region is null && component is IClipRegion clipRegion)
            {
                region = clipRegion;
            }
        }

        if (ownCanvas is not null && !ReferenceEquals(ownCanvas, groupCanvas))
        {
            if (ownCanvas.OverrideSorting)
            {
                scratchGraphics.Clear();
                return;
            }

            nearestCanvas = ownCanvas;
        }

        if (group is not null)
        {
            alphas.Add(new AlphaNode(group, group.IgnoreParentGroups ? -1 : alpha));
            alpha = alphas.Count - 1;
        }

        foreach (var graphic in scratchGraphics)
        {
            graphic.Canvas = nearestCanvas;
            graphic.Depth = depth++;
            items.Add(new DrawItem(graphic, nearestCanvas, clip, alpha, mask is { ShowMaskGraphic: false }));
        }

        scratchGraphics.Clear();

        if (region is not null && node.Transform is RectTransform clipRect)
        {
            clips.Add(new ClipNode(region, clipRect, clip));
            clip = clips.Count - 1;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), groupCanvas, nearestCanvas, clip, alpha, ref depth);
        }
    }

    private static int CompareGroups(DrawGroup a, DrawGroup b)
    {
        int byLayer = a.Canvas.SortingLayer.CompareTo(b.Canvas.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        return byOrder != 0 ? byOrder : a.Canvas.EnableSequence.CompareTo(b.Canvas.EnableSequence);
    }

    private readonly record struct ClipNode(IClipRegion Region, RectTransform Rect, int Parent);

    private record struct AlphaNode(CanvasGroup Group, int Parent)
    {
        public float Alpha;
    }
}
