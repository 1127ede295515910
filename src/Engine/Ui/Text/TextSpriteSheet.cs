using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// A sheet of inline sprites that stand for characters: its glyph table and, in matching order, its character table,
/// with fallback sheets asked in order after it. Text draws from it a character its font lacks.
/// </summary>
public sealed class TextSpriteSheet
{
    private Dictionary<uint, string>? byCodepoint;

    public TextSpriteSheet(SpriteSet set, IReadOnlyList<Sprite>? glyphTable, IReadOnlyList<TextSpriteCharacter>? characterTable)
    {
        ArgumentNullException.ThrowIfNull(set);
        Set = set;
        GlyphTable = glyphTable;
        CharacterTable = characterTable;
    }

    public string Name => Set.Name;

    /// <summary>The sprites by name; registered with the engine's sprite sets under <see cref="Name"/>.</summary>
    public SpriteSet Set { get; }

    public IReadOnlyList<Sprite>? GlyphTable { get; }

    public IReadOnlyList<TextSpriteCharacter>? CharacterTable { get; }

    public List<TextSpriteSheet> Fallbacks { get; } = [];

    /// <summary>The sheet, this one or a fallback (each asked once, in order), whose characters hold the code point, and the sprite's name.</summary>
    public bool TryFind(int codepoint, out TextSpriteSheet sheet, out string spriteName) => TryFind((uint)codepoint, [], out sheet, out spriteName);

    private bool TryFind(uint codepoint, HashSet<TextSpriteSheet> asked, out TextSpriteSheet sheet, out string spriteName)
    {
        sheet = this;
        if (!asked.Add(this))
        {
            spriteName = string.Empty;
            return false;
        }

        if (Lookup().TryGetValue(codepoint, out string? name))
        {
            spriteName = name;
            return true;
        }

        foreach (TextSpriteSheet fallback in Fallbacks)
        {
            if (fallback.TryFind(codepoint, asked, out sheet, out spriteName))
            {
                return true;
            }
        }

        spriteName = string.Empty;
        return false;
    }

    // Built on the first ask: the tables are fixed once a sheet is made.
    private Dictionary<uint, string> Lookup()
    {
        if (byCodepoint is null)
        {
            byCodepoint = [];
            int count = Math.Min(GlyphTable?.Count ?? 0, CharacterTable?.Count ?? 0);
            for (int i = 0; i < count; i++)
            {
                byCodepoint.TryAdd(CharacterTable![i].Unicode, CharacterTable[i].Name);
            }
        }

        return byCodepoint;
    }
}
