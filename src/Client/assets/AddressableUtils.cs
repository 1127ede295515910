using Zorvikar.Engine;

namespace Zorvikar.Client.Assets;

/// <summary>Counts over the assets of the current scene and of the global set.</summary>
public static class AddressableUtils
{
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
