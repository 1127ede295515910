/*
 * Passes this node's size changes on to a fitter: the dimensions callback finds the nearest
 * ResizeLayoutFitter and calls its PerformResize, which totals its listed elements again.
 * Components are looked up on first use and then kept in fields.
 */
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Framework.Layout;

/// <summary>Asks the nearest <see cref="ResizeLayoutFitter"/> above it to resize whenever its own rect changes size.</summary>
public class ResizeLayoutElement : UiBehaviour
{
    private LayoutElement? m_Element;
    private RectTransform? m_RectTransform;
    private ResizeLayoutFitter? m_ParentLayout;
    /// <summary>
    /// Tells "not searched yet" from "searched and found none", so a null result is kept too and
    /// the parents are not walked on every size change.
    /// </summary>
    private bool parentLooked;

    /// <summary>The layout element on the same node, or null.</summary>
    public LayoutElement? Element => m_Element ??= GetComponent<LayoutElement>();

    public RectTransform rectTransform => m_RectTransform ??= RectTransform;

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        ParentLayout?.PerformResize();
    }

    private ResizeLayoutFitter? ParentLayout
    {
        get
        {
            if (!parentLooked)
            {
                parentLooked = true;
                m_ParentLayout = FindParentFitter();
            }

            return m_ParentLayout;
        }
    }

    private ResizeLayoutFitter? FindParentFitter()
    {
        // Starts at this node, so a fitter here wins over one higher up.
        for (Engine.Transform? node = Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<ResizeLayoutFitter>() is { } fitter)
            {
                return fitter;
            }
        }

        return null;
    }
}
