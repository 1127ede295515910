using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>
/// A long vertical list of rows of one height over a scroll view's content that makes only the rows in view, plus one
/// on each side, and moves them as the list scrolls: a row that leaves the view is put aside and is the next one to
/// come in, filled with that item. The items stay with the caller, which fills a row for an index when asked
/// (<see cref="Setup"/>); whatever a row shows of its item's state (a read mark, a selection) is therefore written by
/// that fill from the item's own state, never left on the row.
/// </summary>
/// <remarks>
/// The list places the rows itself, so its content has no layout group or size fitter: its height is set from the
/// item count. Index 0 is on top, or at the bottom with <see cref="lastOnTop"/>.
/// </remarks>
public sealed class RecyclingList : Component
{
    public ScrollRect? scrollRect;
    public float rowHeight = 100f;
    public float spacing;
    public RectOffset padding = new();

    /// <summary>The last item on top, the first at the bottom: a list kept oldest first shows the newest on top.</summary>
    public bool lastOnTop;

    // Pooled rows and the item index each is bound to, -1 for a row put aside; the two lists run in step.
    private readonly List<RectTransform> rows = [];
    private readonly List<int> boundIndices = [];
    private RectTransform? heldRow;
    private Func<RectTransform, RectTransform>? makeRow;
    private Action<RectTransform, int>? fillRow;
    private int itemCount;
    private bool listening;

    // The view's height and the scroll offset the rows in view were last worked out for.
    private float shownViewHeight = -1f;
    private float shownOffset = -1f;

    public int ItemCount => itemCount;

    /// <summary>Every row made so far, shown or put aside: the pool's size.</summary>
    public int PooledRowCount => rows.Count;

    private float Pitch => rowHeight + spacing;

    /// <summary>
    /// Gives the list its way to make a row under the content (<paramref name="make"/> returns the row's rect) and to
    /// fill a row with the item at an index (<paramref name="fill"/>).
    /// </summary>
    public void Setup(ScrollRect scroll, Func<RectTransform, RectTransform> make, Action<RectTransform, int> fill)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        if (listening && scrollRect != null)
        {
            scrollRect.OnValueChanged.RemoveListener(OnScrolled);
        }

