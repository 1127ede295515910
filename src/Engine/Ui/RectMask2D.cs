using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// Clips everything below it to its rect, inset by <see cref="Padding"/> (left, bottom, right, top; a negative
/// padding lets the clip reach beyond the rect on that side). Raycasts outside the clip miss what is below.
/// </summary>
public sealed class RectMask2D : UiBehaviour, IClipRegion
{
    private Vector4 padding;

    public Vector4 Padding
    {
        get => padding;
        set => padding = value;
    }

    public Rect GetLocalClipRect()
    {
        var rect = RectTransform.Rect;
        return new Rect(
            rect.X + padding.X,
            rect.Y + padding.Y,
            rect.Width - padding.X - padding.Z,
            rect.Height - padding.Y - padding.W);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UiHierarchy.StructureChanged(RectTransform);
    }

    protected override void OnDisable()
    {
        UiHierarchy.StructureChanged(RectTransform);
        base.OnDisable();
    }
}
