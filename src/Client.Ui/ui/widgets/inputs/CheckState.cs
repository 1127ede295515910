namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>What the server said of one property of the checked text; unknown until it answers.</summary>
public enum CheckState : byte
{
    Valid = 0,
    Invalid = 1,
    Unknown = 2,
}
