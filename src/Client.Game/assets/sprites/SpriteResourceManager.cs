using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The scene's sprite map registry: it loads the scene's maps by family key when the scene's resources start, keeps
/// them by their own key and hands them to requests, holding back those that come before their map. The map
/// assets themselves stay in the global tracker set, so the next scene's registry gets them from there.
/// </summary>
public sealed partial class SpriteResourceManager : Component
{
    private static readonly ContextLocal<SpriteResourceManager?> current = new();

    /// <summary>The maps this scene loads, in authored order.</summary>
    public List<KeyedReference> references = [];

    private HashSet<string>? keys;
    private Dictionary<string, SpriteMapSO>? lookup;
    private List<DelayedCallback>? delayedCallbacks;
    private HashSet<string>? failedKeys;

    /// <summary>The registry of the current scene, or null.</summary>
    public static SpriteResourceManager? Instance => IsAlive(current.Value) ? current.Value : null;

    /// <summary>Makes this the current scene's registry, as when its scene is current again.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <summary>Makes this the current scene's registry and requests its maps.</summary>
    public void Init()
    {
        MakeCurrent();
        AssetSystem.For(Engine).PlaceholderLabels = PlaceholderWords.Current.WordOf;
        AssetSystem.For(Engine).PlaceholderPictograms = PlaceholderPictograms.Of;
        failedKeys = null;
        PreloadMaps();
    }

    public void PreloadMaps()
    {
        keys = new HashSet<string>(references.Count, StringComparer.Ordinal);
        lookup = new Dictionary<string, SpriteMapSO>(references.Count, StringComparer.Ordinal);
        foreach (KeyedReference keyed in references)
        {
            keys.Add(keyed.key);
            string name = keyed.key;
            LoadReferences<string, AssetReferenceSpriteMap>(this, keyed.reference, loaded => OnMapText(keyed.key, name, loaded.Asset), failed => OnMapFailed(keyed.key, failed.Error));
        }
    }

    /// <summary>Keeps an arrived map under its own key and runs the requests waiting for it, newest first.</summary>
    public void AddMap(AddressableResult<SpriteMapSO> result)
    {
        if (IsDestroyed || result.Asset is not { } map)
        {
            return;
        }

        lookup ??= new Dictionary<string, SpriteMapSO>(StringComparer.Ordinal);
        if (lookup.ContainsKey(map.key))
        {
            AddressableUtils.LogError("Attempted to add duplicate key [key=" + map.key + ", asset=" + map.name + "]");
            return;
        }

        lookup[map.key] = map;
        PlaceholderWords.Current.AddMap(map);
        if (delayedCallbacks == null)
        {
            return;
        }

        for (int i = delayedCallbacks.Count - 1; i >= 0; i--)
        {
            if (i < delayedCallbacks.Count && string.Equals(delayedCallbacks[i].key, map.key, StringComparison.Ordinal))
            {
                DelayedCallback waiting = delayedCallbacks[i];
                delayedCallbacks.RemoveAt(i);
                waiting.action(map);
            }
        }
    }

    /// <summary>
    /// Runs the action with the key's map, now or when it arrives. A key the scene does not list is logged and
    /// dropped; so, silently, is a key whose map failed to load (that failure was logged once).
    /// </summary>
    public void GetMap(string key, Action<SpriteMapSO> action)
    {
        if (keys == null || !keys.Contains(key))
        {
            AddressableUtils.LogError("Manager doesn't contain key [key=" + key + "]");
            return;
        }

        if (lookup is { Count: > 0 } && lookup.TryGetValue(key, out SpriteMapSO? map))
        {
            action(map);
            return;
        }

        if (failedKeys?.Contains(key) == true)
        {
            return;
        }

        AddDelayedCallback(key, action);
    }

    public void AddDelayedCallback(string key, Action<SpriteMapSO> action) => (delayedCallbacks ??= []).Add(new DelayedCallback(key, action));

    /// <summary>Forgets the maps; the keys and the waiting requests stay, and later requests wait for the maps again.</summary>
    public void Cleanup()
    {
        lookup?.Clear();
        lookup = null;
    }

    // The placeholders' words follow the language, the documents and the maps, which arrive while the scene runs:
    // when they change, the sprites already painted are painted again with their new words.
    protected override void LateUpdate()
    {
        if (PlaceholderWords.Current.Refresh())
        {
            AssetSystem.For(Engine).RelabelPlaceholders();
        }
    }

    protected override void OnDestroy()
    {
        Cleanup();
        if (current.Value == this)
        {
            current.Value = null;
        }
    }

    private void OnMapText(string referenceKey, string name, string? json)
    {
        if (IsDestroyed)
        {
            return;
        }

        string? error = "the asset is not text";
        if (json == null || SpriteMapFiles.ReadMap(json, name, out error) is not { } map)
        {
            OnMapFailed(referenceKey, error);
            return;
        }

        AddMap(new AddressableResult<SpriteMapSO>(this, null, map, AddressableLoadType.FullLoad));
    }

    // A map that never arrives would keep every request for it parked for the scene's life, and every later one
    // with them: they are dropped with one error, and the key refuses requests until the maps are requested again.
    private void OnMapFailed(string referenceKey, string? error)
    {
        if (IsDestroyed)
        {
            return;
        }

        (failedKeys ??= new HashSet<string>(StringComparer.Ordinal)).Add(referenceKey);
        int dropped = delayedCallbacks?.RemoveAll(waiting => string.Equals(waiting.key, referenceKey, StringComparison.Ordinal)) ?? 0;
        AddressableUtils.LogError($"Sprite map failed to load, its requests are dropped [key={referenceKey}, requests={dropped}, error={error}]");
    }
}
