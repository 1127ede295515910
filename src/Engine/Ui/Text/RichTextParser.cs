using System.Globalization;

namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// Splits label text into visible elements. Understood tags: &lt;color=#RGB[A]|#RRGGBB[AA]&gt;…&lt;/color&gt; (nesting),
/// or a colour name ("white"), &lt;b&gt;…&lt;/b&gt;, &lt;i&gt;…&lt;/i&gt;, &lt;u&gt;…&lt;/u&gt;, &lt;size=N|N%&gt;…&lt;/size&gt;, &lt;indent=N%&gt;…&lt;/indent&gt;, &lt;br&gt;, &lt;link="id"&gt;…&lt;/link&gt;, &lt;sprite="Set" name="Name"&gt; (or &lt;sprite name="Name"&gt; for the
/// label's default set) and &lt;noparse&gt;…&lt;/noparse&gt;, between which every character is literal. Anything else between angle brackets, and a tag with a value it cannot read,
/// stays in the text as typed, so a player's "&lt;3" or a broken template is shown rather than swallowed. Each kind of
/// tag closes on its own stack, so "&lt;/color&gt;&lt;/size&gt;" ends both whatever order they were opened in.
/// </summary>
public static class RichTextParser
{
    private const int ReplacementCharacter = 0xFFFD;

    private const string NoParseOpen = "<noparse>";
    private const string NoParseClose = "</noparse>";

    /// <summary>
    /// The text as rich text that shows it exactly as typed: each '&lt;' is made literal, so a name such as
    /// "&lt;b&gt;x&lt;/b&gt;" placed into a template neither styles the rest nor swallows its own characters.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains('<'))
        {
            return text ?? string.Empty;
        }

