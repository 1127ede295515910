using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The persistent holder of every key set by its name; later copies in other scenes remove themselves.</summary>
public sealed class ResourceKeyManager : Component
{
    public List<AbstractResourceKeySet>? keySets;
    private Dictionary<string, AbstractResourceKeySet>? keySetDictionary;
    private static readonly ContextLocal<ResourceKeyManager?> instance = new();

    public static ResourceKeyManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>Registers the sets by name; a later set with an equal name replaces the earlier.</summary>
    public void Init()
    {
        if (keySets == null)
        {
            return;
        }

        keySetDictionary = new Dictionary<string, AbstractResourceKeySet>(keySets.Count, StringComparer.Ordinal);
        foreach (AbstractResourceKeySet set in keySets)
        {
            keySetDictionary[set.Key] = set;
        }
    }

    /// <summary>The set of that name and exactly these types; null when none is registered, logged when the types differ.</summary>
    public ResourceKeySet<K, V>? GetKeySet<K, V>(string key)
        where K : notnull
    {
        try
        {
            if (!keySetDictionary!.TryGetValue(key, out AbstractResourceKeySet? set))
            {
                return null;
            }

            return set as ResourceKeySet<K, V> ?? throw new InvalidCastException("The key set \"" + key + "\" is a " + set.GetType().Name + ", not of " + typeof(K).Name + " to " + typeof(V).Name);
        }
        catch (Exception e)
        {
            LogUtils.LogException(e);
            return null;
        }
    }

    protected override void Awake()
    {
        if (Instance is { } live && live != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
        Init();
    }
}
