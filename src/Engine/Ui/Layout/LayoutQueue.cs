namespace Zorvikar.Engine.Ui.Layout;

/// <summary>
/// The layout roots waiting for a rebuild. A root marked while the rebuild runs is taken in the same pass unless it
/// was already rebuilt in it, so a layout that resizes itself settles instead of rebuilding every frame.
/// </summary>
internal sealed class LayoutQueue
{
    private static readonly Comparison<RectTransform> ByDepth = (a, b) => Depth(a).CompareTo(Depth(b));

    private readonly List<RectTransform> roots = new();
    private readonly HashSet<RectTransform> queued = new();

    public bool IsRebuilding { get; private set; }

    /// <summary>Number of root rebuilds run so far (tests read it to see that clean layouts are left alone).</summary>
    public int RebuildCount { get; private set; }

    public int PendingCount => roots.Count;

    /// <summary>Number of objects whose layout controllers have run so far (tests read it to see how much a change relays).</summary>
    public int RelaidCount { get; private set; }

    internal void CountRelaid() => RelaidCount++;

    public void MarkRoot(RectTransform root)
    {
        if (queued.Add(root))
        {
            roots.Add(root);
        }
    }

    public void Rebuild()
    {
        if (roots.Count == 0 || IsRebuilding)
        {
            return;
        }

        IsRebuilding = true;
        try
        {
            // Parents first, so a child root sees its parent's final rect.
            roots.Sort(ByDepth);
            for (int i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                if (root.IsDestroyed || !root.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                RebuildCount++;
                LayoutRebuilder.RebuildClimbing(root, this);
            }
        }
        finally
        {
            roots.Clear();
            queued.Clear();
            IsRebuilding = false;
        }
    }

    private static int Depth(RectTransform rect)
    {
        if (rect.IsDestroyed)
        {
            return 0;
        }

        int depth = 0;
        for (var node = rect.SceneObject.Parent; node is not null; node = node.Parent)
        {
            depth++;
        }

        return depth;
    }
}
