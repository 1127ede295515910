using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// Fluent placement of a rect in its parent: each call sets a few of the rect's fields and returns the rect,
/// so a placement reads as one chain (<c>rect.Stretch(top: 120f).WithPivot(new Vector2(0.5f, 1f))</c>).
/// </summary>
public static class RectTransformPlacement
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Stretches the rect over its parent, each edge inset by that many units (negative insets reach outside).</summary>
    public static RectTransform Stretch(this RectTransform rect, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        rect.Place(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>Anchors the rect between two relative points of its parent, with the units its corners lie off them.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>A rect of a fixed size centred on one relative point of its parent, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Centre(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = Middle;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>Sets the anchors, keeping the anchored position and the size delta.</summary>
    public static RectTransform WithAnchors(this RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        return rect;
    }

    /// <summary>Sets the size delta: the size itself where the anchors meet, what the rect adds to the anchors' span elsewhere.</summary>
    public static RectTransform WithSize(this RectTransform rect, Vector2 size)
    {
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform WithSize(this RectTransform rect, float width, float height) => rect.WithSize(new Vector2(width, height));

    /// <summary>Sets the pivot, keeping the anchored position, so the rect moves around its new pivot point.</summary>
    public static RectTransform WithPivot(this RectTransform rect, Vector2 pivot)
    {
        rect.Pivot = pivot;
        return rect;
    }

    /// <summary>Sets where the pivot lies off the anchors' reference point.</summary>
    public static RectTransform WithPosition(this RectTransform rect, Vector2 anchoredPosition)
    {
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }
}
