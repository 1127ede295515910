using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>An input field that reports when the player confirms the keyboard: Enter in the focused field here.</summary>
public class SubmitInputField : InputField
{
    public event Action? onKeyboardDone;

    protected override void Awake()
    {
        base.Awake();
        OnSubmit.AddListener(RaiseKeyboardDone);
    }

    protected override void OnDestroy()
    {
        OnSubmit.RemoveListener(RaiseKeyboardDone);
        base.OnDestroy();
    }

    private void RaiseKeyboardDone(string _) => onKeyboardDone?.Invoke();
}
