/*
 * Forwards the pointer drag events it receives to a carousel, and does nothing while container is
 * null.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>Hands the scroll view's drags to its carousel.</summary>
public class HudScrollingListScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public HudScrollingListBase? container;

    public void OnBeginDrag(PointerEventData eventData) => container?.OnBeginDrag();

    public void OnDrag(PointerEventData eventData) => container?.OnDrag();

    public void OnEndDrag(PointerEventData eventData)
    {
        if (container != null)
        {
            // Paging restarts at the card the drag left as current, so the view turns to it, and
            // its dot then fills from empty again.
            container.StartScrollingComponents();
            container.SetActiveScrollIndicator(container.currentDisplayComponent, true);
        }
    }
}
