using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>Data assets the scene resource managers are filled from when a scene is built, read within the call.</summary>
public static class SceneDataAssets
{
    /// <summary>The text of a catalogued data asset; null, with an error, when it cannot be read.</summary>
    public static string? ReadText(EngineLoop engine, string key)
    {
        AssetHandle<string> handle = AssetSystem.For(engine).LoadAssetAsync<string>(key, typeof(SceneDataAssets));
        string? text = handle.WaitForCompletion();
        if (text == null)
        {
            LogUtils.LogError("Asset isn't available [key=" + key + ", error=" + handle.Error + "]");
        }

        handle.Release();
        return text;
    }
}
