using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;

namespace Zorvikar.Client.Assets.Content;

public static partial class AssetBundleUtils
{
    public const string UILabel = "UIQuality";
    public const string NonUILabel = "NonUIQuality";
    public const string DefaultSeasonalState = "default";

    /// <summary>The server's "seasonal_state", or "default" while there is no server configuration yet.</summary>
    public static string GetSeasonalState() =>
        LoadingUtils.GetServerConfig()?.GetString(ServerConfig.ClientSection, "seasonal_state", DefaultSeasonalState) ?? DefaultSeasonalState;
}
