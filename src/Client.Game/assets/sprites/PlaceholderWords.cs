using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The words the generated placeholders show, so that art we do not have still tells the player what a thing is,
/// in the player's language. A sprite a document names (a currency, a structure, an item) shows that document's
/// name; a row of a sprite map shows the text a registered source gives its key (a city action's button label), or
/// the name of the document its key is; any other row shows the words of its sprite's name. A name too long for an
/// icon gives one of its words, longest first; two things of different names never show one word.
/// </summary>
public sealed class PlaceholderWords
{
    /// <summary>Longest name shown whole; a longer one is shown by one of its words.</summary>
    public const int LongestWholeName = 10;

    private static readonly ContextLocal<PlaceholderWords> current = new(() => new PlaceholderWords());

    private static readonly HashSet<string> SmallWords = new(StringComparer.OrdinalIgnoreCase) { "a", "an", "the", "of", "and", "for", "to", "in", "on", "at", "by" };

    private readonly List<IPlaceholderWordSource> sources = [];
    private readonly List<SpriteMapSO> maps = [];
    private readonly Dictionary<string, Func<string?>> spriteNames = new(StringComparer.Ordinal);
    private Dictionary<string, string> words = new(StringComparer.Ordinal);
    private Dictionary<string, string> names = new(StringComparer.Ordinal);
    private Stamp? stamp;

    /// <summary>The client's book of words.</summary>
    public static PlaceholderWords Current => current.Value;

    /// <summary>Adds a source of map texts; one of a class already added is ignored, so that a registration run again adds nothing.</summary>
    public void AddSource(IPlaceholderWordSource source)
    {
        if (!sources.Exists(s => s.GetType() == source.GetType()))
        {
            sources.Add(source);
        }
    }

    /// <summary>Adds a map whose rows are worded; a map of a family already added is ignored.</summary>
    public void AddMap(SpriteMapSO map)
    {
        if (!maps.Exists(m => string.Equals(m.key, map.key, StringComparison.Ordinal)))
        {
            maps.Add(map);
        }
    }

    /// <summary>
    /// Names a sprite a feature shows by its own name, outside any map or document, by the text the feature shows for
    /// the same thing (read in the language of the moment); a sprite named again keeps its first name.
    /// </summary>
    public void NameSprite(string sprite, Func<string?> name) => spriteNames.TryAdd(sprite, name);

    /// <summary>The word of a sprite; null for a sprite nothing names, which keeps its initials.</summary>
    public string? WordOf(string sprite)
    {
        Refresh();
        return words.GetValueOrDefault(sprite);
    }

    /// <summary>The name a sprite's word was taken from; null for a sprite nothing names.</summary>
    public string? NameOf(string sprite)
    {
        Refresh();
        return names.GetValueOrDefault(sprite);
    }

    /// <summary>Every sprite's word as worked out now.</summary>
    public IReadOnlyDictionary<string, string> All()
    {
        Refresh();
        return words;
    }

    /// <summary>Works the words out again when the language, the documents, the maps, the sources or the named sprites changed since; true when it did.</summary>
    public bool Refresh()
    {
        var now = Stamp.Now(maps.Count, sources.Count + spriteNames.Count);
        if (stamp is { } known && known == now)
        {
            return false;
        }

        stamp = now;
        List<(string Sprite, string Name)> named = Names();
        names = named.ToDictionary(n => n.Sprite, n => n.Name, StringComparer.Ordinal);
        words = Assign(named);
        return true;
    }

