using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// The base of a content sub-manager: its state and change event, the one running step, the unpackers that run
/// after the download, and what the content manager asks of it (is a manager state complete, did it succeed).
/// </summary>
public abstract partial class CoreAssetBundleSubManager : Component
{
    protected AssetBundleType bundleType = AssetBundleType.Addressable;
    protected SubManagerStep? currentStep;
    protected readonly List<IAssetBundleUnpacker> assetBundleUnpackers = [];
    private SubManagerState state = SubManagerState.Uninitialised;

    public event SubManagerStateUpdate? StateUpdate;

    public SubManagerState State => state;

    public AssetBundleType BundleType
    {
        get => bundleType;
        set => bundleType = value;
    }

    public SubManagerStep? CurrentStep => currentStep;

    /// <summary>Makes the step current and runs it; an older step is not stopped.</summary>
    public virtual void SetStep(SubManagerStep step)
    {
        currentStep = step;
        step.RunStep();
    }

    public void SetState(SubManagerState newState)
    {
        SubManagerState previous = state;
        state = newState;
        LogUtils.Log("AssetBundleSubManager state updated [state=" + newState + ", bundleType=" + bundleType + "]");
        StateUpdate?.Invoke(bundleType, previous, newState);
    }

    public void ResetState()
    {
        if (state == SubManagerState.Uninitialised)
        {
            return;
        }

        state = SubManagerState.Uninitialised;
        LogUtils.Log("AssetBundleSubManager state reset [bundleType=" + bundleType + "]");
    }

    public void SetSkipped() => SetState(SubManagerState.Skipped);
}
