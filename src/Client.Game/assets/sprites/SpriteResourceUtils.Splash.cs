using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

public static partial class SpriteResourceUtils
{
    /// <summary>The key set that turns a splash type into the key of its splash sprite.</summary>
    public const string SplashKeySetName = "splash_to_string";

    /// <summary>
    /// The splash map's key for the type from the "splash_to_string" set; the default key without a key-set manager,
    /// without the set, for an empty value, or (with a warning) for a type the set does not list, so a set authored
    /// before a new splash type still shows a splash.
    /// </summary>
    public static string GetSplashKey(SplashType type, string defaultKey)
    {
        if (ResourceKeyManager.Instance?.GetKeySet<SplashType, string>(SplashKeySetName) is not { } set)
        {
            return defaultKey;
        }

        string? value;
        try
        {
            value = set.GetValue(type);
        }
        catch (KeyNotFoundException)
        {
            LogUtils.LogWarning($"Splash key set does not list the splash type [set={SplashKeySetName}, type={type}, defaultKey={defaultKey}]");
            return defaultKey;
        }

        return string.IsNullOrEmpty(value) ? defaultKey : value;
    }

    /// <summary>The splash sprite of the key onto the image, from the transition controller's splash map; nothing without either.</summary>
    public static void LoadSplashSprite(object? source, string key, Image image, AssetTrackerSet? assetTrackers = null) =>
        SceneTransitionController.Instance?.LoadSprite(source!, key, image, assetTrackers);

    public static void LoadSplashSprite(object? source, string key, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        SceneTransitionController.Instance?.LoadSprite(
            source!,
            key,
            sprite => onSuccess(new AddressableResult<Sprite>(source, null, sprite, AddressableLoadType.CachedLoad)),
            () => onFail?.Invoke(new AddressableError(source, null, "Failed to find splash sprite [key=" + key + "]")),
            assetTrackers);
}
