namespace Zorvikar.Client.Assets.Content;

/// <summary>A step of the game's sub-manager: it ends once, by completing or failing, and reports its progress.</summary>
public abstract class SubManagerStepZorvik(AssetBundleSubManager owner, SubManagerData subManagerData) : SubManagerStep(owner), IProgressable
{
    protected readonly SubManagerData subManagerData = subManagerData;

    public event Action<SubManagerStepZorvik>? StepComplete;

    public event Action<SubManagerStepZorvik>? StepFailed;

    public abstract float Progress { get; }

    /// <summary>The sub-manager state that stands for the step while it runs.</summary>
    public abstract SubManagerState State { get; }

    public AssetBundleSubManager SubManager => (AssetBundleSubManager)subManager;

    public void Complete()
    {
        StepComplete?.Invoke(this);
        EndStep();
    }

    public override void Abort()
    {
        StepFailed?.Invoke(this);
        EndStep();
    }
}
