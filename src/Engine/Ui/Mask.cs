namespace Zorvikar.Engine.Ui;

/// <summary>
/// Clips everything below it to its rect (the viewport of a scroll view). Clipping is rectangular: a sprite's shape
/// does not cut the children. <see cref="ShowMaskGraphic"/> decides whether the graphic on the same object draws.
/// </summary>
public sealed class Mask : UiBehaviour, IClipRegion
{
    private bool showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set
        {
            if (showMaskGraphic != value)
            {
                showMaskGraphic = value;
                UiHierarchy.StructureChanged(RectTransform);
            }
        }
    }

    public Rect GetLocalClipRect() => RectTransform.Rect;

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
