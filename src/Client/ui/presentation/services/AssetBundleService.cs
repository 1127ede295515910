using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the asset cache tag, textures on request, tablet detection.</summary>
public class AssetBundleService : IAssetBundleService
{
    public const string CacheTag = "ZORCache";

    public string GetCacheTag() => CacheTag;
}
