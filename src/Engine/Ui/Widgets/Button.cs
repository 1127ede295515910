using System.Collections;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>A selectable that raises <see cref="OnClick"/> when clicked with the primary button or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    private Routine? submitLook;

    /// <summary>The listeners of a click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Raises <see cref="OnClick"/> when the button is active and interactable.</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        OnClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        Press();
    }

    /// <summary>Clicks, then shows the pressed look for the fade time before returning to the current state.</summary>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        DoStateTransition(SelectionState.Pressed, false);
        StopRoutine(submitLook);
        submitLook = StartRoutine(FinishSubmit());
    }

    private IEnumerator FinishSubmit()
    {
        yield return new WaitForSecondsRealtime(Colors.FadeDuration);
        submitLook = null;
        DoStateTransition(CurrentSelectionState, false);
    }
}
