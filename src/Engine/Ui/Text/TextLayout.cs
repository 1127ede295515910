using System.Numerics;
using System.Text;

namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// Breaks parsed text into lines and places its glyphs and inline sprites inside a rect: word wrap at spaces (a word
/// longer than the line breaks between characters), explicit line breaks, nine-position alignment, sized runs on a
/// shared baseline with each line as high as its largest, indents, and one rect per line for every link.
/// </summary>
internal static class TextLayout
{
    private const int FallbackCodepoint = '?';

    /// <summary>
    /// Lays <paramref name="text"/> out in <paramref name="rect"/> (local space, y up). With <paramref name="output"/>
    /// null only the size is measured. Returns the size of the text block.
    /// </summary>
    public static Vector2 Run(
        ParsedText text,
        IGlyphSource font,
        in TextStyle style,
        Rect rect,
        ReadOnlySpan<Vector2> spriteSizes,
        bool wrap,
        TextLayoutResult? output)
    {
        output?.Clear();
        var elements = text.elements;
        if (elements.Count == 0 || style.FontSize <= 0f)
        {
            return Vector2.Zero;
        }

        var metrics = font.LineMetrics;
        float size = style.FontSize;
        float ascent = metrics.Ascent * size;
        float descent = metrics.Descent * size;
        float lineAdvance = metrics.LineHeight * size * style.LineSpacing;
        float maxWidth = wrap ? MathF.Max(0f, rect.Width) : float.PositiveInfinity;

        var lines = ListPool<LineSpan>.Get();
        var advances = ListPool<float>.Get();
        for (int i = 0; i < elements.Count; i++)
        {
            advances.Add(Advance(elements[i], font, style, ascent + descent, spriteSizes));
        }

        // A rect without a width (measured unbounded) has nothing for a share of it to be taken from.
        float indentWidth = float.IsFinite(rect.Width) ? MathF.Max(0f, rect.Width) : 0f;
        BreakLines(elements, advances, maxWidth, indentWidth, style.FontSize, lines);

        float blockWidth = 0f;
        float blockHeight = 0f;
        for (int l = 0; l < lines.Count; l++)
        {
            blockWidth = MathF.Max(blockWidth, lines[l].Width);
            blockHeight += l < lines.Count - 1 ? lineAdvance * lines[l].Scale : (ascent + descent) * lines[l].Scale;
        }

        if (output is not null)
        {
            Place(elements, advances, lines, font, style, rect, ascent, descent, lineAdvance, blockHeight, indentWidth, output);
            output.Size = new Vector2(blockWidth, blockHeight);
            output.ComputeBounds();
        }

        ListPool<LineSpan>.Release(lines);
        ListPool<float>.Release(advances);
        return new Vector2(blockWidth, blockHeight);
    }

    /// <summary>The character drawn for an element: upper-cased when the style asks, '?' when the font lacks it.</summary>
    public static int Displayed(int codepoint, bool bold, IGlyphSource font, in TextStyle style)
    {
        if (style.UpperCase && Rune.IsValid(codepoint))
        {
            codepoint = Rune.ToUpperInvariant(new Rune(codepoint)).Value;
        }

        return font.TryGetAdvance(codepoint, bold, out _) ? codepoint : FallbackCodepoint;
    }

    private static float Advance(in TextElement element, IGlyphSource font, in TextStyle style, float spriteHeight, ReadOnlySpan<Vector2> spriteSizes)
    {
        if (element.Kind == TextElementKind.Sprite)
        {
            var size = element.SpriteIndex < spriteSizes.Length ? spriteSizes[element.SpriteIndex] : Vector2.Zero;
            return size.Y > 0f ? spriteHeight * Scale(element, style.FontSize) * size.X / size.Y : 0f;
        }

        if (element.IsLineBreak)
        {
            return 0f;
        }

        bool bold = element.Bold || style.Bold;
        int codepoint = Displayed(element.Codepoint, bold, font, style);
        return font.TryGetAdvance(codepoint, bold, out float advance) ? advance * element.FontSize(style.FontSize) : 0f;
    }

    /// <summary>An element's size against the label's.</summary>
    private static float Scale(in TextElement element, float labelSize) => element.FontSize(labelSize) / labelSize;

