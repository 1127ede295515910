using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>An <see cref="EventSelectable"/> that raises <see cref="onClick"/> on a primary click or a submit.</summary>
public class EventButton : EventSelectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent onClick { get; } = new();

    /// <summary>The one way a click happens: raises <see cref="onClick"/> while active and interactable.</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        onClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        Press();
    }

    // The click is raised before the pressed look is shown.
    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (IsActive() && IsInteractable())
        {
            SetSelectionState(SelectionState.Pressed, true);
        }
    }
}
