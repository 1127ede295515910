namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>A validated field's report: the text, what its rule found, and what made it report.</summary>
public delegate void InputValidatedValueChangeHandler(string text, InputFieldValidationResult result, InputValueChangeSource source);
