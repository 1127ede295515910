namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// One visible element of parsed text: a character (a full code point, never half a surrogate pair)
/// or an inline sprite, with the style that the tags around it gave it.
/// </summary>
public readonly record struct TextElement(
    TextElementKind Kind,
    int Codepoint,
    bool Bold,
    bool HasColor,
    uint Rgba,
    int LinkIndex,
    int SpriteIndex,
    bool Italic = false)
{
    public bool IsLineBreak => Kind == TextElementKind.Character && Codepoint == '\n';

    /// <summary>A space where a line may break (a no-break space is not one).</summary>
    public bool IsBreakingSpace => Kind == TextElementKind.Character && Codepoint is ' ' or '\t';
}
