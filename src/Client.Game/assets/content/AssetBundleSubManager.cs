using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// The game's content sub-manager: measures the download and downloads, one step at a time, turning each step's end
/// into its state, and keeps the last measurement the steps share.
/// </summary>
public sealed partial class AssetBundleSubManager : CoreAssetBundleSubManager
{
    private SubManagerData? subManagerData;
    private IContentPlatform? platform;

    /// <summary>The catalogues are up to date, so the content collections can be loaded.</summary>
    public event Action? AssetCollectionsRequested;

    /// <summary>The content layer the steps work on; the engine's own unless set.</summary>
    public IContentPlatform Platform
    {
        get => platform ??= new EngineContentPlatform(AssetSystem.For(SceneObject.Engine));
        set => platform = value;
    }

    public SubManagerData? Data => subManagerData;

    public void StartDownloadSize(IReadOnlyList<IReadOnlyList<string>> requiredLabelSets, IReadOnlyList<IReadOnlyList<string>> optionalLabelSets)
    {
        subManagerData = new SubManagerData(requiredLabelSets, optionalLabelSets);
        SetStepZorvik(new LoadDownloadSizeStep(this, subManagerData));
    }

    public void StartDownloadAssetBundles()
    {
        subManagerData ??= new SubManagerData([], []);
        SetStepZorvik(new LoadAssetBundlesStep(this, subManagerData));
    }

    /// <summary>Makes the step current and runs it; a bundle step it replaces is cancelled, so it ends nothing.</summary>
    public void SetStepZorvik(SubManagerStepZorvik step)
    {
        if (currentStep is LoadAssetBundlesStep replaced && !ReferenceEquals(replaced, step))
        {
            replaced.Cancel();
        }

        SetStep(step);
        step.StepComplete += OnStepComplete;
        step.StepFailed += OnStepFailed;
    }

    public long GetTotalBytesToDownload() => subManagerData?.totalBytesToDownload ?? 0;

    public bool IsAssetBundleDownloadRequired() => GetTotalBytesToDownload() > 0;

    public long BytesToDownload => currentStep is SubManagerStepZorvik step ? (long)(step.Progress * GetTotalBytesToDownload()) : 0;

    internal void RequestAssetCollections() => AssetCollectionsRequested?.Invoke();

    private void OnStepComplete(SubManagerStepZorvik step)
    {
        if (!ReferenceEquals(step, currentStep))
        {
            return;
        }

        switch (step.State)
        {
            case SubManagerState.BundlesDownloading:
                SetState(SubManagerState.BundlesDownloadComplete);
                break;
            case SubManagerState.SizeManifestDownloading:
                OnSizeDownloaded((LoadDownloadSizeStep)step);
                break;
        }
    }

    private void OnSizeDownloaded(LoadDownloadSizeStep sizeStep)
    {
        subManagerData!.totalBytesToDownload = sizeStep.TotalDownloadSize;
        SetState(SubManagerState.SizeManifestDownloadComplete);
    }

    private void OnStepFailed(SubManagerStepZorvik step)
    {
        LogUtils.LogError("Failed Step [step=" + step.GetType().Name + "]");
        if (!ReferenceEquals(step, currentStep))
        {
            return;
        }

        switch (step.State)
        {
            case SubManagerState.SizeManifestDownloading:
                SetState(SubManagerState.SizeManifestFailedDownloading);
                break;
            case SubManagerState.BundlesDownloading:
                SetState(SubManagerState.BundlesDownloadingFailed);
                break;
        }
    }
}
