using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Framework.Layout;

/// <summary>
/// Stacks its children at one fixed size along one axis when asked (<see cref="RecalculateLayout"/>), for tables
/// that know their rows in advance; the layout system only reads the sizes it reports, never drives its children.
/// </summary>
public class PredefinedLayoutGroup : UiBehaviour, ILayoutElement
{
    public RectOffset padding = new();

    /// <summary>Gap between children.</summary>
    public float spacing;

    public Axis axis = Axis.Vertical;

    /// <summary>Every child's size along the axis.</summary>
    public float childSize;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float FlexibleWidth => 0f;

    public float FlexibleHeight => 0f;

    public int LayoutPriority => 0;

    public float PreferredWidth => axis == Axis.Vertical ? RectTransform.Rect.Width : StackedSize(padding.Left + padding.Right);

    public float PreferredHeight => axis == Axis.Horizontal ? RectTransform.Rect.Height : StackedSize(padding.Top + padding.Bottom);

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The number of child nodes that are not destroyed.</summary>
    public int GetChildCount()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (!Transform.GetChild(i).SceneObject.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Places every child that is not destroyed, inactive ones included, one after another from the padding.</summary>
    public void RecalculateLayout()
    {
        float position = axis == Axis.Vertical ? padding.Top : padding.Left;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.IsDestroyed)
            {
                continue;
            }

            var rect = child.SceneObject.EnsureRectTransform();
            if (axis == Axis.Vertical)
            {
                PlaceVertically(rect, position);
            }
            else
            {
                PlaceHorizontally(rect, position);
            }

            position += childSize + spacing;
        }
    }

    // Reported sizes count every child node: one destroyed this frame still takes its place until it is gone.
    private float StackedSize(int paddingTotal)
    {
        int n = Transform.ChildCount;
        return childSize * n + paddingTotal + spacing * (n - 1);
    }

    private void PlaceVertically(RectTransform rect, float position)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(rect.Pivot.X, 1);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, childSize);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -position - (1 - rect.Pivot.Y) * childSize);
    }

    // Anchored at the left edge, so that a position counted from padding.left is a distance from the left edge and
    // the children span what the reported preferred width measures.
    private void PlaceHorizontally(RectTransform rect, float position)
    {
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(0, 1);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(childSize, 0);
        rect.AnchoredPosition = new Vector2(rect.Pivot.X * childSize + position, rect.AnchoredPosition.Y);
    }
}
