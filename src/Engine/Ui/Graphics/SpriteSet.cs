namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>A named group of sprites looked up by name (an atlas, or the emotes that rich text shows inline).</summary>
public sealed class SpriteSet
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteSet(string name, IEnumerable<Sprite>? sprites = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        foreach (var sprite in sprites ?? [])
        {
            Add(sprite);
        }
    }

    public string Name { get; }

    public int Count => sprites.Count;

    public IEnumerable<Sprite> Sprites => sprites.Values;

    /// <summary>Adds a sprite under its name, replacing one of the same name.</summary>
    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    /// <summary>Makes a sprite the set lacks (a generated atlas paints one), or null; rich text looks up through it too.</summary>
    internal Func<string, Sprite?>? MakeMissing { get; set; }

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    public Sprite? Get(string name) => sprites.GetValueOrDefault(name) ?? (string.IsNullOrEmpty(name) ? null : MakeMissing?.Invoke(name));
}