    /// <summary>The pen before an element: moved on to the element's indent when it is behind it.</summary>
    private static float Pen(float pen, in TextElement element, float indentWidth) => element.Indent > 0f ? MathF.Max(pen, element.Indent * indentWidth) : pen;

    /// <summary>A line is as high as its largest element; an empty line keeps the size of the break that makes it.</summary>
    private static LineSpan Line(List<TextElement> elements, int first, int count, float width, float labelSize)
    {
        float scale = 0f;
        for (int i = first; i < first + count; i++)
        {
            scale = MathF.Max(scale, Scale(elements[i], labelSize));
        }

        if (scale == 0f)
        {
            int end = first + count;
            scale = end < elements.Count ? Scale(elements[end], labelSize) : first > 0 ? Scale(elements[first - 1], labelSize) : 1f;
        }

        return new LineSpan(first, count, width, scale);
    }
    /// <summary>Greedy line breaking; trailing spaces of a line neither count in its width nor push a break.</summary>
    private static void BreakLines(List<TextElement> elements, List<float> advances, float maxWidth, float indentWidth, float labelSize, List<LineSpan> lines)
    {
        int lineStart = 0;
        float width = 0f;              // pen position after the last element of the line
        float widthWithoutTrailing = 0f;
        int lastBreak = -1;            // index of the first element after a run of spaces, where the line may break
        float widthAtBreak = 0f;       // visible width of the line up to the spaces before lastBreak

        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.IsLineBreak)
            {
                lines.Add(Line(elements, lineStart, i - lineStart, widthWithoutTrailing, labelSize));
                lineStart = i + 1;
                width = widthWithoutTrailing = 0f;
                lastBreak = -1;
                continue;
            }

            float advance = advances[i];
            width = Pen(width, element, indentWidth);
            if (element.IsBreakingSpace)
            {
                width += advance;
                if (i + 1 < elements.Count && !elements[i + 1].IsBreakingSpace)
                {
                    lastBreak = i + 1;
                    widthAtBreak = widthWithoutTrailing;
                }

                continue;
            }

            if (width + advance > maxWidth && i > lineStart)
            {
                if (lastBreak > lineStart)
                {
                    lines.Add(Line(elements, lineStart, lastBreak - lineStart, widthAtBreak, labelSize));
                    float carried = 0f;
                    for (int j = lastBreak; j < i; j++)
                    {
                        carried = Pen(carried, elements[j], indentWidth) + advances[j];
                    }

                    lineStart = lastBreak;
                    width = widthWithoutTrailing = carried;
                    lastBreak = -1;
                    i--;
                    continue;
                }

                lines.Add(Line(elements, lineStart, i - lineStart, widthWithoutTrailing, labelSize));
                lineStart = i;
                width = widthWithoutTrailing = Pen(0f, element, indentWidth);
                lastBreak = -1;
            }

