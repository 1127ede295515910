using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Assets;

public sealed partial class AssetSystem
{
    /// <summary>
    /// Loads the asset a key names (a primary key, a label, a GUID or a runtime key "{guid}[{sub-object}]"). The handle
    /// completes on a later frame; an unknown key gives a failed handle with the reason logged.
    /// </summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        var open = key.IndexOf('[');
        if (open > 0 && key.EndsWith(']'))
        {
            return LoadAssetAsync<T>(new AssetReference(key[..open], key[(open + 1)..^1]), owner);
        }

        var location = Catalog.Locate(key).FirstOrDefault();
        return location is null
            ? Failed<T>(key, owner, $"no asset has the key \"{key}\"")
            : Single<T>(location, null, key, owner);
    }

    /// <summary>Loads the asset of a GUID, or the named sub-object of it (a sprite of an atlas).</summary>
    public AssetHandle<T> LoadAssetAsync<T>(AssetReference reference, object? owner = null)
    {
        if (!reference.IsValid)
        {
            return Failed<T>(reference.RuntimeKey, owner, $"\"{reference.Guid}\" is not a GUID of 32 hexadecimal digits");
        }

        var location = Catalog.FindGuid(reference.Guid);
        return location is null
            ? Failed<T>(reference.RuntimeKey, owner, $"no asset has the GUID {reference.Guid}")
            : Single<T>(location, string.IsNullOrEmpty(reference.SubObject) ? null : reference.SubObject, reference.RuntimeKey, owner);
    }

    /// <summary>Loads the reference's asset as the reference's own operation, which later loads of it may reuse.</summary>
    public AssetHandle<T> LoadReferenceAsync<T>(AssetReference reference, object? owner = null)
    {
        var handle = LoadAssetAsync<T>(reference, owner);
        reference.OperationHandle = handle;
        return handle;
    }

    /// <summary>
    /// Loads every asset the keys name together (for <see cref="MergeMode.Intersection"/> only those with every key),
    /// calling <paramref name="each"/> for each as the load completes; it fails when any of them fails.
    /// </summary>
    public AssetHandle<IReadOnlyList<T>> LoadAssetsAsync<T>(IEnumerable<string> keys, MergeMode mode, object? owner = null, Action<T>? each = null)
    {
        var list = keys.ToArray();
        var key = string.Join(", ", list);
        var locations = Catalog.Locate(list, mode);
        if (locations.Count == 0)
        {
            return Failed<IReadOnlyList<T>>(key, owner, $"no asset has the keys [{key}] ({mode})");
        }

        var requestKey = $"{mode}:{string.Join("|", locations.Select(l => l.Guid + l.InternalId))}";
        return Request<IReadOnlyList<T>>(requestKey, key, locations, operation =>
        {
            var results = new List<T>();
            var errors = new List<string>();
            foreach (var asset in operation.Assets)
            {
                var (value, error) = asset.Error is { } e ? (default, e) : Convert<T>(asset.Object!, null, asset.Location);
                if (error is not null)
                {
                    errors.Add($"{asset.Location.PrimaryKey}: {error}");
                    continue;
                }

                results.Add(value!);
                each?.Invoke(value!);
            }

            return errors.Count == 0 ? (results, null) : (null, string.Join("; ", errors));
        }, owner);
    }

    /// <summary>The locations that keys name, as a handle that completes on a later frame; no asset is loaded.</summary>
    public AssetHandle<IReadOnlyList<AssetLocation>> LoadLocationsAsync(IEnumerable<string> keys, MergeMode mode, AssetType? type = null, object? owner = null)
    {
        var list = keys.ToArray();
        var found = Catalog.Locate(list, mode).Where(l => type is null || l.Type == type).ToArray();
        var operation = new AssetOperation($"locations:{Guid.NewGuid():N}", [], _ => (found, null), StartFrame());
        pending.Add(operation);
        return Attach<IReadOnlyList<AssetLocation>>(operation, string.Join(", ", list), owner);
    }

    private AssetHandle<T> Single<T>(AssetLocation location, string? subObject, string key, object? owner) =>
        Request<T>($"{location.Guid}|{location.InternalId}[{subObject}]", key, [location], operation =>
        {
            var asset = operation.Assets[0];
            return asset.Error is { } error ? (null, error) : Box(Convert<T>(asset.Object!, subObject, location));
        }, owner);

    private static (object?, string?) Box<T>((T? Value, string? Error) result) => (result.Value, result.Error);

    private AssetHandle<T> Failed<T>(string key, object? owner, string reason)
    {
        var operation = new AssetOperation($"failed:{key}", [], _ => (null, reason), StartFrame());
        pending.Add(operation);
        return Attach<T>(operation, key, owner);
    }

    private AssetHandle<T> Request<T>(string requestKey, string key, IReadOnlyList<AssetLocation> locations, Func<AssetOperation, (object?, string?)> finish, object? owner)
    {
        requestKey = typeof(T).FullName + "|" + requestKey;
        if (!operations.TryGetValue(requestKey, out var operation))
        {
            var assets = locations.Select(l => loaded.TryGetValue(l, out var a) ? a : loaded[l] = new LoadedAsset(l)).ToArray();
            operation = new AssetOperation(requestKey, assets, finish, StartFrame());
            operations[requestKey] = operation;
            pending.Add(operation);
        }

        foreach (var asset in operation.Assets)
        {
            asset.ReferenceCount++;
        }

        return Attach<T>(operation, key, owner);
    }

    private AssetHandle<T> Attach<T>(AssetOperation operation, string key, object? owner)
    {
        var handle = new AssetHandle<T>(this, operation, key, owner);
        operation.Handles.Add(handle);
        handles.Add(handle);
        return handle;
    }

    /// <summary>Shapes a loaded object as <typeparamref name="T"/>: a sprite of an atlas by name, a texture as a whole sprite.</summary>
    private static (T? Value, string? Error) Convert<T>(object value, string? subObject, AssetLocation location)
    {
        if (subObject is not null)
        {
            if (value is not SpriteAtlas atlas)
            {
                return (default, $"the {location.Type} \"{location.PrimaryKey}\" has no sub-objects, so \"{subObject}\" cannot be loaded from it");
            }

            var sprite = atlas.GetSprite(subObject);
            if (sprite is null)
            {
                return (default, $"the atlas \"{location.PrimaryKey}\" has no sprite \"{subObject}\"");
            }

            return sprite is T s ? (s, null) : (default, $"a sprite of an atlas is not a {typeof(T).Name}");
        }

        if (value is T direct)
        {
            return (direct, null);
        }

        if (typeof(T) == typeof(Sprite) && value is Texture texture && Sprite.FromTexture(texture) is T whole)
        {
            return (whole, null);
        }

        return (default, $"\"{location.PrimaryKey}\" is a {value.GetType().Name}, not a {typeof(T).Name}");
    }
}
