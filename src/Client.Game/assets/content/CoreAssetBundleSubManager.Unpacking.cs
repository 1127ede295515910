using System.Collections;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content;

public abstract partial class CoreAssetBundleSubManager
{
    public IReadOnlyList<IAssetBundleUnpacker> Unpackers => assetBundleUnpackers;

    /// <summary>
    /// Lists the unpacker once; when the download has already finished it starts at once, otherwise it waits for
    /// <see cref="StartUnpackingAssets"/> (one added while unpacking runs is only listed).
    /// </summary>
    public void AddAssetBundleUnpacker(IAssetBundleUnpacker unpacker)
    {
        if (!assetBundleUnpackers.Contains(unpacker))
        {
            assetBundleUnpackers.Add(unpacker);
            unpacker.UnpackingComplete += OnUnpackerComplete;
        }

        if (HasFinishedDownloading && !unpacker.IsUnpacking)
        {
            StartRoutine(unpacker.StartUnpacking());
        }
    }

    public void StartUnpackingAssets()
    {
        if (assetBundleUnpackers.Count == 0)
        {
            SetState(SubManagerState.AssetsUnpackingComplete);
            return;
        }

        SetState(SubManagerState.AssetsUnpacking);
        LogUtils.Log("Starting unpackers [numUnpackers=" + assetBundleUnpackers.Count + "]");
        StartRoutine(UnpackingCadence());
    }

    public void AssetUnpackingComplete() => SetState(SubManagerState.AssetsUnpackingComplete);

    public void ResetUnpackers()
    {
        foreach (IAssetBundleUnpacker unpacker in assetBundleUnpackers)
        {
            unpacker.ResetUnpackingProgress();
        }
    }

    public int MaxUnpackerCount() => assetBundleUnpackers.Count;

    // The walk changes no state: each unpacker's completion does, once all of them are done.
    private IEnumerator UnpackingCadence()
    {
        foreach (IAssetBundleUnpacker unpacker in assetBundleUnpackers.ToArray())
        {
            if (!unpacker.IsUnpacking)
            {
                yield return StartRoutine(unpacker.StartUnpacking());
            }
        }
    }

    private void OnUnpackerComplete(IAssetBundleUnpacker unpacker)
    {
        if (IsAssetUnpackingComplete)
        {
            SetState(SubManagerState.AssetsUnpackingComplete);
        }
    }
}
