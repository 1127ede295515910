/*
 * Reduces the layout elements on one object to a single number per size, reading the array cached
 * in its LayoutNode and skipping components that are not active and enabled. GetLayoutProperty
 * resolves one size and also names the element that supplied it; GetSizes resolves the three sizes
 * of an axis in one walk, which LayoutSizes.Of does for both axes. Both must keep the same
 * selection rules, or a size would depend on which route read it. No result is stored here, and
 * the rebuilder runs the elements' CalculateLayoutInput methods before it takes its sizes.
 */
namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Reads the layout sizes of a rect from its layout elements (highest priority, then largest value; negatives ignored).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>The preferred size, never below the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, LayoutProperty.MinWidth, 0f, out _);

    /// <summary>
    /// Minimum and preferred are resolved in separate walks, so they may come from different
    /// elements: a minimum of 50 beside a preferred width of 30 gives 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, LayoutProperty.MinWidth, 0f, out _), GetLayoutProperty(rect, LayoutProperty.PreferredWidth, 0f, out _));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, LayoutProperty.FlexibleWidth, 0f, out _);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, LayoutProperty.MinHeight, 0f, out _);

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, LayoutProperty.MinHeight, 0f, out _), GetLayoutProperty(rect, LayoutProperty.PreferredHeight, 0f, out _));

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, LayoutProperty.FlexibleHeight, 0f, out _);

    /// <summary>
    /// The value of <paramref name="property"/> among the enabled layout elements of the rect: the highest priority
    /// wins, values below 0 are ignored, the larger value wins between equal priorities; <paramref name="defaultValue"/>
    /// when none qualifies.
    /// </summary>
    public static float GetLayoutProperty(RectTransform? rect, LayoutProperty property, float defaultValue, out ILayoutElement? source)
    {
        source = null;
        // A null or destroyed rect yields 0 whatever defaultValue is, with a null source.
        if (rect is null || rect.IsDestroyed)
        {
            return 0f;
        }

        float result = defaultValue;
        // Starting at the lowest int lets the first qualifying element of any higher priority
        // replace defaultValue, even with a smaller value.
        int maxPriority = int.MinValue;
        var elements = LayoutNode.Of(rect.SceneObject).Elements;
        for (int i = 0; i < elements.Length; i++)
        {
            var (component, element) = elements[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            int priority = element.LayoutPriority;
            if (priority < maxPriority)
            {
                continue;
            }

            float value = Read(element, property);
            // Skipped before maxPriority is raised, so an element can abstain from one size: if
            // priority 2 reports -1 and priority 1 reports 40, the result is 40.
            if (value < 0f)
            {
                continue;
            }

            // A higher priority replaces the result even when its value is smaller: 100 at
            // priority 0 gives way to 60 at priority 1.
            if (priority > maxPriority)
            {
                result = value;
                maxPriority = priority;
                source = element;
            }
            else if (value > result)
            {
                // Only a strictly larger value gets here, so between equal values at equal
                // priority the earlier component stays the source.
                result = value;
                source = element;
            }
        }

        return result;
    }

    /// <summary>
    /// The minimum, preferred (never below the minimum) and flexible sizes on one axis in a single pass over the
    /// rect's layout elements, by the same rules as <see cref="GetLayoutProperty"/>; layout groups measure every child
    /// this way.
    /// </summary>
    public static void GetSizes(RectTransform rect, Axis axis, out float min, out float preferred, out float flexible)
    {
        min = preferred = flexible = 0f;
        if (rect.IsDestroyed)
        {
            return;
        }

        bool horizontal = axis == Axis.Horizontal;
        // Each size keeps its own highest priority, because an element may win the minimum yet
        // report a negative flexible size and leave that to another.
        int minPriority = int.MinValue, preferredPriority = int.MinValue, flexiblePriority = int.MinValue;
        var elements = LayoutNode.Of(rect.SceneObject).Elements;
        for (int i = 0; i < elements.Length; i++)
        {
            var (component, element) = elements[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            int priority = element.LayoutPriority;
            Take(ref min, ref minPriority, priority, horizontal ? element.MinWidth : element.MinHeight);
            Take(ref preferred, ref preferredPriority, priority, horizontal ? element.PreferredWidth : element.PreferredHeight);
            Take(ref flexible, ref flexiblePriority, priority, horizontal ? element.FlexibleWidth : element.FlexibleHeight);
        }

        // Raised only after the walk, since a later element can still change either value.
        preferred = MathF.Max(min, preferred);

        static void Take(ref float result, ref int maxPriority, int priority, float value)
        {
            if (priority < maxPriority || value < 0f)
            {
                return;
            }

            if (priority > maxPriority)
            {
                result = value;
                maxPriority = priority;
            }
            else if (value > result)
            {
                result = value;
            }
        }
    }

    /// <summary>
    /// An undefined property reads as -1, which the caller ignores like any negative value, so its
    /// default stands.
    /// </summary>
    private static float Read(ILayoutElement element, LayoutProperty property) => property switch
    {
        LayoutProperty.MinWidth => element.MinWidth,
        LayoutProperty.PreferredWidth => element.PreferredWidth,
        LayoutProperty.FlexibleWidth => element.FlexibleWidth,
        LayoutProperty.MinHeight => element.MinHeight,
        LayoutProperty.PreferredHeight => element.PreferredHeight,
        LayoutProperty.FlexibleHeight => element.FlexibleHeight,
        _ => -1f,
    };
}
