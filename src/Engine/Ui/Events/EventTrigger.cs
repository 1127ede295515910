namespace Zorvikar.Engine.Ui.Events;

/// <summary>
/// Passes the events its object receives to listeners added per event kind, for objects that have no component of
/// their own to handle them (arrow buttons that scroll while held).
/// </summary>
/// <remarks>
/// An object with an event trigger handles every kind of event, so events stop at it instead of going on to its
/// parents, as they would with any handler.
/// </remarks>
public sealed class EventTrigger : UiBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, IUpdateSelectedHandler
{
    private readonly UiEvent<BaseEventData>?[] entries = new UiEvent<BaseEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The listeners of one kind of event, created on first use.</summary>
    public UiEvent<BaseEventData> this[EventTriggerType type] => entries[(int)type] ??= new UiEvent<BaseEventData>();

    /// <summary>Adds a listener for one kind of event.</summary>
    public void AddListener(EventTriggerType type, Action<BaseEventData> listener) => this[type].AddListener(listener);

    public void RemoveListener(EventTriggerType type, Action<BaseEventData> listener) => entries[(int)type]?.RemoveListener(listener);

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Raise(EventTriggerType.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    public void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);

    public void OnSelect(BaseEventData eventData) => Raise(EventTriggerType.Select, eventData);

    public void OnDeselect(BaseEventData eventData) => Raise(EventTriggerType.Deselect, eventData);

    public void OnMove(AxisEventData eventData) => Raise(EventTriggerType.Move, eventData);

    public void OnSubmit(BaseEventData eventData) => Raise(EventTriggerType.Submit, eventData);

    public void OnUpdateSelected(BaseEventData eventData) => Raise(EventTriggerType.UpdateSelected, eventData);

    private void Raise(EventTriggerType type, BaseEventData eventData) => entries[(int)type]?.Invoke(eventData);
}