    /// <summary>The candidates a name is shown by, best first: the name when it is short, else its words longest first, and last the whole name.</summary>
    public static IReadOnlyList<string> Candidates(string name)
    {
        var trimmed = Capitalised(name.Trim());
        if (trimmed.Length <= LongestWholeName)
        {
            return [trimmed];
        }

        var found = trimmed.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => Capitalised(w.Trim('(', ')', ',', '.', ':', ';', '!', '?', '"')))
            .Where(w => w.Any(char.IsLetter) && !SmallWords.Contains(w))
            .Distinct(StringComparer.OrdinalIgnoreCase)
            .OrderByDescending(w => w.Length)
            .ToList();
        found.Add(trimmed);
        return found;
    }

    // A word taken from the middle of a sentence-case name ("New assignments") still starts an icon's label.
    private static string Capitalised(string word) => word.Length > 0 && char.IsLower(word[0]) ? char.ToUpperInvariant(word[0]) + word[1..] : word;

    /// <summary>The words of a sprite's own name, as a fallback name: "speed_up" is "Speed Up".</summary>
    public static string Humanise(string sprite) =>
        string.Join(' ', sprite.Split(['_', '-', ' '], StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));

    // Every sprite with the name of what it stands for, documents first, then map rows: the first to name a sprite
    // keeps it (a purchase that borrows a currency's sprite leaves it the currency's).
    private List<(string Sprite, string Name)> Names()
    {
        var named = new List<(string Sprite, string Name)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(string sprite, string? name)
        {
            if (!string.IsNullOrWhiteSpace(name) && seen.Add(sprite))
            {
                named.Add((sprite, name));
            }
        }

        MoldManager? client = MoldManager.GetClient();
        MoldManager? server = MoldManager.Get();
        if (client != null)
        {
            foreach (string type in client.GetLoadedTypes().Order(StringComparer.Ordinal))
            {
                // A document without a sprite of its own carries its base document's, which stands for the whole type.
                string? baseSprite = (client.HasMold(type, type) ? client.GetMold(type, type) as ISingleSpriteAsset : null)?.GetSprite()?.name;
                foreach (JsonGameMold mold in client.GetMolds(type) ?? [])
                {
                    if (mold is ISingleSpriteAsset { } asset && asset.GetSprite()?.name is { Length: > 0 } sprite && sprite != baseSprite)
                    {
                        Add(sprite, DocumentName(server, type, mold.GetDocumentSubtype()));
                    }
                }
            }
        }

        foreach (var (sprite, name) in spriteNames)
        {
            Add(sprite, name());
        }

        var fallbacks = new List<(string Sprite, string Name)>();
        foreach (SpriteMapSO map in maps)
        {
            string? documentType = (map as SpriteMapGameData)?.type;
            List<(string Key, string Sprite)> rows = map.KeyedSprites().ToList();
            int shared = SharedPrefix(rows.Select(r => r.Sprite).ToList());
            foreach (var (key, sprite) in rows)
            {
                string? text = sources.Select(s => s.TextOf(map.key, key)).FirstOrDefault(t => !string.IsNullOrWhiteSpace(t))
                    ?? (documentType is { Length: > 0 } ? DocumentName(server, documentType, key) : null);
                if (text != null)
                {
                    Add(sprite, text);
                }
                else
                {
                    fallbacks.Add((sprite, Humanise(sprite[shared..])));
                }
            }
        }

        foreach (var (sprite, name) in fallbacks)
        {
            Add(sprite, name);
        }

        return named;
    }

    // The length of the words every one of a map's sprite names begins with ("icon_" of the common icons), which tell
    // its rows apart from nothing; none when a name would be left empty.
    private static int SharedPrefix(List<string> sprites)
    {
        if (sprites.Count < 2)
        {
            return 0;
        }

        int length = sprites.Min(s => s.Length);
        int common = 0;
        while (common < length && sprites.TrueForAll(s => s[common] == sprites[0][common]))
        {
            common++;
        }

        int cut = sprites[0].LastIndexOf('_', Math.Max(0, Math.Min(common, sprites[0].Length) - 1));
        return cut <= 0 || sprites.Exists(s => s.Length <= cut + 1) ? 0 : cut + 1;
    }

    private static string? DocumentName(MoldManager? server, string type, string? subtype) =>
        server != null && subtype != null && server.HasMold(type, subtype) && server.GetMold(type, subtype) is INameable nameable
            ? LanguageContext.GetServerLanguageEntry(nameable.GetName())
            : null;

    // Names that are one short word or shown whole claim their word first, so that a longer name never takes the
    // word another thing is called by; each other name takes its first candidate no other name holds, a word only
    // it has before one it shares with other names ("Base" and "Field" of two kinds of "operations").
    private static Dictionary<string, string> Assign(List<(string Sprite, string Name)> named)
    {
        // Every pass below reads a name's candidates, and many sprites share a name: each name's are worked out once.
        var candidatesOf = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        foreach (var (_, name) in named)
        {
            if (!candidatesOf.ContainsKey(name))
            {
                candidatesOf.Add(name, Candidates(name));
            }
        }

        var namesWith = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (IReadOnlyList<string> offered in candidatesOf.Values)
        {
            foreach (string word in offered.Distinct(StringComparer.OrdinalIgnoreCase))
            {
                namesWith[word] = namesWith.GetValueOrDefault(word) + 1;
            }
        }

        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var owners = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (sprite, name) in named.Where(n => candidatesOf[n.Name].Count == 1))
        {
            string word = candidatesOf[name][0];
            if (owners.TryAdd(word, name) || string.Equals(owners[word], name, StringComparison.Ordinal))
            {
                result[sprite] = word;
            }
        }

        foreach (var (sprite, name) in named.Where(n => !result.ContainsKey(n.Sprite)))
        {
            IReadOnlyList<string> offered = candidatesOf[name];
            List<string> candidates = [.. offered.Take(offered.Count - 1).OrderBy(c => namesWith.GetValueOrDefault(c) > 1 ? 1 : 0), offered[^1]];
            string word = candidates.FirstOrDefault(c => !owners.TryGetValue(c, out string? owner) || string.Equals(owner, name, StringComparison.Ordinal)) ?? candidates[^1];
            if (owners.TryAdd(word, name) || string.Equals(owners[word], name, StringComparison.Ordinal))
            {
                result[sprite] = word;
            }
        }

        return result;
    }

    // What the words are worked out from; a change of any makes them worked out again.
    private readonly record struct Stamp(object? ServerLanguage, object? ClientLanguage, object? Server, object? Client, bool ClientLoaded, int Maps, int Sources)
    {
        public static Stamp Now(int maps, int sources)
        {
            MoldManager? client = MoldManager.GetClient();
            return new Stamp(LanguageContext.Instance.GetServerLanguage(), LanguageContext.Instance.GetClientLanguage(), MoldManager.Get(), client,
                client?.HasMoldsLoaded() ?? false, maps, sources);
        }
    }
}
