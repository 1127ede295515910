namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Lays out its children in one row or one column, with spacing, size control and expansion per axis.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childScaleWidth;
    private bool childScaleHeight;
    private bool reverseArrangement;

    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing { get => spacing; set => SetProperty(ref spacing, value); }

    /// <summary>Children take at least a flexible width of 1, so they share the surplus width.</summary>
    public bool ChildForceExpandWidth { get => childForceExpandWidth; set => SetProperty(ref childForceExpandWidth, value); }

    /// <summary>Children take at least a flexible height of 1, so they share the surplus height.</summary>
    public bool ChildForceExpandHeight { get => childForceExpandHeight; set => SetProperty(ref childForceExpandHeight, value); }

    /// <summary>The group sets the children's widths from their layout sizes; otherwise their own widths are kept.</summary>
    public bool ChildControlWidth { get => childControlWidth; set => SetProperty(ref childControlWidth, value); }

    /// <summary>The group sets the children's heights from their layout sizes; otherwise their own heights are kept.</summary>
    public bool ChildControlHeight { get => childControlHeight; set => SetProperty(ref childControlHeight, value); }

    /// <summary>The children's x scale multiplies their sizes when measuring and placing.</summary>
    public bool ChildScaleWidth { get => childScaleWidth; set => SetProperty(ref childScaleWidth, value); }

    /// <summary>The children's y scale multiplies their sizes when measuring and placing.</summary>
    public bool ChildScaleHeight { get => childScaleHeight; set => SetProperty(ref childScaleHeight, value); }

    /// <summary>The children are stacked from the last to the first, so the last child comes first in the row or column.</summary>
    public bool ReverseArrangement { get => reverseArrangement; set => SetProperty(ref reverseArrangement, value); }

    /// <summary>Computes the group's sizes on an axis; <paramref name="isVertical"/> tells whether the children stack vertically.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;

        float totalMin = combinedPadding;
        float totalPreferred = combinedPadding;
        float totalFlexible = 0f;
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (useScale)
            {
                float scale = child.LocalScale[axis];
                min *= scale;
                preferred *= scale;
                flexible *= scale;
            }

            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Sizes and places the children on an axis within the group's current rect.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Rect.Size[axis];
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;

        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                PlaceAcross(child, axis, size, innerSize, min, preferred, flexible);
            }

            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0f;
        float totalPreferred = GetTotalPreferredSize(axis);
        float totalFlexible = GetTotalFlexibleSize(axis);
        float totalMin = GetTotalMinSize(axis);
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else if (totalFlexible > 0f)
            {
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        float minMaxLerp = 0f;
        if (totalMin != totalPreferred)
        {
            minMaxLerp = UiMath.Clamp01((size - totalMin) / (totalPreferred - totalMin));
        }

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[reverseArrangement ? children.Count - 1 - i : i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? child.LocalScale[axis] : 1f;
            float childSize = UiMath.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxisWithScale(child, axis, pos, childSize, scale);
            }
            else
            {
                float offsetInCell = (childSize - child.SizeDelta[axis]) * alignment;
                SetChildAlongAxisWithScale(child, axis, pos + offsetInCell, scale);
            }

            pos += childSize * scale + spacing;
        }
    }

    /// <summary>
    /// Takes in new sizes that one child reports across the stacking direction (<paramref name="axis"/>) by placing
    /// that child alone: only when the group's own sizes on that axis stay as they were and the child keeps its size,
    /// which leaves every other child where a whole pass would put it. False, with nothing changed, otherwise.
    /// </summary>
    private protected bool PlaceAcrossAlone(RectTransform child, int axis, bool isVertical, float oldMin, float oldPreferred, float oldFlexible)
    {
        bool alongOtherAxis = isVertical ^ (axis == 1);
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        if (!alongOtherAxis || !controlSize || useScale)
        {
            return false;
        }

        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        oldPreferred = MathF.Max(oldMin, oldPreferred);
        if (forceExpand)
        {
            oldFlexible = MathF.Max(oldFlexible, 1f);
        }

        GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
        if (!KeepsMaximum(oldMin + combinedPadding, min + combinedPadding, GetTotalMinSize(axis))
            || !KeepsMaximum(oldPreferred + combinedPadding, preferred + combinedPadding, GetTotalPreferredSize(axis))
            || !KeepsMaximum(oldFlexible, flexible, GetTotalFlexibleSize(axis)))
        {
            return false;
        }

        float size = RectTransform.Rect.Size[axis];
        float innerSize = size - combinedPadding;
        if (Clamp(innerSize, min, flexible > 0f ? size : preferred) != child.Rect.Size[axis])
        {
            return false;
        }

        PlaceAcross(child, axis, size, innerSize, min, preferred, flexible);
        return true;
    }

    // Across the stacking direction a group's size is the largest of its children's: it stays when the child's value
    // is unchanged, or when the child did not hold the largest and does not pass it now.
    private static bool KeepsMaximum(float oldValue, float newValue, float maximum) =>
        newValue == oldValue || (oldValue < maximum && newValue <= maximum);

    // Sizes and places one child across the stacking direction, within the group's current rect (its size on the axis
    // and that size less the padding).
    private void PlaceAcross(RectTransform child, int axis, float size, float innerSize, float min, float preferred, float flexible)
    {
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        float scale = useScale ? child.LocalScale[axis] : 1f;
        float required = Clamp(innerSize, min, flexible > 0f ? size : preferred);
        float start = GetStartOffset(axis, required * scale);
        if (controlSize)
        {
            SetChildAlongAxisWithScale(child, axis, start, required, scale);
        }
        else
        {
            float offsetInCell = (required - child.SizeDelta[axis]) * GetAlignmentOnAxis(axis);
            SetChildAlongAxisWithScale(child, axis, start + offsetInCell, scale);
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            LayoutUtility.GetSizes(child, (Axis)axis, out min, out preferred, out flexible);
        }

        if (forceExpand)
        {
            flexible = MathF.Max(flexible, 1f);
        }
    }

    // Clamp that lets the lower bound win when the bounds cross, as a child's minimum must.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
