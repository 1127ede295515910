using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// Base of the two label kinds: text with a font, size, colour, style and nine-position alignment, wrapped at the
/// rect's width. As a layout element it prefers the width of its longest unwrapped line and the height of its text
/// wrapped at its current width, so text blocks can drive fitters and groups.
/// </summary>
public abstract class TextGraphic : Graphic, ILayoutElement
{
    private readonly ParsedText parsed = new();
    private readonly TextLayoutResult layout = new();
    private readonly List<Sprite?> sprites = new();
    private Vector2[] spriteSizes = [];
    // The text is a string, or characters written into the kept buffer (then the string is made when first read).
    private string? text = string.Empty;
    private char[] written = [];
    private int writtenLength;
    private FontAsset? font;
    private float fontSize = 32f;
    private FontStyles fontStyle;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wordWrap = true;
    private float lineSpacing = 1f;
    private bool parseDirty = true;
    private bool preferredWidthDirty = true;
    private float preferredWidth;
    private TextMinimumWidth minimumWidth;
    private bool longestWordDirty = true;
    private float longestWord;
    private float preferredHeight;
    private float preferredHeightForWidth = float.NaN;

    /// <summary>The text, tags included for a rich label; null reads as empty.</summary>
    public string Text
    {
        get => text ??= new string(written, 0, writtenLength);
        set
        {
            value ??= string.Empty;
            if (Shown.SequenceEqual(value))
            {
                text ??= value;
                return;
            }

            text = value;
            TextChanged();
        }
    }

    /// <summary>
    /// Shows <paramref name="characters"/> as the text, as setting <see cref="Text"/> to them would: the label keeps
    /// a copy in a buffer of its own and lays it out again only when it differs from what it shows, so a text
    /// written afresh into a caller's buffer (a countdown's) makes no string unless someone reads <see cref="Text"/>.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (Shown.SequenceEqual(characters))
        {
            return;
        }

        if (written.Length < characters.Length)
        {
            written = new char[Math.Max(characters.Length, written.Length * 2)];
        }

