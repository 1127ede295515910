using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

// The visibility test and the two scans that apply it.
public partial class VisibilityScrollRect
{
    private Matrix4x4 worldToView;

    /// <summary>
    /// Tests the content's child at <paramref name="index"/> against the view and moves it into or out of the
    /// visible set; null when the child is not a rect (a scan goes past it), else whether it is in view.
    /// </summary>
    protected virtual bool? HandleChildVisibility(int index)
    {
        if (Content!.GetChild(index) is not RectTransform child)
        {
            return null;
        }

        bool visible = Overlaps(CalculateBoundsRect(child));
        int position = visibleChildIndices.IndexOf(index);
        if (visible && position < 0)
        {
            visibleChildIndices.Add(index);
            enteredChildIndices.Add(index);
        }
        else if (!visible && position >= 0)
        {
            visibleChildIndices.RemoveAt(position);
            exitedChildIndices.Add(index);
        }

        return visible;
    }

    // Only children that overlap by some amount count: one that merely touches an edge is out of view.
    private bool Overlaps(Rect child) =>
        m_ViewRectBounds.Y < child.YMax && m_ViewRectBounds.X < child.XMax && child.X < m_ViewRectBounds.XMax && child.Y < m_ViewRectBounds.YMax;

    /// <summary>The child's rectangle in the viewport's space, as the box around its four corners.</summary>
    private Rect CalculateBoundsRect(RectTransform child)
    {
        var rect = child.Rect;
        var toView = child.LocalToWorldMatrix * worldToView;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Widen(new Vector2(rect.X, rect.Y), toView, ref min, ref max);
        Widen(new Vector2(rect.X, rect.YMax), toView, ref min, ref max);
        Widen(new Vector2(rect.XMax, rect.YMax), toView, ref min, ref max);
        Widen(new Vector2(rect.XMax, rect.Y), toView, ref min, ref max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void Widen(Vector2 corner, Matrix4x4 toView, ref Vector2 min, ref Vector2 max)
    {
        var point = Vector3.Transform(new Vector3(corner, 0f), toView);
        min = Vector2.Min(min, new Vector2(point.X, point.Y));
        max = Vector2.Max(max, new Vector2(point.X, point.Y));
    }

    /// <summary>Tests every child, from the last sibling to the first.</summary>
    private void UpdateVisibleSet()
    {
        for (int i = Content!.ChildCount - 1; i >= 0; i--)
        {
            HandleChildVisibility(i);
        }
    }

    /// <summary>
    /// Scans outwards from the middle of the last visible run until the run ends on each side, then re-tests the
    /// previously visible children neither direction reached, so far-away ones leave the set.
    /// </summary>
    private void UpdateVisibleSetInList()
    {
        int count = Content!.ChildCount;
        remainderIndicesToRemove.Clear();
        remainderIndicesToRemove.AddRange(visibleChildIndices);
        int lowest = int.MaxValue, highest = int.MinValue;
        foreach (int index in visibleChildIndices)
        {
            lowest = Math.Min(lowest, index);
            highest = Math.Max(highest, index);
        }

        lowest = Math.Min(lowest, count);
        int start = (lowest + highest) / 2;
        var scan = new ListScan(count);
        for (int i = start; i < count && Visit(i, ref scan); i++)
        {
        }

        for (int i = Math.Min(start, count) - 1; i >= 0 && Visit(i, ref scan); i--)
        {
        }

        for (int i = 0; i < remainderIndicesToRemove.Count; i++)
        {
            int index = remainderIndicesToRemove[i];
            if (index < count)
            {
                HandleChildVisibility(index);
            }
        }

        remainderIndicesToRemove.Clear();
    }

    // False when the scan in this direction should stop.
    private bool Visit(int index, ref ListScan scan)
    {
        remainderIndicesToRemove.Remove(index);
        bool? visible = HandleChildVisibility(index);
        if (visible is null)
        {
            return true;
        }

        if (visible.Value)
        {
            scan.HasEncounteredVisible = true;
            scan.LowestVisibleIndex = Math.Min(scan.LowestVisibleIndex, index);
            scan.HighestVisibleIndex = Math.Max(scan.HighestVisibleIndex, index);
            return true;
        }

        return !scan.HasEncounteredVisible || (index >= scan.LowestVisibleIndex && index <= scan.HighestVisibleIndex);
    }

    private struct ListScan(int childCount)
    {
        public bool HasEncounteredVisible;
        public int LowestVisibleIndex = childCount;
        public int HighestVisibleIndex = -1;
    }
}
