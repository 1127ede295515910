using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A text field's end of editing as a submit, only when the submit key ended it.</summary>
public static class InputFieldExtensions
{
    public const string SubmitButton = "Submit";

    /// <summary>Calls <paramref name="action"/> with the text when an edit ends on the submit key; leaving the field otherwise does nothing.</summary>
    public static Action<string> AddEndEditSubmit(this InputField inputField, Action<string> action)
    {
        void OnEndEdit(string text)
        {
            if (Input.GetButtonDown(SubmitButton))
            {
                action(text);
            }
        }

        inputField.OnEndEdit.AddListener(OnEndEdit);
        return OnEndEdit;
    }

    public static void RemoveEndEditSubmit(this InputField inputField, Action<string> handler) => inputField.OnEndEdit.RemoveListener(handler);
}
