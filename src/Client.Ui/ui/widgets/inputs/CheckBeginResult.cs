namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>Whether a server check started, and why not.</summary>
public enum CheckBeginResult
{
    Success = 0,
    MissingString = 1,
    ValueNotChanged = 2,
    InvalidState = 3,
    TaskValidateFail = 4,
}
