using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Assets.Sprites;

public sealed partial class SpriteAtlas
{
    /// <summary>The largest side of a generated atlas's page in pixels.</summary>
    public const int PageSize = 1024;

    private const int GeneratedPadding = 2;

    private readonly List<Texture> pages = [];
    private Generator? generator;
    private int cellsOnLastPage;

    /// <summary>True for an atlas that makes placeholder sprites for any name asked of it.</summary>
    public bool IsGenerated => generator is not null;

    /// <summary>The family a generated atlas paints in.</summary>
    public PlaceholderFamily? Family => generator?.Family;

    /// <summary>The textures of a generated atlas, one per page of cells; a packed atlas has its one texture.</summary>
    public IReadOnlyList<Texture> Pages => generator is null && Texture is not null ? [Texture] : pages;

    /// <summary>
    /// An atlas that paints a placeholder for any sprite asked of it: the family's shape, a colour from the name and
    /// the word <paramref name="labels"/> gives for the name (its initials when it gives none), <paramref name="cellSize"/> pixels square, in rows across pages no wider or taller than
    /// <see cref="PageSize"/>. The first page holds one row and each next page twice the rows of the one before, up to
    /// a square page, so that an atlas asked for a few sprites holds no page of clear pixels. A name
    /// <paramref name="pictograms"/> gives a pictogram for is painted with that picture instead of words.
    /// </summary>
    public static SpriteAtlas CreateGenerated(IEngineBackend backend, string name, PlaceholderFamily family, int cellSize = 64, Func<string, string?>? labels = null,
        Func<string, string?>? pictograms = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellSize, 8);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cellSize, PageSize - 2 * GeneratedPadding);
        var atlas = new SpriteAtlas(name, new SpriteSet(name), null) { generator = new Generator(backend, family, cellSize, labels, pictograms) };
        atlas.Set.MakeMissing = atlas.Generate;
        return atlas;
    }

    private Sprite Generate(string name)
    {
        var g = generator!;
        var stride = g.CellSize + GeneratedPadding;
        var perRow = (PageSize - GeneratedPadding) / stride;
        if (pages.Count == 0 || cellsOnLastPage == perRow * RowsOf(pages.Count - 1, perRow))
        {
            var width = GeneratedPadding + perRow * stride;
            pages.Add(g.Backend.CreateBlankTexture($"{Name} {pages.Count}", width, GeneratedPadding + RowsOf(pages.Count, perRow) * stride));
            cellsOnLastPage = 0;
        }

        var page = pages.Count - 1;
        var cell = cellsOnLastPage++;
        var x = GeneratedPadding + cell % perRow * stride;
        var y = GeneratedPadding + cell / perRow * stride;
        var painted = Paint(g, pages[page], x, y, name);
        var border = BorderOf(g.Family, g.CellSize);
        var sprite = new Sprite(name, pages[page], new Rect(x, y, g.CellSize, g.CellSize), border) { PaintedText = painted, Letters = LettersOf(painted, g.CellSize) };
        Set.Add(sprite);
        return sprite;
    }

    /// <summary>
    /// Paints again, in place, each sprite of a generated atlas whose label has changed since it was painted (the
    /// language the labels are worded in was switched), so that every image showing it reads the new word; answers
    /// how many were painted. A packed atlas has nothing to paint.
    /// </summary>
    public int Relabel()
    {
        if (generator is not { } g)
        {
            return 0;
        }

        var painted = 0;
        foreach (var sprite in Set.Sprites)
        {
            if (sprite.Name != PlaceholderSprites.FallbackName && g.LooksOf(sprite.Name) != g.PaintedLabels.GetValueOrDefault(sprite.Name))
            {
                var text = Paint(g, sprite.Texture, (int)sprite.TextureRect.X, (int)sprite.TextureRect.Y, sprite.Name);
                sprite.Repainted(text, LettersOf(text, g.CellSize));
                painted++;
            }
        }

        return painted;
    }

    // Answers the letters painted on the sprite: its word, its initials or the fallback's mark; none on a frame or a mark.
    private static string? Paint(Generator g, Texture page, int x, int y, string name)
    {
        var pixels = g.Pixels;
        pixels.AsSpan().Clear();
        string? label = null;
        if (name == PlaceholderSprites.FallbackName)
        {
            PlaceholderPainter.PaintFallback(pixels, g.CellSize, 0, 0, g.CellSize);
        }
        else if (g.PictogramOf(name) is { } pictogram)
        {
            g.PaintedLabels[name] = g.LooksOf(name);
            PlaceholderPainter.PaintPictogram(pixels, g.CellSize, 0, 0, g.CellSize, name, g.Family, pictogram);
            g.Backend.UpdateTexture(page, x, y, g.CellSize, g.CellSize, pixels);
            return null;
        }
        else
        {
            label = g.LabelOf(name);
            g.PaintedLabels[name] = g.LooksOf(name);
            PlaceholderPainter.Paint(pixels, g.CellSize, 0, 0, g.CellSize, name, g.Family, label);
        }

        g.Backend.UpdateTexture(page, x, y, g.CellSize, g.CellSize, pixels);
        return !PlaceholderPainter.PaintsLetters(g.Family) ? null : name == PlaceholderSprites.FallbackName ? PlaceholderPainter.FallbackText : label ?? Initials.Of(name);
    }

    private static PaintedLetters? LettersOf(string? painted, int cellSize) => painted is null ? null : PlaceholderPainter.LettersOf(painted, cellSize);

    // One row on the first page, twice the rows of the page before on each next one, and no more than a square page.
    private static int RowsOf(int page, int rowsOfASquarePage) => page >= 30 ? rowsOfASquarePage : Math.Min(rowsOfASquarePage, 1 << page);

    private sealed class Generator(IEngineBackend backend, PlaceholderFamily family, int cellSize, Func<string, string?>? labels, Func<string, string?>? pictograms)
    {
        public IEngineBackend Backend { get; } = backend;

        public PlaceholderFamily Family { get; } = family;

        public int CellSize { get; } = cellSize;

        /// <summary>One cell's pixels, painted and uploaded for each new sprite.</summary>
        public byte[] Pixels { get; } = new byte[cellSize * cellSize * 4];

        /// <summary>What each sprite was last painted with (<see cref="LooksOf"/>).</summary>
        public Dictionary<string, string?> PaintedLabels { get; } = new(StringComparer.Ordinal);

        public string? LabelOf(string name) => labels?.Invoke(name) is { Length: > 0 } label && !string.IsNullOrWhiteSpace(label) ? label : null;

        // Only the families that paint words on their shape show a pictogram in their place, and a panel inside its
        // frame: a frame's dark inside, shown on its own as a decoration, read as a picture that was left out.
        public string? PictogramOf(string name) =>
            (PlaceholderPainter.PaintsLetters(Family) || Family == PlaceholderFamily.Panel) && pictograms?.Invoke(name) is { Length: > 0 } pictogram ? pictogram : null;

        // What a sprite is painted with: its pictogram, else its label (null: its initials); a sprite is painted
        // again when this changes. A pictogram's name is marked so that it never equals a word.
        public string? LooksOf(string name) => PictogramOf(name) is { } pictogram ? "\u0001" + pictogram : LabelOf(name);
    }
}
