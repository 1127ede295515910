/*
 * Snapshot of the six sizes, taken by LayoutRebuilder at the end of a pass; record equality aside,
 * its width and height triples are compared with the previous snapshot to decide whether the group
 * above needs relaying.
 */
namespace Zorvikar.Engine.Ui.Layout;

/// <summary>The minimum, preferred and flexible sizes an object reports on both axes.</summary>
internal readonly record struct LayoutSizes(float MinWidth, float PreferredWidth, float FlexibleWidth, float MinHeight, float PreferredHeight, float FlexibleHeight)
{
    public static LayoutSizes Of(RectTransform rect)
    {
        LayoutUtility.GetSizes(rect, Axis.Horizontal, out float minWidth, out float preferredWidth, out float flexibleWidth);
        LayoutUtility.GetSizes(rect, Axis.Vertical, out float minHeight, out float preferredHeight, out float flexibleHeight);
        return new LayoutSizes(minWidth, preferredWidth, flexibleWidth, minHeight, preferredHeight, flexibleHeight);
    }
}