            width += advance;
            widthWithoutTrailing = width;
        }

        lines.Add(Line(elements, lineStart, elements.Count - lineStart, widthWithoutTrailing, labelSize));
    }

    private static void Place(
        List<TextElement> elements,
        List<float> advances,
        List<LineSpan> lines,
        IGlyphSource font,
        in TextStyle style,
        Rect rect,
        float ascent,
        float descent,
        float lineAdvance,
        float blockHeight,
        float indentWidth,
        TextLayoutResult output)
    {
        int column = (int)style.Alignment % 3;
        int row = (int)style.Alignment / 3;
        float top = rect.YMax - (rect.Height - blockHeight) * row * 0.5f;
        float cellHeight = ascent + descent;
        var cells = output.elementCells;
        bool keepCells = output.keepsElementCells;

        // A cell for each element and at most a glyph each: a new label's lists are made once at their size.
        output.glyphs.EnsureCapacity(elements.Count);
        if (keepCells)
        {
            cells.EnsureCapacity(elements.Count);
            for (int i = 0; i < elements.Count; i++)
            {
                cells.Add(default);
            }
        }

        float lineTop = top;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float baseline = lineTop - ascent * line.Scale;
            float lineBottom = baseline - descent * line.Scale;
            float lineHeight = cellHeight * line.Scale;
            lineTop -= lineAdvance * line.Scale;
            float x0 = rect.X + (rect.Width - line.Width) * column * 0.5f;
            float pen = 0f;
            int linkIndex = -1;
            float linkStart = 0f;
            float linkEnd = 0f;
            var underline = new UnderlineRun(baseline, descent);

            for (int i = line.First; i < line.First + line.Count; i++)
            {
                var element = elements[i];
                float advance = advances[i];
                pen = Pen(pen, element, indentWidth);
                float x = x0 + pen;

                if (element.LinkIndex != linkIndex)
                {
                    AddLink(output, linkIndex, linkStart, linkEnd, lineBottom, lineHeight);
                    linkIndex = element.LinkIndex;
                    linkStart = linkEnd = x;
                }

                float scale = Scale(element, style.FontSize);
                var cell = new Rect(x, baseline - descent * scale, advance, cellHeight * scale);
                if (keepCells)
                {
                    cells[i] = cell;
                }
                if (element.Kind == TextElementKind.Sprite)
                {
                    if (advance > 0f)
                    {
                        output.glyphs.Add(new PlacedGlyph(cell, 0xFFFC, new Color(1f, 1f, 1f, style.Color.A), false, element.SpriteIndex));
                    }
                }
                else if (!element.IsBreakingSpace && !element.IsLineBreak)
                {
                    bool bold = element.Bold || style.Bold;
                    var color = element.HasColor ? FromRgba(element.Rgba, style.Color.A) : style.Color;
                    output.glyphs.Add(new PlacedGlyph(
                        cell, Displayed(element.Codepoint, bold, font, style), color, bold, -1, element.Italic || style.Italic, scale));
                }

                pen += advance;

                // Spaces that end a line are not part of a link's clickable area.
                if (!element.IsBreakingSpace)
                {
                    linkEnd = x0 + pen;
                }

                underline.Add(output, element, x, x0 + pen, element.HasColor ? FromRgba(element.Rgba, style.Color.A) : style.Color, scale);
            }

            AddLink(output, linkIndex, linkStart, linkEnd, lineBottom, lineHeight);
            underline.Flush(output);
            int end = line.First + line.Count;
            if (keepCells && end < elements.Count && elements[end].IsLineBreak)
            {
                cells[end] = new Rect(x0 + pen, lineBottom, 0f, lineHeight);
            }

            output.lineCount++;
        }
    }

    private static void AddLink(TextLayoutResult output, int linkIndex, float start, float end, float bottom, float height)
    {
        if (linkIndex >= 0 && end > start)
        {
            output.links.Add(new TextLinkRegion(linkIndex, new Rect(start, bottom, end - start, height)));
        }
    }

    /// <summary>
    /// The underlined run being gathered on one line: it grows over underlined elements of one colour and ends, as a
    /// bar below the baseline, at the first element that is not underlined or changes colour, or at the line's end.
    /// </summary>
    private struct UnderlineRun(float baseline, float descent)
    {
        private bool open;
        private float start;
        private float end;
        private float thickness;
        private Color color;

        public void Add(TextLayoutResult output, in TextElement element, float x, float penEnd, Color elementColor, float scale)
        {
            if (!element.Underline || element.IsLineBreak || (open && elementColor != color))
            {
                Flush(output);
            }

            if (!element.Underline || element.IsLineBreak)
            {
                return;
            }

            if (!open)
            {
                open = true;
                start = end = x;
                color = elementColor;
                thickness = 0f;
            }

            thickness = MathF.Max(thickness, MathF.Max(1f, descent * scale * 0.25f));
            if (!element.IsBreakingSpace)
            {
                end = penEnd;
            }
        }

        public void Flush(TextLayoutResult output)
        {
            if (open && end > start)
            {
                output.underlines.Add(new TextUnderline(new Rect(start, baseline - descent * 0.5f - thickness * 0.5f, end - start, thickness), color));
            }

            open = false;
        }
    }

    private static Color FromRgba(uint rgba, float alpha) => new(
        (rgba >> 24 & 0xFF) / 255f,
        (rgba >> 16 & 0xFF) / 255f,
        (rgba >> 8 & 0xFF) / 255f,
        (rgba & 0xFF) / 255f * alpha);

    private readonly record struct LineSpan(int First, int Count, float Width, float Scale);
}
