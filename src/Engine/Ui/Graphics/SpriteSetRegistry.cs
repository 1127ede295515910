namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>The sprite sets of one engine by name; the first one registered is the default set of rich text.</summary>
public sealed class SpriteSetRegistry
{
    private readonly Dictionary<string, SpriteSet> sets = new(StringComparer.Ordinal);

    /// <summary>The set used by sprite tags that name no set.</summary>
    public SpriteSet? Default { get; set; }

    public void Register(SpriteSet set)
    {
        sets[set.Name] = set;
        Default ??= set;
    }

    public SpriteSet? Get(string name) => sets.GetValueOrDefault(name);

    /// <summary>The sprite named by a sprite tag: from the named set, else from the default set.</summary>
    public Sprite? Find(string? setName, string spriteName)
    {
        var set = setName is null ? Default : Get(setName);
        return set?.Get(spriteName);
    }
}
