namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// One visible element of parsed text: a character (a full code point, never half a surrogate pair)
/// or an inline sprite, with the style that the tags around it gave it. <see cref="Size"/> is 0 for the label's own
/// size, else a size in the label's units or, with <see cref="SizeRelative"/>, a fraction of the label's size;
/// <see cref="Indent"/> is the fraction of the line's width the element starts at or after.
/// </summary>
public readonly record struct TextElement(
    TextElementKind Kind,
    int Codepoint,
    bool Bold,
    bool HasColor,
    uint Rgba,
    int LinkIndex,
    int SpriteIndex,
    bool Italic = false,
    float Size = 0f,
    bool SizeRelative = false,
    float Indent = 0f,
    bool Underline = false)
{
    /// <summary>The element's font size in a label whose own size is <paramref name="labelSize"/>.</summary>
    public float FontSize(float labelSize) => Size <= 0f ? labelSize : SizeRelative ? labelSize * Size : Size;

    public bool IsLineBreak => Kind == TextElementKind.Character && Codepoint == '\n';

    /// <summary>A space where a line may break (a no-break space is not one).</summary>
    public bool IsBreakingSpace => Kind == TextElementKind.Character && Codepoint is ' ' or '\t';
}
