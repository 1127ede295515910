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

    /// <summary>
    /// Asked, with the name's hash and the name, for a set the registry does not hold (a sheet of inline icons that
    /// rich text names); the first answer is kept under that name.
    /// </summary>
    public event Func<int, string, SpriteSet?>? SpriteAssetRequest;

    /// <summary>The set of that name: a registered one, else one a resolver supplies, else null.</summary>
    public SpriteSet? Get(string name)
    {
        if (sets.TryGetValue(name, out var set))
        {
            return set;
        }

        foreach (var resolver in SpriteAssetRequest?.GetInvocationList().Cast<Func<int, string, SpriteSet?>>() ?? [])
        {
            if (resolver(name.GetHashCode(StringComparison.Ordinal), name) is { } supplied)
            {
                sets[name] = supplied;
                return supplied;
            }
        }

        return null;
    }

    /// <summary>The sprite named by a sprite tag: from the named set, else from the default set.</summary>
    public Sprite? Find(string? setName, string spriteName)
    {
        var set = setName is null ? Default : Get(setName);
        return set?.Get(spriteName);
    }
}
