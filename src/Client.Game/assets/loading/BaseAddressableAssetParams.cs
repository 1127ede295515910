namespace Zorvikar.Client.Assets.Loading;

/// <summary>What travels with every started load: the asker, the reference's position, the variant keys and how results are deferred.</summary>
public class BaseAddressableAssetParams
{
    public BaseAddressableAssetParams(object? source, int index, AssetKeysInfo keysInfo, bool useFrameActionQueue, int priority)
    {
        this.source = source;
        this.index = index;
        this.keysInfo = keysInfo;
        this.useFrameActionQueue = useFrameActionQueue;
        this.priority = priority;
    }

    public readonly object? source;

    public readonly int index;

    public readonly AssetKeysInfo keysInfo;

    public readonly bool useFrameActionQueue;

    public readonly int priority;
}
