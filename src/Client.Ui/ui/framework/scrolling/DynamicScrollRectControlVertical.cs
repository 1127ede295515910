/*
 * Caps a scroll view's height at a limit and switches scrolling on only beyond it. The base class
 * calls AdjustContentSize, which measures the content and picks EnableScrolling or
 * DisableScrolling; each sets the layout sizes, the scroll view and its scrollbar, and undoes what
 * the other did. The layout element, scroll view and scrollbar are each optional and skipped when
 * null.
 */
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework.Scrolling;

/// <summary>Scrolls vertically only while the content is taller than <see cref="maxHeight"/>, and then is that tall itself.</summary>
public class DynamicScrollRectControlVertical : DynamicScrollRectControl
{
    /// <summary>In canvas units.</summary>
    public int maxHeight;

    /// <summary>
    /// Applied only while scrolling; the default of -1 leaves the flexible height unset.
    /// </summary>
    public float flexibleHeight = -1f;

    public override void AdjustContentSize()
    {
        if (contentTransform is null)
        {
            return;
        }

        // With maxHeight 400, content of 401 scrolls in a view 400 tall, while content of exactly
        // 400 does not scroll and gets unset sizes.
        if (contentTransform.Rect.Height > maxHeight)
        {
            EnableScrolling();
        }
        else
        {
            DisableScrolling();
        }
    }

    public virtual void EnableScrolling()
    {
        if (scrollViewLayoutElement is not null)
        {
            scrollViewLayoutElement.MinHeight = maxHeight;
            scrollViewLayoutElement.PreferredHeight = maxHeight;
            scrollViewLayoutElement.FlexibleHeight = flexibleHeight;
        }

        if (scrollRect is null)
        {
            return;
        }

        scrollRect.Enabled = true;
        // A permanent scrollbar is never hidden by DisableScrolling, so it needs no showing here.
        if (scrollRect.VerticalScrollbar is { } bar && scrollRect.VerticalScrollbarVisibility != ScrollbarVisibility.Permanent)
        {
            bar.SceneObject.SetActive(true);
        }
    }

    // Unset sizes let the scroll view take the content's natural height from its parent's layout.
    public virtual void DisableScrolling()
    {
        if (scrollViewLayoutElement is not null)
        {
            scrollViewLayoutElement.MinHeight = -1f;
            scrollViewLayoutElement.PreferredHeight = -1f;
            scrollViewLayoutElement.FlexibleHeight = -1f;
        }

        if (scrollRect is null)
        {
            return;
        }

        scrollRect.Enabled = false;
        if (scrollRect.VerticalScrollbar is not { } bar)
        {
            return;
        }

        if (scrollRect.VerticalScrollbarVisibility == ScrollbarVisibility.Permanent)
        {
            // The bar stays visible, so its handle is made to fill the whole track, as there is
            // nothing to scroll.
            bar.Size = 1f;
        }
        else
        {
            bar.SceneObject.SetActive(false);
        }
    }
}
