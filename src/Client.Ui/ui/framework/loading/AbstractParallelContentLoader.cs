using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Runs its loaders side by side and completes when the last of those that needed loading has.</summary>
public abstract class AbstractParallelContentLoader : IContentLoader
{
    private readonly IContentLoader[] loaders;
    private LoadCompleteEvent? cachedCompleteEvent;
    private int remainingLoaders;

    protected AbstractParallelContentLoader(IContentLoader[] loaders)
    {
        this.loaders = loaders ?? [];
    }

    public bool RequiresLoading() => loaders.Any(loader => loader.RequiresLoading());

    public void Load(LoadCompleteEvent? onComplete)
    {
        // The completion of an earlier, reset load must not be called by this one's loaders.
        cachedCompleteEvent = null;
        remainingLoaders = loaders.Count(loader => loader.RequiresLoading());
        foreach (var loader in loaders)
        {
            if (loader.RequiresLoading())
            {
                loader.Load(OnLoaderComplete);
            }
        }

        // Remembered only now: a loader that finished inside its own Load was counted down without completing
        // the whole, and the check below completes it once.
        cachedCompleteEvent = onComplete;
        if (remainingLoaders < 1)
        {
            onComplete?.Invoke();
        }
    }

    public virtual SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

    public void ResetLoader()
    {
        foreach (var loader in loaders)
        {
            loader.ResetLoader();
        }
    }

    /// <summary>Completes when no loader is left running.</summary>
    protected void TryComplete()
    {
        if (remainingLoaders <= 0)
        {
            cachedCompleteEvent?.Invoke();
        }
    }

    protected void Complete() => cachedCompleteEvent?.Invoke();

    private void OnLoaderComplete()
    {
        remainingLoaders--;
        TryComplete();
    }
}
