using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// Sets up a scene's sprite map registry and the key-set manager from their data assets, read when the scene is
/// built. A data asset that cannot be read is logged and leaves the registry or manager without it.
/// </summary>
public static class SpriteDataAssets
{
    /// <summary>The registry data asset of each kind of game scene.</summary>
    public const string GameRegistry = "sprite_registry_game";
    public const string MinigameRegistry = "sprite_registry_minigame";
    public const string WorldRegistry = "sprite_registry_world";
    public const string TutorialRegistry = "sprite_registry_tutorial";

    /// <summary>Adds the scene's registry with the maps its data asset names and starts loading them.</summary>
    public static SpriteResourceManager AddRegistry(SceneObject node, string registryKey)
    {
        SpriteResourceManager registry = node.AddComponent<SpriteResourceManager>();
        if (Read(node, registryKey) is { } json)
        {
            registry.references = SpriteMapFiles.ReadRegistry(json, out string? error) ?? [];
            if (error != null)
            {
                LogUtils.LogError("Failed to read " + registryKey + " [error=" + error + "]");
            }
        }

        registry.Init();
        return registry;
    }

    /// <summary>Adds the run's key-set manager, holding the splash key set.</summary>
    public static ResourceKeyManager AddKeySets(SceneObject node)
    {
        ResourceKeyManager manager = node.AddComponent<ResourceKeyManager>();
        manager.keySets = [];
        if (Read(node, SpriteResourceUtils.SplashKeySetName) is { } json)
        {
            if (SpriteMapFiles.ReadSplashKeySet(json, out string? error) is { } set)
            {
                manager.keySets.Add(set);
            }
            else
            {
                LogUtils.LogError("Failed to read " + SpriteResourceUtils.SplashKeySetName + " [error=" + error + "]");
            }
        }

        manager.Init();
        return manager;
    }

    private static string? Read(SceneObject node, string key)
    {
        AssetHandle<string> handle = AssetSystem.For(node.Engine).LoadAssetAsync<string>(key, node);
        string? json = handle.WaitForCompletion();
        if (json == null)
        {
            LogUtils.LogError("Asset isn't available [key=" + key + ", error=" + handle.Error + "]");
        }

        handle.Release();
        return json;
    }
}
