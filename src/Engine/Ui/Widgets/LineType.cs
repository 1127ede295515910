namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How an input field treats lines and the Enter key.</summary>
public enum LineType
{
    /// <summary>One line; Enter ends the edit.</summary>
    SingleLine,

    /// <summary>Wrapped lines; Enter ends the edit.</summary>
    MultiLineSubmit,

    /// <summary>Wrapped lines; Enter starts a new line.</summary>
    MultiLineNewline,
}
