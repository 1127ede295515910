namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>What a validated field found of its text; 0 is a valid text.</summary>
public enum InputFieldValidationResult
{
    IsValid = 0,
    NotValid = 1,
    UnhandledValidationType = 2,
    NotUnique = 3,
    NotPermitted = 4,
    LengthInvalid = 5,
    MissingText = 6,
}
