using Zorvikar.Client.Core;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    /// <summary>The season label an asset without a version for the current season is loaded with.</summary>
    public const string DefaultSeason = "default";

    private static readonly ContextLocal<Func<IAssetBundleManager?>?> managerSource = new(survivesReload: true);

    /// <summary>The downloadable-content manager the pipeline reads labels and collections from: the game manager's unless set.</summary>
    public static Func<IAssetBundleManager?> ManagerSource
    {
        get => managerSource.Value ?? (() => GameClient.GetManager()?.GetAssetBundleManager());
        set => managerSource.Value = value;
    }

    /// <summary>
    /// Which variant of the reference a load takes: its quality type from the quality collection, and the season
    /// when the seasonal collection lists it (its current season when it has that version, else "default").
    /// Without either collection every load is simple.
    /// </summary>
    public static AssetKeysInfo SelectAssetKeysGetter(IAssetBundleManager? manager, string? seasonalState, AssetReference reference)
    {
        if (manager?.SeasonalCollection is not { } seasons || manager.QualityCollection is not { } qualities)
        {
            return new AssetKeysInfo(null, AssetBundleQualityType.None);
        }

        var quality = qualities.IsAssetWithQualities(reference.Guid);
        string? season = null;
        if (seasons.IsSeasonAsset(reference.Guid))
        {
            season = !string.IsNullOrEmpty(seasonalState) && seasons.HasSeasonVersion(reference.Guid, seasonalState) ? seasonalState : DefaultSeason;
        }

        return new AssetKeysInfo(season, quality);
    }

    /// <summary>The 3D quality label for Default, the interface label for UI, none for None.</summary>
    public static string? GetQualityLabel(BaseAddressableAssetParams loadParams, IAssetBundleManager? manager) => loadParams.keysInfo.QualityType switch
    {
        AssetBundleQualityType.Default => manager?.AssetQualityLabel,
        AssetBundleQualityType.UI => manager?.GuiAssetQualityLabel,
        _ => null,
    };

    /// <summary>The first location's primary key, then the quality label and the season when they are set.</summary>
    public static List<string> GenerateStandardAssetKeys(BaseAddressableAssetParams loadParams, IReadOnlyList<AssetLocation> locations, IAssetBundleManager? manager)
    {
        var keys = new List<string> { locations[0].PrimaryKey };
        if (GetQualityLabel(loadParams, manager) is { Length: > 0 } quality)
        {
            keys.Add(quality);
        }

        if (loadParams.keysInfo.SeasonalState is { Length: > 0 } season)
        {
            keys.Add(season);
        }

        return keys;
    }

    /// <summary>True when the load needs no variant keys and goes by reference.</summary>
    public static bool IsSimpleLoad(AssetKeysInfo keys) => keys.QualityType == AssetBundleQualityType.None && string.IsNullOrEmpty(keys.SeasonalState);
}