        scrollRect = scroll;
        makeRow = make;
        fillRow = fill;
        scroll.OnValueChanged.AddListener(OnScrolled);
        listening = true;
        if (scroll.Content is { } content)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1f);
        }
    }

    /// <summary>Sets how many items the list has; every row in view is filled again, as the items may have moved.</summary>
    public void SetItemCount(int count)
    {
        itemCount = Math.Max(0, count);
        if (scrollRect?.Content is { } content)
        {
            float height = itemCount == 0 ? 0f : padding.Vertical + (itemCount * Pitch) - spacing;
            content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        }

        for (int i = 0; i < boundIndices.Count; i++)
        {
            boundIndices[i] = -1;
        }

        heldRow = null;
        UpdateRows();
    }

    /// <summary>
    /// Keeps the row bound to its item while the item is out of view, hidden, instead of giving it to another item: the
    /// row of a selection that others read stays the selection's. One row is held at a time; null lets it go, as does
    /// a new item count.
    /// </summary>
    public void Hold(RectTransform? row) => heldRow = row != null && rows.Contains(row) ? row : null;

    /// <summary>Destroys every row made, for a list whose rows are to be of another kind from now on.</summary>
    public void DestroyRows()
    {
        foreach (RectTransform row in rows)
        {
            Destroy(row.SceneObject);
        }

        rows.Clear();
        boundIndices.Clear();
        heldRow = null;
    }

    /// <summary>Fills every row in view again from its item, after the items changed in place.</summary>
    public void RefreshShownRows()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (boundIndices[i] >= 0)
            {
                fillRow?.Invoke(rows[i], boundIndices[i]);
            }
        }
    }

    /// <summary>The row showing the item at <paramref name="index"/>, when it is in view.</summary>
    public RectTransform? GetRow(int index)
    {
        int at = boundIndices.IndexOf(index);
        return at >= 0 && index >= 0 && rows[at].SceneObject.ActiveSelf ? rows[at] : null;
    }

    /// <summary>The index of the item a row shows (a held row's too while hidden); -1 for a row put aside or not of this list.</summary>
    public int IndexOf(RectTransform row)
    {
        int at = rows.IndexOf(row);
        return at >= 0 ? boundIndices[at] : -1;
    }

    /// <summary>The rows in view, from the first item to the last.</summary>
    public void GetShownRows(List<RectTransform> shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        shown.Clear();
        int lowest = int.MaxValue, highest = -1;
        foreach (int index in boundIndices)
        {
            if (index >= 0)
            {
                lowest = Math.Min(lowest, index);
                highest = Math.Max(highest, index);
            }
        }

        for (int index = lowest; index <= highest; index++)
        {
            if (GetRow(index) is { } row)
            {
                shown.Add(row);
            }
        }
    }

    /// <summary>Scrolls so that the item's row is at the top of the view (below the list's padding), as far as the list goes.</summary>
    public void ScrollTo(int index)
    {
        if (scrollRect?.Content is not { } content || itemCount == 0)
        {
            return;
        }

        float viewHeight = scrollRect.ViewRect.Rect.Height;
        float maxOffset = Math.Max(0f, content.SizeDelta.Y - viewHeight);
        // The row sits the list's top padding below the view's top, so the first item scrolls to the very top.
        float offset = Math.Clamp(SlotOf(Math.Clamp(index, 0, itemCount - 1)) * Pitch, 0f, maxOffset);
        scrollRect.StopMovement();
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, offset);
        UpdateRows();
    }

    // The scroll view reports a move, but not a view that got its first size in a layout after the list was filled,
    // nor a resize it saw no change of: the list looks for itself once a frame, at the cost of two comparisons.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (scrollRect?.Content is { } content
            && (scrollRect.ViewRect.Rect.Height != shownViewHeight || Math.Max(0f, content.AnchoredPosition.Y) != shownOffset))
        {
            UpdateRows();
        }
    }

    protected override void OnDestroy()
    {
        if (listening && scrollRect != null)
        {
            scrollRect.OnValueChanged.RemoveListener(OnScrolled);
        }

        base.OnDestroy();
    }

    private void OnScrolled(Vector2 _) => UpdateRows();

    // Index and slot (the place from the top) are the same unless the last item is on top.
    private int SlotOf(int index) => lastOnTop ? itemCount - 1 - index : index;

    /// <summary>Puts aside the rows whose places left the view, then fills a row for each place that came in.</summary>
    private void UpdateRows()
    {
        if (scrollRect?.Content is not { } content || fillRow == null || makeRow == null)
        {
            return;
        }

        // Before its first layout the view has no height and shows no row: the scroll view reports its first bounds
        // in the frame's late step, before that frame's layout places the rows made then.
        float viewHeight = scrollRect.ViewRect.Rect.Height;
        // The places that overlap the view, and one more on each side ready for the next step of a scroll.
        float offset = Math.Max(0f, content.AnchoredPosition.Y);
        shownViewHeight = viewHeight;
        shownOffset = offset;
        int first = Math.Max(0, (int)MathF.Floor((offset - padding.Top - rowHeight) / Pitch));
        int last = viewHeight <= 0f ? -1 : Math.Min(itemCount - 1, (int)MathF.Ceiling((offset + viewHeight - padding.Top) / Pitch));
        for (int i = 0; i < rows.Count; i++)
        {
            int index = boundIndices[i];
            bool inView = index >= 0 && index < itemCount && SlotOf(index) >= first && SlotOf(index) <= last;
            if (index >= 0 && !inView && (rows[i] != heldRow || index >= itemCount))
            {
                boundIndices[i] = -1;
            }
            else if (!inView && rows[i] == heldRow && rows[i].SceneObject.ActiveSelf)
            {
                rows[i].SceneObject.SetActive(false);
            }
        }

        for (int slot = first; slot <= last; slot++)
        {
            int index = SlotOf(slot);
            int bound = boundIndices.IndexOf(index);
            if (bound >= 0)
            {
                // The held row coming back into view shows again where its item is.
                if (!rows[bound].SceneObject.ActiveSelf)
                {
                    Place(rows[bound], slot);
                    rows[bound].SceneObject.SetActive(true);
                }

                continue;
            }

            int free = boundIndices.IndexOf(-1);
            if (free < 0)
            {
                RectTransform made = makeRow(content);
                rows.Add(made);
                boundIndices.Add(-1);
                free = rows.Count - 1;
            }

            boundIndices[free] = index;
            RectTransform row = rows[free];
            Place(row, slot);
            fillRow(row, index);
            if (!row.SceneObject.ActiveSelf)
            {
                row.SceneObject.SetActive(true);
            }
        }

        for (int i = 0; i < rows.Count; i++)
        {
            if (boundIndices[i] < 0 && rows[i].SceneObject.ActiveSelf)
            {
                rows[i].SceneObject.SetActive(false);
            }
        }
    }

    private void Place(RectTransform row, int slot)
    {
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = Vector2.One;
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(-padding.Horizontal, rowHeight);
        row.AnchoredPosition = new Vector2((padding.Left - padding.Right) / 2f, -(padding.Top + (slot * Pitch)));
    }
}
