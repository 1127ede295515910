using System.Collections;
using System.Text;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The one front through which views, scenes, resource managers and widgets load addressed assets.</summary>
public static partial class AddressableUtils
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

    private static readonly ContextLocal<AssetTrackerSet?> currentSceneTrackerSet = new();

    /// <summary>
    /// The tracker set of the scene that is current, which the scene sets while it lives; the loading front looks
    /// there after the global set.
    /// </summary>
    public static AssetTrackerSet? CurrentSceneTrackerSet { get => currentSceneTrackerSet.Value; set => currentSceneTrackerSet.Value = value; }

    public static bool IsLoadingWideScopeAssets() =>
        CurrentSceneTrackerSet?.IsLoading == true || GlobalSet()?.IsLoading == true;

    public static int LoadingWideScopeAssetsCount()
    {
        AssetTrackerSet? global = GlobalSet();
        return (CurrentSceneTrackerSet?.LoadingCount ?? 0) + (global is { IsLoading: true } ? global.LoadingCount : 0);
    }

    public static int WideScopeAssetCount() =>
        (CurrentSceneTrackerSet?.Count ?? 0) + (GlobalSet()?.Count ?? 0);

    /// <summary>Releases an owner's set and takes it out of the controller's register, in that order.</summary>
    public static void CleanupAssetTrackerSet(AssetTrackerSet? set)
    {
        if (set is null)
        {
            return;
        }

        set.ReleaseAll();
        AddressableController.Instance?.RemoveAssetTracker(set);
    }

    private static AssetTrackerSet? GlobalSet() => GlobalAssetTrackerSet.Get(false)?.AssetTrackers;
}
