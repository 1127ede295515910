/*
 * Turns one catalogue location into a live object and gives its backend textures back when it is
 * unloaded. Load works out whether the location needs a file, resolves the path if so, and hands
 * both to LoadObject, which prefers a registered loader over the engine's own choice by type. The
 * outcome is stored on the LoadedAsset as an object or an error, and the operations sharing that
 * asset read it from there when they shape their results.
 */
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Assets;

public sealed partial class AssetSystem
{
    /// <summary>
    /// Holds one loader per type, so registering a type again replaces the earlier one. LoadObject
    /// looks here first, which lets an entry override the engine's own loading of that type.
    /// </summary>
    private readonly Dictionary<AssetType, Func<AssetLocation, string?, object?>> loaders = [];

    /// <summary>
    /// Sets how a type is loaded from a location and its resolved file (null for entries without a file). The engine
    /// loads textures, atlases, clips, fonts, text, bytes and blueprints itself; materials and meshes need one.
    /// </summary>
    public void RegisterLoader(AssetType type, Func<AssetLocation, string?, object?> loader) => loaders[type] = loader ?? throw new ArgumentNullException(nameof(loader));

    private void Load(LoadedAsset asset)
    {
        var location = asset.Location;
        // Only file, access, data and argument errors become a failed asset; any other exception
        // leaves Load and reaches its caller.
        try
        {
            string? path = null;
            if (NeedsFile(location))
            {
                path = ResolveFile(location, out var pathError);
                if (path is null)
                {
                    asset.Error = pathError;
                    return;
                }
            }

            asset.Object = LoadObject(location, path, out var error);
            // A null object must come with an error, because the finishing step checks only Error
            // before using Object. A custom loader that returns null gives no reason, so the
            // general message fills in.
            asset.Error = asset.Object is null ? error ?? $"\"{location.PrimaryKey}\" could not be loaded" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            asset.Object = null;
            asset.Error = $"\"{location.PrimaryKey}\" could not be loaded: {e.Message}";
        }
    }

    /// <summary>
    /// A custom loader is also passed a null path for these: an atlas listing three sprite names,
    /// say, resolves no file.
    /// </summary>
    private static bool NeedsFile(AssetLocation location) =>
        location.Generated is null && location.SpriteNames.Count == 0 && location.Type != AssetType.Blueprint;

    private object? LoadObject(AssetLocation location, string? path, out string? error)
    {
        error = null;
        if (loaders.TryGetValue(location.Type, out var custom))
        {
            return custom(location, path);
        }

        var backend = Engine.Backend;
        // Order matters among the guarded cases: an atlas with both Generated and sprite names is
        // generated, not packed.
        switch (location.Type)
        {
            case AssetType.Texture when location.Generated is { } g:
                var image = PlaceholderSprites.Image(location.PrimaryKey, g.Family, g.Size, PlaceholderLabel(location.PrimaryKey));
                return backend.CreateTexture(location.PrimaryKey, image.Width, image.Height, image.Rgba);
            case AssetType.Texture:
                return backend.LoadTexture(path!);
            case AssetType.SpriteAtlas when location.Generated is { } g:
                return SpriteAtlas.CreateGenerated(backend, location.PrimaryKey, g.Family, g.Size, PlaceholderLabel, PlaceholderPictogram);
            case AssetType.SpriteAtlas when location.SpriteNames.Count > 0:
                return SpriteAtlas.Pack(backend, location.PrimaryKey, location.SpriteNames.Select(n => PlaceholderSprites.Image(n, PlaceholderFamily.Icon, label: PlaceholderLabel(n))).ToArray());
            case AssetType.SpriteAtlas:
                return SpriteAtlasFile.Load(backend, location.PrimaryKey, path!, out error);
            case AssetType.Clip:
                return AudioClip.Load(path!);
            case AssetType.Font:
                return FontAsset.Load(path!);
            case AssetType.Text:
                return File.ReadAllText(path!);
            case AssetType.Bytes:
                return File.ReadAllBytes(path!);
            case AssetType.Blueprint:
                // The primary key is tried before the GUID, so it wins when both are registered.
                if (Engine.Blueprints.TryGet(location.PrimaryKey, out var blueprint) || Engine.Blueprints.TryGet(location.Guid, out blueprint))
                {
                    return blueprint;
                }

                error = $"no blueprint is registered for \"{location.PrimaryKey}\" or {location.Guid}";
                return null;
            default:
                error = $"the engine has no loader for {location.Type} assets";
                return null;
        }
    }

    /// <summary>
    /// Textures and atlas pages are released through the backend, while other objects are merely
    /// dropped. Clearing Object makes a second call do nothing.
    /// </summary>
    private void Unload(LoadedAsset asset)
    {
        switch (asset.Object)
        {
            case Texture texture:
                Engine.Backend.UnloadTexture(texture);
                break;
            case SpriteAtlas atlas:
                foreach (var page in atlas.Pages)
                {
                    Engine.Backend.UnloadTexture(page);
                }

                break;
        }

        asset.Object = null;
    }
}
