using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Loading;

/// <summary>
/// Runs its loaders once each, one after another: the first always, the later ones only when they need loading by
/// the time their turn comes. A finished or reset queue holds no loaders and cannot be started again.
/// </summary>
public class ContentLoaderQueue : IContentLoader
{
    private IContentLoader[]? contentLoaders;
    private int currentLoaderIndex;
    private LoadCompleteEvent? completeEvent;

    public ContentLoaderQueue(IContentLoader[]? contentLoaders)
    {
        this.contentLoaders = contentLoaders;
    }

    public bool RequiresLoading() => contentLoaders != null && currentLoaderIndex < contentLoaders.Length;

    public void Load(LoadCompleteEvent? onComplete)
    {
        completeEvent = onComplete;
        if (contentLoaders != null && currentLoaderIndex < contentLoaders.Length)
        {
            contentLoaders[currentLoaderIndex].Load(OnLoaderComplete);
        }
    }

    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, panel);

    public void ResetLoader() => Cleanup();

    /// <summary>Forgets the completion and the loaders; the position is kept.</summary>
    public void Cleanup()
    {
        completeEvent = null;
        contentLoaders = null;
    }

    private void OnLoaderComplete()
    {
        if (contentLoaders == null)
        {
            return;
        }

        currentLoaderIndex++;
        while (currentLoaderIndex < contentLoaders.Length)
        {
            var next = contentLoaders[currentLoaderIndex];
            if (next.RequiresLoading())
            {
                next.Load(OnLoaderComplete);
                return;
            }

            currentLoaderIndex++;
        }

        var complete = completeEvent;
        Cleanup();
        complete?.Invoke();
    }
}
