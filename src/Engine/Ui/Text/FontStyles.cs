namespace Zorvikar.Engine.Ui.Text;

/// <summary>Style flags of a label.</summary>
[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,

    /// <summary>Shows every character upper-cased (the text itself is kept).</summary>
    UpperCase = 2,

    /// <summary>An oblique face: the regular face leaned to the right as it is drawn.</summary>
    Italic = 4,
}
