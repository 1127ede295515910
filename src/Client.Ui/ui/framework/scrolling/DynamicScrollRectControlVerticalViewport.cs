using System.Numerics;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Framework.Scrolling;

/// <summary>
/// The vertical control for a scroll view whose viewport is laid out by groups while it does not scroll and
/// stretched over the scroll view while it does, with a fitter for each state.
/// </summary>
public class DynamicScrollRectControlVerticalViewport : DynamicScrollRectControlVertical
{
    public VerticalLayoutGroup? scrollRectLayoutGroup;
    public RectTransform? viewportTransform;
    public VerticalLayoutGroup? viewportLayoutGroup;
    public bool setViewportToStretch = true;
    public ContentSizeFitter? scrollEnabledFitter;
    public ContentSizeFitter? scrollDisabledFitter;

    public override void EnableScrolling()
    {
        base.EnableScrolling();
        SetEnabled(false);
        if (setViewportToStretch && viewportTransform is not null)
        {
            viewportTransform.AnchorMin = Vector2.Zero;
            viewportTransform.AnchorMax = Vector2.One;
            viewportTransform.AnchoredPosition = Vector2.Zero;
            viewportTransform.SizeDelta = Vector2.Zero;
        }
    }

    public override void DisableScrolling()
    {
        base.DisableScrolling();
        SetEnabled(true);
    }

    private void SetEnabled(bool groups)
    {
        if (scrollRectLayoutGroup is not null)
        {
            scrollRectLayoutGroup.Enabled = groups;
        }

        if (viewportLayoutGroup is not null)
        {
            viewportLayoutGroup.Enabled = groups;
        }

        if (scrollEnabledFitter is not null)
        {
            scrollEnabledFitter.Enabled = !groups;
        }

        if (scrollDisabledFitter is not null)
        {
            scrollDisabledFitter.Enabled = groups;
        }
    }
}
