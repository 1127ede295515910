using System.Collections;
using System.Text;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets;

/// <summary>Counts over the assets of the current scene and of the global set.</summary>
public static class AddressableUtils
{
    /// <summary>True when the reference is present and its GUID is well formed.</summary>
    public static bool IsValidReference(AssetReference? reference) =>
        reference is not null && AddressableUtilsInternal.FastGuidValidation(reference.Guid);

    /// <summary>As <see cref="IsValidReference"/>, and the sprite's name is not empty.</summary>
    public static bool IsValidSpriteReference(AssetReference? reference) =>
        IsValidReference(reference) && !string.IsNullOrEmpty(reference!.SubObject);

    /// <summary>The prefix line, then a line "[name=object]" for each object; empty for a missing enumeration.</summary>
    public static string GetListText(string prefixLine, IEnumerable? objects, string objectName)
    {
        if (objects is null)
        {
            return string.Empty;
        }

        var enumerator = objects.GetEnumerator();
        try
        {
            var text = new StringBuilder(prefixLine);
            while (enumerator.MoveNext())
            {
                text.Append('\n').Append('[').Append(objectName).Append('=').Append(enumerator.Current).Append(']');
            }

            return text.ToString();
        }
        finally
        {
            (enumerator as IDisposable)?.Dispose();
        }
    }

    public static bool IsLoadingWideScopeAssets() =>
        CurrentSceneSet()?.IsLoading == true || GlobalAssetTrackerSet.Get(false)?.IsLoading == true;

    public static int LoadingWideScopeAssetsCount()
    {
        AssetTrackerSet? global = GlobalAssetTrackerSet.Get(false);
        return (CurrentSceneSet()?.LoadingCount ?? 0) + (global is { IsLoading: true } ? global.LoadingCount : 0);
    }

    public static int WideScopeAssetCount() =>
        (CurrentSceneSet()?.Count ?? 0) + (GlobalAssetTrackerSet.Get(false)?.Count ?? 0);

    private static AssetTrackerSet? CurrentSceneSet()
    {
        EngineLoop? engine = EngineLoop.Current;
        return engine == null ? null : AddressableController.Instance?.FindSceneTrackerSet(engine.Scenes.ActiveScene);
    }
}
