using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle through anchors, a pivot, an anchored position
/// and a size delta.
/// </summary>
/// <remarks>
/// The local position is the pivot's position in the parent's space; the anchored position is read from it against
/// the anchor reference point of the parent rectangle the rect was last placed in, so a direct write of
/// <see cref="Transform.LocalPosition"/> and a write of <see cref="AnchoredPosition"/> stay consistent. When a rectangle
/// changes, its children are re-placed at once, keeping their anchored positions, and every component of a rect whose
/// size changed hears <c>OnRectTransformDimensionsChange</c>.
/// </remarks>
public partial class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 sizeDelta = new(100f, 100f);
    private Rect rect = new(-50f, -50f, 100f, 100f);
    private Rect placedIn;
    private SceneObject? placedUnder;
    private bool placing;

    public RectTransform()
    {
        CountsForPlacement = true;
    }

    /// <summary>Normalised position in the parent rectangle of the lower left anchor.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetKeepingAnchoredPosition(ref anchorMin, value);
    }

    /// <summary>Normalised position in the parent rectangle of the upper right anchor.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetKeepingAnchoredPosition(ref anchorMax, value);
    }

    /// <summary>Normalised point of the rectangle it is placed and rotated around. Moving it keeps the anchored position, so the rectangle moves.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetKeepingAnchoredPosition(ref pivot, value);
    }

    /// <summary>Size of the rectangle relative to the distances between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetKeepingAnchoredPosition(ref sizeDelta, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference(placedIn);
        }
        set => Place(value);
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            var anchored = AnchoredPosition;
            return new Vector3(anchored, LocalPosition.Z);
        }
        set
        {
            var local = LocalPosition;
            LocalPosition = new Vector3(local.X, local.Y, value.Z);
            Place(new Vector2(value.X, value.Y));
        }
    }

    /// <summary>Offset of the lower left corner from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var anchored = AnchoredPosition;
            var offset = value - (anchored - sizeDelta * pivot);
            sizeDelta -= offset;
            Place(anchored + offset * (Vector2.One - pivot));
        }
    }

    /// <summary>Offset of the upper right corner from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var anchored = AnchoredPosition;
            var offset = value - (anchored + sizeDelta * (Vector2.One - pivot));
            sizeDelta += offset;
            Place(anchored + offset * pivot);
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is at the origin.</summary>
    public Rect Rect => rect;

    /// <summary>The component that drives some of this rect's properties (a layout group or fitter), or null.</summary>
    public object? DrivenBy { get; private set; }

    /// <summary>Which properties <see cref="DrivenBy"/> drives.</summary>
    public DrivenTransformProperties DrivenProperties { get; private set; }

    /// <summary>The parent as a rect transform, or null when the parent is a plain transform or there is none.</summary>
    public RectTransform? ParentRect => IsAttached ? Parent as RectTransform : null;

    /// <summary>Sets the size along one axis, keeping the anchors: the size delta absorbs the anchors' span.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var delta = sizeDelta;
        float span = ParentSize()[i] * (anchorMax[i] - anchorMin[i]);
        if (i == 0)
        {
            delta.X = size - span;
        }
        else
        {
            delta.Y = size - span;
        }

        SizeDelta = delta;
    }

    /// <summary>Anchors the rect to one edge of the parent, <paramref name="inset"/> units inside it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1f : 0f;
        var anchored = AnchoredPosition;
        float position = end ? -inset - size * (1f - pivot[axis]) : inset + size * pivot[axis];
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = anchor;
            sizeDelta.X = size;
            anchored.X = position;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = anchor;
            sizeDelta.Y = size;
            anchored.Y = position;
        }

        Place(anchored);
    }

    /// <summary>Kept for callers that flush pending rect changes; rects here are placed as soon as they change.</summary>
    public void ForceUpdateRectTransforms()
    {
    }

    internal void SetDriven(object driver, DrivenTransformProperties properties)
    {
        DrivenBy = driver;
        DrivenProperties = properties;
    }

    internal void ReleaseDriven(object driver)
    {
        if (ReferenceEquals(DrivenBy, driver))
        {
            DrivenBy = null;
            DrivenProperties = DrivenTransformProperties.None;
        }
    }

    /// <summary>Size of the parent rectangle; zero without a rect parent (a canvas root sets its own size delta).</summary>
    private Vector2 ParentSize() => ParentRect?.rect.Size ?? Vector2.Zero;

    private Vector2 AnchorReference(Rect parent)
    {
        var weight = anchorMin + (anchorMax - anchorMin) * pivot;
        return parent.Min + parent.Size * weight;
    }

    /// <summary>Changes one placing value; the anchored position is read before, so the rectangle moves or resizes around it.</summary>
    private void SetKeepingAnchoredPosition(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            var anchored = AnchoredPosition;
            field = value;
            Place(anchored);
        }
    }

    /// <summary>Recomputes the rectangle and the local position from the current parent and the given anchored position.</summary>
    private void Place(Vector2 anchored)
    {
        var parentRect = ParentRect?.rect ?? default;
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var newRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var oldRect = rect;
        rect = newRect;
        placedIn = parentRect;

        var reference = AnchorReference(parentRect);
        var local = LocalPosition;
        LocalPosition = new Vector3(reference + anchored, local.Z);

        if (newRect != oldRect)
        {
            OnRectChanged(oldRect, newRect.Size != oldRect.Size);
        }
    }

    private void OnRectChanged(Rect oldRect, bool sizeChanged)
    {
        if (!IsAttached)
        {
            return;
        }

        var sceneObject = SceneObject;
        sceneObject.Engine.PlacementChanged();
        for (int i = 0; i < sceneObject.ChildCount; i++)
        {
            if (sceneObject.GetChild(i).Transform is RectTransform child)
            {
                child.Place(child.AnchoredPositionIn(oldRect));
            }
        }

        if (sizeChanged && !placing)
        {
            placing = true;
            try
            {
                sceneObject.SendRectTransformDimensionsChange();
            }
            finally
            {
                placing = false;
            }
        }
    }

    private Vector2 AnchoredPositionIn(Rect parent)
    {
        var local = LocalPosition;
        return new Vector2(local.X, local.Y) - AnchorReference(parent);
    }

    /// <summary>
    /// Re-places the rect when its parent changed. The engine invalidates the world matrix right after a parent
    /// change and before it restores a kept world placement, so keeping the anchored position here gives the
    /// "local placement kept" result, and a restored world position then overrides it.
    /// </summary>
    protected internal override void InvalidateWorld()
    {
        if (IsAttached && !ReferenceEquals(SceneObject.Parent, placedUnder))
        {
            var anchored = AnchoredPosition;
            placedUnder = SceneObject.Parent;
            Place(anchored);
            UiHierarchy.StructureChanged(this);
        }

        base.InvalidateWorld();
    }

    /// <summary>A plain transform turned into a rect: its local x and y become the anchored position.</summary>
    protected internal override void CopyPlacementFrom(Transform previous)
    {
        base.CopyPlacementFrom(previous);
        placedUnder = SceneObject.Parent;
        var local = previous.LocalPosition;
        Place(new Vector2(local.X, local.Y));
    }

    /// <summary>Made with its object: placed as a rect that replaced a fresh plain transform, at the anchored origin.</summary>
    protected internal override void PlaceAsFirst()
    {
        placedUnder = SceneObject.Parent;
        Place(Vector2.Zero);
    }

    protected internal override void ResetPlacement(bool flat)
    {
        base.ResetPlacement(flat);
        Place(flat ? Vector2.Zero : AnchoredPositionIn(ParentRect?.rect ?? default));
    }

    protected internal override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        UiHierarchy.StructureChanged(this);
    }

    /// <summary>A child turning on or off changes its parent's layout as an added or removed child does.</summary>
    protected internal override void OnActiveInHierarchyChanged(bool active)
    {
        base.OnActiveInHierarchyChanged(active);
        UiHierarchy.ChildrenChanged(ParentRect);
        UiHierarchy.StructureChanged(this);
    }
}
