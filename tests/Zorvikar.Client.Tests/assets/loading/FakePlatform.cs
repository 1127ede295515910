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

    /// <summary>When set, loads by key end at once with what it gives (a synchronous load reads inside the call).</summary>
    public Func<string, object?>? Immediate { get; set; }

    public IAssetLoadHandle LoadAsset(string key)
    {
        Loads.Add(key);
        var handle = new FakeLoadHandle();
        if (Immediate is not null)
        {
            handle.Complete(Immediate(key));
        }

        return Add(handle);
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
