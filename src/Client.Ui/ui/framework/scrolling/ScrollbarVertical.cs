using System.Collections;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework.Scrolling;

/// <summary>
/// Greys out a vertical scrollbar while its content fits the viewport: the view goes back to the top and the bar
/// can neither be dragged nor shows a handle. Beside an <see cref="EventScrollRect"/> it restyles after every layout.
/// </summary>
public class ScrollbarVertical : Component
{
    public ScrollRect? scrollRect;
    public Scrollbar? scrollbar;
    public RectTransform? viewportTransform;
    public RectTransform? contentTransform;

    public Scrollbar? GetScrollbar() => scrollbar;

    protected override void Awake()
    {
        base.Awake();
        scrollbar = GetComponent<Scrollbar>();
        if (scrollRect is null)
        {
            return;
        }

        viewportTransform = scrollRect.ViewRect;
        contentTransform = scrollRect.Content;
        if (scrollRect is EventScrollRect)
        {
            // Kept for the hub's life; the handler ignores events once this component is gone.
            CorePlayerEvents.HandlePlayerEvents(events => events.UIEvent += OnUIEvent);
        }
    }

    public void SetStyle()
    {
        if (scrollRect is null)
        {
            return;
        }

        if (contentTransform is null || viewportTransform is null || contentTransform.Rect.Height > viewportTransform.Rect.Height)
        {
            SetActiveStyle();
        }
        else
        {
            SetInactiveStyle();
        }
    }

    /// <summary>Restyles at the end of this frame, after its layout.</summary>
    public void DelayedSetStyle()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(SetStyleAtEndOfFrame());
        }
        else
        {
            Cadencer.Start(SetStyleAtEndOfFrame());
        }
    }

    private IEnumerator SetStyleAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (!IsDestroyed)
        {
            SetStyle();
        }
    }

    private void OnUIEvent(object? sender, UIEventArgs args)
    {
        if (!IsDestroyed && args is ScrollRectLayoutUpdateEventArgs layout && scrollRect is not null && ReferenceEquals(layout.source, scrollRect))
        {
            SetStyle();
        }
    }

    private void SetActiveStyle()
    {
        if (scrollbar is null)
        {
            return;
        }

        scrollbar.Interactable = true;
        scrollbar.HandleRect?.SceneObject.SetActive(true);
    }

    private void SetInactiveStyle()
    {
        scrollRect!.VerticalNormalizedPosition = 1f;
        if (scrollbar is null)
        {
            return;
        }

        scrollbar.Interactable = false;
        scrollbar.HandleRect?.SceneObject.SetActive(false);
    }
}
