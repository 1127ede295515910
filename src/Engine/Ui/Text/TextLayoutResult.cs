using System.Numerics;

namespace Zorvikar.Engine.Ui.Text;

/// <summary>What text layout placed: glyphs and sprites, link areas, the line count and the size of the text block.</summary>
public sealed class TextLayoutResult
{
    internal readonly List<PlacedGlyph> glyphs = new();
    internal readonly List<TextLinkRegion> links = new();
    internal readonly List<TextUnderline> underlines = new();
    internal readonly List<Rect> elementCells = new();
    internal int lineCount;

    // Whether layout records the element cells: only text that places a caret asks for them.
    internal bool keepsElementCells;

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    public IReadOnlyList<TextLinkRegion> Links => links;

    /// <summary>One bar for each run of underlined text on each line; trailing spaces of a run are not underlined.</summary>
    public IReadOnlyList<TextUnderline> Underlines => underlines;

    /// <summary>
    /// The cell of every parsed element in order, spaces and line breaks included (a line break sits, zero wide, at
    /// the end of its line): where a caret goes and what a selection covers in an input field. Recorded for text that
    /// keeps them (<see cref="TextGraphic.KeepsElementCells"/>); empty for any other.
    /// </summary>
    public IReadOnlyList<Rect> ElementCells => elementCells;

    public int LineCount => lineCount;

    public Vector2 Size { get; internal set; }

    /// <summary>The box around every placed glyph and sprite, in the label's local space.</summary>
    public Rect Bounds { get; internal set; }

    internal void ComputeBounds()
    {
        if (glyphs.Count == 0)
        {
            Bounds = default;
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var glyph in glyphs)
        {
            min = Vector2.Min(min, glyph.Cell.Min);
            max = Vector2.Max(max, glyph.Cell.Max);
        }

        Bounds = Rect.FromMinMax(min, max);
    }

    internal void Clear()
    {
        glyphs.Clear();
        links.Clear();
        underlines.Clear();
        elementCells.Clear();
        lineCount = 0;
        Size = Vector2.Zero;
        Bounds = default;
    }
}
