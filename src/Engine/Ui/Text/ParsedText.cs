namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// Text split into visible elements with their styles, links and inline sprites.
/// The lists are reused by the next parse, so re-parsing a label does not grow garbage.
/// </summary>
public sealed class ParsedText
{
    internal readonly List<TextElement> elements = new();
    internal readonly List<TextLink> links = new();
    internal readonly List<InlineSpriteRef> sprites = new();

    public IReadOnlyList<TextElement> Elements => elements;
    public IReadOnlyList<TextLink> Links => links;
    public IReadOnlyList<InlineSpriteRef> Sprites => sprites;

    /// <summary>The visible characters (sprites as U+FFFC), without tags; meant for tests and diagnostics.</summary>
    public string ToPlainString()
    {
        var builder = new System.Text.StringBuilder(elements.Count);
        foreach (var element in elements)
        {
            if (element.Kind == TextElementKind.Sprite)
            {
                builder.Append('\uFFFC');
            }
            else
            {
                builder.Append(char.ConvertFromUtf32(element.Codepoint));
            }
        }

        return builder.ToString();
    }

    internal void Clear()
    {
        elements.Clear();
        links.Clear();
        sprites.Clear();
    }
}
