using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Framework.Layout;

/// <summary>
/// Grows or shrinks its rect along one axis by the preferred sizes of listed elements, keeping the margin it had
/// beside them when it started (or after someone else resized it).
/// </summary>
public class ResizeLayoutFitter : UiBehaviour
{
    private Axis m_Axis = Axis.Vertical;
    private RectTransform? m_Rect;

    /// <summary>The smallest size along the axis.</summary>
    public int minSize;

    public ResizeLayoutElement?[]? layoutElements;

    /// <summary>The part of the size that does not come from the elements.</summary>
    public float offsetSize;

    /// <summary>Set while the fitter resizes itself, so its own resize is not taken as a new margin.</summary>
    public bool rectResizing;

    public Axis axis { get => m_Axis; set => m_Axis = value; }

    private RectTransform rectTransform => m_Rect ??= RectTransform;

    /// <summary>Resizes the rect to the elements' total plus the margin, never below <see cref="minSize"/>.</summary>
    public void PerformResize()
    {
        if (!Enabled)
        {
            return;
        }

        rectResizing = true;
        float size = MathF.Max(GetSize(false) + offsetSize, minSize);
        var delta = rectTransform.SizeDelta;
        rectTransform.SizeDelta = m_Axis == Axis.Horizontal ? new Vector2(size, delta.Y) : new Vector2(delta.X, size);
        rectResizing = false;
    }

    /// <summary>
    /// The elements' total along the axis: at start every element counts its preferred size; afterwards an inactive
    /// or disabled element counts its preferred size less what its rect already takes.
    /// </summary>
    public float GetSize(bool initial)
    {
        if (layoutElements is null)
        {
            return 0f;
        }

        float total = 0f;
        foreach (var element in layoutElements)
        {
            var layout = element?.Element;
            if (element is null || layout is null)
            {
                continue;
            }

            float preferred = m_Axis == Axis.Horizontal ? layout.PreferredWidth : layout.PreferredHeight;
            if (initial || element.IsActiveAndEnabled)
            {
                total += preferred;
            }
            else
            {
                var size = element.rectTransform.Rect.Size;
                total += preferred - (m_Axis == Axis.Horizontal ? size.X : size.Y);
            }
        }

        return total;
    }

    protected override void Start()
    {
        base.Start();
        MeasureOffset(GetSize(true), "Negative initial height for the layout components");
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        if (!rectResizing)
        {
            MeasureOffset(GetSize(false), "Negative height for the layout components");
        }
    }

    private void MeasureOffset(float total, string warning)
    {
        if (total < 0f)
        {
            EngineConsole.LogWarning(warning);
        }

        var size = rectTransform.Rect.Size;
        offsetSize = (m_Axis == Axis.Horizontal ? size.X : size.Y) - total;
    }
}
