namespace Zorvikar.Engine.Ui.Text;

/// <summary>How narrow a layout may make a label.</summary>
public enum TextMinimumWidth
{
    /// <summary>To nothing: the label wraps wherever it is squeezed.</summary>
    None,

    /// <summary>To its longest word: it wraps only between words.</summary>
    LongestWord,

    /// <summary>To its whole line: it never wraps.</summary>
    WholeLine,
}
