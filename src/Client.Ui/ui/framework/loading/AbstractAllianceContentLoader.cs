using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>The base of a loader that waits for an alliance's members; it never holds its window back.</summary>
public abstract class AbstractAllianceContentLoader : IContentLoader
{
    private readonly long allianceUid;
    private LoadCompleteEvent? completeEvent;

    protected AbstractAllianceContentLoader(long allianceUid)
    {
        this.allianceUid = allianceUid;
    }

    protected long AllianceUid => allianceUid;

    public bool RequiresLoading() => false;

    public void Load(LoadCompleteEvent? onComplete)
    {
    }

    public virtual SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

    public void ResetLoader() => completeEvent = null;

    /// <summary>The members have been found: the kept completion is called once.</summary>
    protected void OnMembersFound()
    {
        var complete = completeEvent;
        completeEvent = null;
        complete?.Invoke();
    }

    /// <summary>Keeps the completion that <see cref="OnMembersFound"/> calls.</summary>
    protected void KeepCompletion(LoadCompleteEvent? onComplete) => completeEvent = onComplete;
}
