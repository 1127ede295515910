using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Framework.Layout;

/// <summary>
/// Lays out a fixed list of layout elements side by side by their minimum, preferred and flexible widths, without
/// padding, when asked (<see cref="RecalculateLayout"/>) or in a layout pass that finds it dirty; it reports the
/// sizes of its last pass to the layout system.
/// </summary>
public class SimpleHorizontalLayoutGroup : UiBehaviour, ILayoutElement, ILayoutController
{
    // One list for every group of a client, so a pass gathers components without allocating.
    private static readonly ContextLocal<List<ILayoutElement>> cachedList = new(static () => new List<ILayoutElement>());

    public ILayoutElement?[] layoutElements = [];

    public float spacing;

    /// <summary>The height reported as preferred.</summary>
    public float height;

    /// <summary>Only the column (left, centre, right) is used.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    private RectTransform? m_Rect;
    private bool dirty = true;

    public float minWidth { get; set; }

    public float preferredWidth { get; set; }

    public float flexibleWidth { get; set; }

    public float minHeight { get; set; }

    public float flexibleHeight { get; set; }

    public int layoutPriority { get; set; }

    public float MinWidth => minWidth;

    public float PreferredWidth => preferredWidth;

    public float FlexibleWidth => flexibleWidth;

    public float MinHeight => minHeight;

    public float PreferredHeight => height;

    public float FlexibleHeight => flexibleHeight;

    public int LayoutPriority => layoutPriority;

    private RectTransform rectTransform => m_Rect ??= RectTransform;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public void SetLayoutHorizontal()
    {
        if (dirty)
        {
            RecalculateLayout();
        }
    }

    public void SetLayoutVertical()
    {
    }

    /// <summary>Asks the next layout pass to lay the row out again.</summary>
    public void SetDirty()
    {
        dirty = true;
        if (IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetDirty();
    }

    protected override void OnTransformChildrenChanged()
    {
        base.OnTransformChildrenChanged();
        SetDirty();
    }

    /// <summary>Rebuilds <see cref="layoutElements"/> from the node's children in order, an empty slot for a child without one.</summary>
    public void CollectLayoutElements()
    {
        var elements = new ILayoutElement?[Transform.ChildCount];
        for (int i = 0; i < elements.Length; i++)
        {
            elements[i] = Transform.GetChild(i).SceneObject.GetComponent<ILayoutElement>();
        }

        layoutElements = elements;
    }

    /// <summary>Measures the elements, places them in a row and stores the row's minimum and preferred widths.</summary>
    public void RecalculateLayout()
    {
        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        bool measured = false;
        foreach (var element in layoutElements)
        {
            if (RectOf(element) is not { } rect)
            {
                continue;
            }

            var (min, preferred, flexible) = Measure(rect);
            totalMin += min + spacing;
            totalPreferred += preferred + spacing;
            totalFlexible += flexible;
            measured = true;
        }

        if (measured)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        totalPreferred = MathF.Max(totalMin, totalPreferred);
        Layout(totalMin, totalPreferred, totalFlexible);
        minWidth = totalMin;
        preferredWidth = totalPreferred;
        cachedList.Value.Clear();
        dirty = false;
    }

    private void Layout(float totalMin, float totalPreferred, float totalFlexible)
    {
        float available = rectTransform.Rect.Width;
        float multiplier = 0f, position = 0f;
        if (available > totalPreferred)
        {
            if (totalFlexible != 0f)
            {
                multiplier = (available - totalPreferred) / totalFlexible;
            }
            else
            {
                position = (available - totalPreferred) * ((int)childAlignment % 3 * 0.5f);
            }
        }

        float t = totalMin == totalPreferred ? 0f : Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        foreach (var element in layoutElements)
        {
            if (RectOf(element) is not { } rect)
            {
                continue;
            }

            var (min, preferred, flexible) = Measure(rect);
            float width = min + t * (preferred - min) + flexible * multiplier;
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(rect.Pivot.X * width + position, rect.AnchoredPosition.Y);
            position += width + spacing;
        }
    }

    private static RectTransform? RectOf(ILayoutElement? element) =>
        element is Component component && !component.IsDestroyed ? component.Transform as RectTransform : null;

    // Each child is measured with its own node's components; the shared list is only reused storage.
    private static (float Min, float Preferred, float Flexible) Measure(RectTransform rect)
    {
        cachedList.Value.Clear();
        rect.SceneObject.GetComponents(cachedList.Value);
        return (Pick(LayoutProperty.MinWidth), Pick(LayoutProperty.PreferredWidth), Pick(LayoutProperty.FlexibleWidth));
    }

    private static float Pick(LayoutProperty property)
    {
        float value = 0f;
        int priority = int.MinValue;
        foreach (var component in cachedList.Value)
        {
            if (component is Component { Enabled: false })
            {
                continue;
            }

            float candidate = property switch
            {
                LayoutProperty.MinWidth => component.MinWidth,
                LayoutProperty.PreferredWidth => component.PreferredWidth,
                _ => component.FlexibleWidth,
            };
            if (candidate < 0f)
            {
                continue;
            }

            if (component.LayoutPriority > priority || (component.LayoutPriority == priority && candidate > value))
            {
                value = candidate;
                priority = component.LayoutPriority;
            }
        }

        return value;
    }
}
