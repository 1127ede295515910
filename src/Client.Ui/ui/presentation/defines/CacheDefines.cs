using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Ui.Presentation.Defines;

public static class CacheDefines
{
    /// <summary>The tag of the downloaded asset cache.</summary>
    public const string CacheTag = AssetBundleService.CacheTag;
}
