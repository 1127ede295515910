using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets;

public sealed partial class AssetBundleManager
{
    private QualityAssetCollection? qualityAssetCollection;
    private SeasonalAssetCollection? seasonalAssetCollection;

    /// <summary>Which assets exist in several qualities; none until loaded, or when loading failed.</summary>
    public QualityAssetCollection? QualityCollection => qualityAssetCollection;

    /// <summary>Which assets exist in several seasons; none until loaded, or when loading failed.</summary>
    public SeasonalAssetCollection? SeasonalCollection => seasonalAssetCollection;

    /// <summary>Loads both collections once the catalogues are up to date; they stay for the manager's life.</summary>
    public void LoadAssetCollections()
    {
        AssetSystem assets = AssetSystem.For(SceneObject.Engine);
        Load(assets, AssetCollectionFiles.QualityCollectionName, json =>
        {
            qualityAssetCollection = AssetCollectionFiles.ReadQuality(json, out string? error) ?? qualityAssetCollection;
            return error;
        });
        Load(assets, AssetCollectionFiles.SeasonalCollectionName, json =>
        {
            seasonalAssetCollection = AssetCollectionFiles.ReadSeasonal(json, out string? error) ?? seasonalAssetCollection;
            return error;
        });
    }

    private void Load(AssetSystem assets, string name, Func<string, string?> read)
    {
        string key = Path.GetFileName(name);
        AssetHandle<string> handle = assets.LoadAssetAsync<string>(key, this);
        handle.Completed += done =>
        {
            if (done.Status != AssetStatus.Succeeded)
            {
                LogUtils.LogError("Failed to load asset from handle [status=" + done.Status + "]");
            }
            else if (done.Result is not { } json)
            {
                LogUtils.LogError("Asset isn't available [guid=" + key + "]");
            }
            else if (read(json) is { } error)
            {
                LogUtils.LogError("Failed to read " + key + " [error=" + error + "]");
            }
        };
    }
}
