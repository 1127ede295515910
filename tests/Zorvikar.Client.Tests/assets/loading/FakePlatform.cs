using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Tests.Assets.Loading;

/// <summary>A platform whose every load is a handle the test completes when it likes.</summary>
internal sealed class FakePlatform : IAddressablesPlatform
{
    public List<string> Loads { get; } = [];

    public List<IReadOnlyList<string>> KeyLoads { get; } = [];

    public List<FakeLoadHandle> Handles { get; } = [];

    public Dictionary<string, FakeLoadHandle> OwnOperations { get; } = [];

    public List<AssetLocation> Locations { get; set; } = [];

    public IAssetLoadHandle LoadAsset(string key)
    {
        Loads.Add(key);
        return Add(new FakeLoadHandle());
    }

    public IAssetLoadHandle LoadAssets(IReadOnlyList<string> keys)
    {
        KeyLoads.Add(keys);
        return Add(new FakeLoadHandle());
    }

    public IAssetLoadHandle LoadLocations(string guid, Type assetType) => Add(FakeLoadHandle.Loaded(Locations.ToList()));

    public IAssetLoadHandle? OwnOperation(AssetReference reference) => OwnOperations.GetValueOrDefault(reference.RuntimeKey);

    private FakeLoadHandle Add(FakeLoadHandle handle)
    {
        Handles.Add(handle);
        return handle;
    }
}