        // Each '<' alone in its own literal run: no run can be closed early by the text, whatever it holds.
        return text.Replace("<", NoParseOpen + "<" + NoParseClose, StringComparison.Ordinal);
    }

    /// <summary>Parses <paramref name="source"/> into <paramref name="output"/>; with <paramref name="richText"/> false every character is literal.</summary>
    public static void Parse(string? source, bool richText, ParsedText output) => Parse(source.AsSpan(), richText, output);

    /// <summary>Parses the characters of <paramref name="source"/> as <see cref="Parse(string?, bool, ParsedText)"/> parses a string.</summary>
    public static void Parse(ReadOnlySpan<char> source, bool richText, ParsedText output)
    {
        output.Clear();
        if (source.IsEmpty)
        {
            return;
        }

        // At most one element a character: a new label's list is made once at its size instead of doubling to it.
        output.elements.EnsureCapacity(source.Length);
        var state = new StyleState();
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (richText && c == '<' && TryReadTag(source, i, out var tag) && (!state.NoParse || tag is { Name: "noparse", Closing: true })
                && Apply(tag, ref state, output))
            {
                i = tag.End;
                continue;
            }

            int codepoint;
            if (char.IsHighSurrogate(c) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, source[i + 1]);
                i += 2;
            }
            else
            {
                codepoint = char.IsSurrogate(c) ? ReplacementCharacter : c;
                i++;
            }

            if (codepoint == '\r')
            {
                // "\r\n" is one line break; a lone "\r" is one as well.
                if (i < source.Length && source[i] == '\n')
                {
                    continue;
                }

                codepoint = '\n';
            }

            AddElement(output, ref state, TextElementKind.Character, codepoint, -1);
        }

        state.CloseLink(output);
    }

    private static void AddElement(ParsedText output, ref StyleState state, TextElementKind kind, int codepoint, int spriteIndex)
    {
        bool hasColor = state.ColorDepth > 0;
        uint rgba = hasColor ? state.Colors![state.ColorDepth - 1] : 0u;
        var size = state.Sizes.Top;
        output.elements.Add(new TextElement(
            kind, codepoint, state.BoldDepth > 0, hasColor, rgba, state.LinkIndex, spriteIndex, state.ItalicDepth > 0, size.Value, size.Relative, state.Indents.Top.Value, state.UnderlineDepth > 0));
    }

    private static bool Apply(in Tag tag, ref StyleState state, ParsedText output)
    {
        switch (tag.Name)
        {
            case "b":
                if (tag.Closing)
                {
                    state.BoldDepth = Math.Max(0, state.BoldDepth - 1);
                }
                else
                {
                    state.BoldDepth++;
                }

                return true;

            case "color":
                if (tag.Closing)
                {
                    state.ColorDepth = Math.Max(0, state.ColorDepth - 1);
                    return true;
                }

                if (!TryParseHexColor(tag.Value, out uint rgba) && !TryNamedColor(tag.Value, out rgba))
                {
                    return false;
                }

                state.PushColor(rgba);
                return true;

            case "link":
                if (tag.Closing)
                {
                    state.CloseLink(output);
                    return true;
                }

                if (tag.Value is null)
                {
                    return false;
                }

                state.CloseLink(output);
                state.LinkIndex = output.links.Count;
                state.LinkStart = output.elements.Count;
                output.links.Add(new TextLink(tag.Value, state.LinkStart, 0));
                return true;

            case "sprite":
                if (tag.Closing || string.IsNullOrEmpty(tag.SpriteName))
                {
                    return false;
                }

                output.sprites.Add(new InlineSpriteRef(string.IsNullOrEmpty(tag.Value) ? null : tag.Value, tag.SpriteName));
                AddElement(output, ref state, TextElementKind.Sprite, 0xFFFC, output.sprites.Count - 1);
                return true;

            case "i":
                state.ItalicDepth = tag.Closing ? Math.Max(0, state.ItalicDepth - 1) : state.ItalicDepth + 1;
                return true;

            case "u":
                state.UnderlineDepth = tag.Closing ? Math.Max(0, state.UnderlineDepth - 1) : state.UnderlineDepth + 1;
                return true;

            case "size":
                return ApplyMeasure(tag, ref state.Sizes, percentOnly: false, allowZero: false);

            case "indent":
                return ApplyMeasure(tag, ref state.Indents, percentOnly: true, allowZero: true);

            case "br" when !tag.Closing && tag.Value is null:
                AddElement(output, ref state, TextElementKind.Character, '\n', -1);
                return true;

            case "noparse":
                state.NoParse = !tag.Closing;
                return true;

            default:
                return false;
        }
    }

    /// <summary>Pushes a "N" or "N%" value on its stack, or pops it on the closing tag; an unreadable value is refused.</summary>
    private static bool ApplyMeasure(in Tag tag, ref MeasureStack stack, bool percentOnly, bool allowZero)
    {
        if (tag.Closing)
        {
            stack.Pop();
            return true;
        }

        string? text = tag.Value?.Trim('"');
        bool relative = text is not null && text.EndsWith('%');
        if (text is null || (percentOnly && !relative)
            || !float.TryParse(relative ? text[..^1] : text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
            || !float.IsFinite(value) || (allowZero ? value < 0f : value <= 0f))
        {
            return false;
        }

        stack.Push(new Measure(relative ? value / 100f : value, relative));
        return true;
    }

    private static readonly Dictionary<string, uint> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFFFF, ["black"] = 0x000000FF, ["red"] = 0xFF0000FF, ["green"] = 0x00FF00FF, ["blue"] = 0x0000FFFF,
        ["yellow"] = 0xFFFF00FF, ["orange"] = 0xFFA500FF, ["purple"] = 0xA020F0FF, ["grey"] = 0x808080FF, ["gray"] = 0x808080FF,
    };

    /// <summary>A colour given by its name ("white"), as templates write the common ones.</summary>
    public static bool TryNamedColor(string? text, out uint rgba)
    {
        rgba = 0;
        return text is not null && NamedColors.TryGetValue(text.Trim('"'), out rgba);
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" into 0xRRGGBBAA.</summary>
    public static bool TryParseHexColor(string? text, out uint rgba)
    {
        rgba = 0;
        if (text is null || text.Length < 2 || text[0] != '#')
        {
            return false;
        }

        var digits = text.AsSpan(1);
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        switch (digits.Length)
        {
            case 3:
                rgba = Expand((value >> 8) & 0xF) << 24 | Expand((value >> 4) & 0xF) << 16 | Expand(value & 0xF) << 8 | 0xFF;
                return true;
            case 4:
                rgba = Expand((value >> 12) & 0xF) << 24 | Expand((value >> 8) & 0xF) << 16 | Expand((value >> 4) & 0xF) << 8 | Expand(value & 0xF);
                return true;
            case 6:
                rgba = value << 8 | 0xFF;
                return true;
            case 8:
                rgba = value;
                return true;
            default:
                return false;
        }

        static uint Expand(uint nibble) => nibble << 4 | nibble;
    }

    private static bool TryReadTag(ReadOnlySpan<char> source, int start, out Tag tag)
    {
        tag = default;
        int i = start + 1;
        bool closing = i < source.Length && source[i] == '/';
        if (closing)
        {
            i++;
        }

        int nameStart = i;
        while (i < source.Length && char.IsAsciiLetter(source[i]))
        {
            i++;
        }

        if (i == nameStart)
        {
            return false;
        }

        string name = source[nameStart..i].ToString().ToLowerInvariant();
        string? value = null;
        string? spriteName = null;

        if (i < source.Length && source[i] == '=')
        {
            if (!TryReadValue(source, ref i, out value))
            {
                return false;
            }
        }

        while (true)
        {
            while (i < source.Length && source[i] == ' ')
            {
                i++;
            }

            if (i >= source.Length)
            {
                return false;
            }

            if (source[i] == '>')
            {
                tag = new Tag(name, closing, value, spriteName, i + 1);
                return true;
            }

            int keyStart = i;
            while (i < source.Length && char.IsAsciiLetter(source[i]))
            {
                i++;
            }

            if (i == keyStart || i >= source.Length || source[i] != '=')
            {
                return false;
            }

            ReadOnlySpan<char> key = source[keyStart..i];
            if (!TryReadValue(source, ref i, out var attribute))
            {
                return false;
            }

            if (key.Equals("name", StringComparison.OrdinalIgnoreCase))
            {
                spriteName = attribute;
            }
        }
    }

    /// <summary>Reads the value after '=' at <paramref name="i"/>: quoted with " or ', or bare up to a space or '&gt;'.</summary>
    private static bool TryReadValue(ReadOnlySpan<char> source, ref int i, out string value)
    {
        value = string.Empty;
        i++;
        if (i >= source.Length)
        {
            return false;
        }

        char quote = source[i];
        if (quote is '"' or '\'')
        {
            int length = source[(i + 1)..].IndexOf(quote);
            if (length < 0 || source.Slice(i + 1, length).IndexOfAny('<', '\n') >= 0)
            {
                return false;
            }

            int close = i + 1 + length;
            value = source[(i + 1)..close].ToString();
            i = close + 1;
            return true;
        }

        int start = i;
        while (i < source.Length && source[i] is not (' ' or '>' or '<' or '\n'))
        {
            i++;
        }

        value = source[start..i].ToString();
        return i > start;
    }

    private readonly record struct Measure(float Value, bool Relative);

    /// <summary>Open size or indent tags, innermost on top; empty reads as the default (0).</summary>
    private struct MeasureStack
    {
        private Measure[]? items;
        private int depth;

        public readonly Measure Top => depth > 0 ? items![depth - 1] : default;

        public void Push(Measure measure)
        {
            items ??= new Measure[4];
            if (depth == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }

            items[depth++] = measure;
        }

        public void Pop() => depth = Math.Max(0, depth - 1);
    }

    private readonly record struct Tag(string Name, bool Closing, string? Value, string? SpriteName, int End);

    private struct StyleState
    {
        public int BoldDepth;
        public int ItalicDepth;
        public int UnderlineDepth;
        public int ColorDepth;
        // Made at the first colour tag: most texts have none, and a label that changes every frame is parsed anew.
        public uint[]? Colors;
        public int LinkIndex;
        public int LinkStart;
        public bool NoParse;
        public MeasureStack Sizes;
        public MeasureStack Indents;

        public StyleState()
        {
            LinkIndex = -1;
        }

        public void PushColor(uint rgba)
        {
            Colors ??= new uint[4];
            if (ColorDepth == Colors.Length)
            {
                Array.Resize(ref Colors, Colors.Length * 2);
            }

            Colors[ColorDepth++] = rgba;
        }

        public void CloseLink(ParsedText output)
        {
            if (LinkIndex < 0)
            {
                return;
            }

            var link = output.links[LinkIndex];
            output.links[LinkIndex] = link with { ElementCount = output.elements.Count - LinkStart };
            LinkIndex = -1;
        }
    }
}
