using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// What the load pipeline needs of the platform's addressed assets: loads by key and by key list, location look-ups
/// by GUID and type, and a reference's own operation. The engine's asset layer stands behind it in the game; tests
/// put a double there that completes handles on the frames they choose.
/// </summary>
public interface IAddressablesPlatform
{
    /// <summary>Loads the asset of one key (a GUID or runtime key); the result is the asset.</summary>
    IAssetLoadHandle LoadAsset(string key);

    /// <summary>Loads every asset that carries every key; the result is a list of the assets.</summary>
    IAssetLoadHandle LoadAssets(IReadOnlyList<string> keys);

    /// <summary>The locations of a GUID for an asset type; the result is a list of <see cref="AssetLocation"/>.</summary>
    IAssetLoadHandle LoadLocations(string guid, Type assetType);

    /// <summary>The reference's own load operation, or null when it has none.</summary>
    IAssetLoadHandle? OwnOperation(AssetReference reference);
}
