/*
 * Turns the engine's drag callbacks into three plain events, so listeners can follow a drag
 * without handling pointer data.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Framework.Scrolling;

/// <summary>Tells listeners when a drag begins on it, moves and ends.</summary>
public class PanelScrollingListScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action? OnDragEnd;

    public event Action? OnDragBegin;

    /// <summary>
    /// Comes for each drag callback between the begin and the end, without the position.
    /// </summary>
    public event Action? OnDragged;

    public void OnBeginDrag(PointerEventData eventData) => OnDragBegin?.Invoke();

    public void OnDrag(PointerEventData eventData) => OnDragged?.Invoke();

    public void OnEndDrag(PointerEventData eventData) => OnDragEnd?.Invoke();
}