        characters.CopyTo(written);
        writtenLength = characters.Length;
        text = null;
        TextChanged();
    }

    // The characters of the text, whichever way it was set.
    private ReadOnlySpan<char> Shown => text is not null ? text.AsSpan() : written.AsSpan(0, writtenLength);

    /// <summary>The font; null uses the engine's default font.</summary>
    public FontAsset? Font
    {
        get => font;
        set
        {
            if (!ReferenceEquals(font, value))
            {
                font = value;
                TextChanged();
            }
        }
    }

    /// <summary>The font in use: <see cref="Font"/> or the engine's default.</summary>
    public FontAsset? ActiveFont => font ?? (IsAttached ? UiSystem.For(this).Fonts.Default : null);

    /// <summary>Size of an em in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            value = MathF.Max(0f, value);
            if (fontSize != value)
            {
                fontSize = value;
                TextChanged();
            }
        }
    }

    public FontStyles FontStyle
    {
        get => fontStyle;
        set
        {
            if (fontStyle != value)
            {
                fontStyle = value;
                TextChanged();
            }
        }
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set
        {
            if (alignment != value)
            {
                alignment = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Breaks lines at the rect's width; otherwise only explicit line breaks start new lines.</summary>
    public bool WordWrap
    {
        get => wordWrap;
        set
        {
            if (wordWrap != value)
            {
                wordWrap = value;
                TextChanged();
            }
        }
    }

    /// <summary>
    /// How narrow a layout may make the label: to nothing (the default), to its longest word, so that a caption wraps
    /// only between its words, or to its whole line, so that a figure never wraps.
    /// </summary>
    public TextMinimumWidth MinimumWidth
    {
        get => minimumWidth;
        set
        {
            if (minimumWidth != value)
            {
                minimumWidth = value;
                SetLayoutDirty();
            }
        }
    }

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set
        {
            if (lineSpacing != value)
            {
                lineSpacing = value;
                TextChanged();
            }
        }
    }

    /// <summary>The font's shared material (a material swap changes outline or glow presets).</summary>
    public UiMaterial? FontMaterial
    {
        get => Material;
        set => Material = value;
    }

    /// <summary>Whether tags in <see cref="Text"/> are read; plain labels show them as typed.</summary>
    protected abstract bool ParsesTags { get; }

    /// <summary>The text as parsed for the last layout: visible elements, links and sprites.</summary>
    public ParsedText Parsed
    {
        get
        {
            EnsureParsed();
            return parsed;
        }
    }

    /// <summary>What the last mesh rebuild placed: glyphs, sprites, link areas and lines.</summary>
    public TextLayoutResult Layout => layout;

    /// <summary>Whether layout records the cell of every element (<see cref="TextLayoutResult.ElementCells"/>), as the text of an input field does for its caret.</summary>
    public bool KeepsElementCells
    {
        get => layout.keepsElementCells;
        set
        {
            if (layout.keepsElementCells != value)
            {
                layout.keepsElementCells = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The sprites of the parsed text's sprite tags, in order; null where no set has the sprite.</summary>
    public IReadOnlyList<Sprite?> InlineSprites
    {
        get
        {
            EnsureParsed();
            return sprites;
        }
    }

    /// <summary>The characters shown, upper-cased when the style asks, without tags (sprites as U+FFFC).</summary>
    public string DisplayedText
    {
        get
        {
            var plain = Parsed.ToPlainString();
            return (fontStyle & FontStyles.UpperCase) != 0 ? plain.ToUpperInvariant() : plain;
        }
    }

    public virtual float MinWidth => minimumWidth switch
    {
        TextMinimumWidth.WholeLine => PreferredWidth,
        TextMinimumWidth.LongestWord => LongestWord,
        _ => 0f,
    };

    // The widest run of glyphs between two spaces or breaks, at the label's size.
    private float LongestWord
    {
        get
        {
            if (!longestWordDirty)
            {
                return longestWord;
            }

            longestWordDirty = false;
            longestWord = 0f;
            if (ActiveFont is not { } source)
            {
                return longestWord;
            }

            string shown = DisplayedText;
            bool bold = (fontStyle & FontStyles.Bold) != 0;
            float word = 0f;
            for (int i = 0; i < shown.Length; i++)
            {
                int codepoint = Zorvikar.Engine.Rendering.Font.ReadCodepoint(shown, ref i);
                if (codepoint is ' ' or '\n' or '\t')
                {
                    word = 0f;
                    continue;
                }

                word += source.TryGetAdvance(codepoint, bold, out float advance) ? advance * fontSize : 0f;
                longestWord = MathF.Max(longestWord, word);
            }

            return longestWord;
        }
    }

    public virtual float PreferredWidth
    {
        get
        {
            if (preferredWidthDirty)
            {
                preferredWidthDirty = false;
                preferredWidth = Measure(float.PositiveInfinity, wrap: false).X;
            }

            return preferredWidth;
        }
    }

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => 0f;

    public virtual float PreferredHeight
    {
        get
        {
            float width = IsAttached ? RectTransform.Rect.Width : 0f;
            if (width != preferredHeightForWidth)
            {
                preferredHeightForWidth = width;
                preferredHeight = Measure(width, wordWrap).Y;
            }

            return preferredHeight;
        }
    }

    public virtual float FlexibleHeight => -1f;

    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The size the text needs when wrapped at <paramref name="width"/> (wrapping as the label does).</summary>
    public Vector2 GetPreferredValues(float width) => Measure(width, wordWrap);

    /// <summary>The id of the link under a point of the label's local space, or null.</summary>
    public string? FindLinkAtLocalPoint(Vector2 localPoint)
    {
        int index = FindLinkIndexAtLocalPoint(localPoint);
        return index < 0 ? null : parsed.Links[index].Id;
    }

    /// <summary>The index among the parsed links of the link under a point of the label's local space, or -1.</summary>
    public int FindLinkIndexAtLocalPoint(Vector2 localPoint)
    {
        if (IsVerticesDirty)
        {
            Rebuild();
        }

        foreach (var region in layout.Links)
        {
            if (region.Area.Contains(localPoint))
            {
                return region.LinkIndex;
            }
        }

        return -1;
    }

    /// <summary>The characters a parsed link shows, without its tags; inline sprites inside it are left out.</summary>
    public string GetLinkText(int linkIndex)
    {
        EnsureParsed();
        if (linkIndex < 0 || linkIndex >= parsed.Links.Count)
        {
            return string.Empty;
        }

        var link = parsed.Links[linkIndex];
        var builder = new System.Text.StringBuilder(link.ElementCount);
        for (int i = link.FirstElement; i < link.FirstElement + link.ElementCount; i++)
        {
            var element = parsed.Elements[i];
            if (element.Kind == TextElementKind.Character)
            {
                builder.Append(char.ConvertFromUtf32(element.Codepoint));
            }
        }

        return builder.ToString();
    }

    internal TextStyle Style => new(
        fontSize,
        (fontStyle & FontStyles.Bold) != 0,
        (fontStyle & FontStyles.UpperCase) != 0,
        (fontStyle & FontStyles.Italic) != 0,
        alignment,
        lineSpacing,
        Color);

    protected override void OnPopulateMesh(UiMesh target)
    {
        EnsureParsed();
        var source = ActiveFont;
        if (source is null)
        {
            layout.Clear();
            return;
        }

        TextLayout.Run(parsed, source, Style, RectTransform.Rect, spriteSizes, wordWrap, layout);
    }

    /// <summary>Finds the sprite of a sprite tag; by default in the engine's sprite sets.</summary>
    protected virtual Sprite? ResolveSprite(InlineSpriteRef reference) =>
        IsAttached ? UiSystem.For(this).SpriteSets.Find(reference.SetName, reference.Name) : null;

    private Vector2 Measure(float width, bool wrap)
    {
        EnsureParsed();
        var source = ActiveFont;
        if (source is null)
        {
            return Vector2.Zero;
        }

        return TextLayout.Run(parsed, source, Style, new Rect(0f, 0f, width, 0f), spriteSizes, wrap, null);
    }

    private void EnsureParsed()
    {
        if (!parseDirty)
        {
            return;
        }

        parseDirty = false;
        RichTextParser.Parse(Shown, ParsesTags, parsed);
        DrawMissingGlyphsFromSheet();
        sprites.Clear();
        if (spriteSizes.Length < parsed.Sprites.Count)
        {
            spriteSizes = new Vector2[parsed.Sprites.Count];
        }

        for (int i = 0; i < parsed.Sprites.Count; i++)
        {
            var sprite = ResolveSprite(parsed.Sprites[i]);
            sprites.Add(sprite);
            spriteSizes[i] = sprite?.Size ?? Vector2.Zero;
        }
    }

    // A character the font does not draw (an emoji, mostly) becomes the default sheet's sprite for it, else '?' draws.
    private void DrawMissingGlyphsFromSheet()
    {
        if (!IsAttached || UiSystem.For(this).DefaultSpriteSheet is not { } sheet || ActiveFont is not { } source)
        {
            return;
        }

        var elements = parsed.elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.Kind != TextElementKind.Character || element.Codepoint < 0x80 || source.IsDrawn(element.Codepoint, element.Bold)
                || !sheet.TryFind(element.Codepoint, out var found, out var spriteName))
            {
                continue;
            }

            elements[i] = element with { Kind = TextElementKind.Sprite, SpriteIndex = parsed.sprites.Count };
            parsed.sprites.Add(new InlineSpriteRef(found.Name, spriteName));
        }
    }

    /// <summary>Re-reads the text after <see cref="ParsesTags"/> changed.</summary>
    protected void TagsChanged() => TextChanged();

    private void TextChanged()
    {
        parseDirty = true;
        preferredWidthDirty = true;
        longestWordDirty = true;
        preferredHeightForWidth = float.NaN;
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
