namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>The look of a plain input field.</summary>
public enum InputFieldState
{
    Default = 0,
    Active = 1,
    Error = 2,
}
