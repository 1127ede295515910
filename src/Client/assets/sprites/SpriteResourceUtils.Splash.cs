using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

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
}
